using System.Numerics;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>The deck place: the deck lies as one stack, and the deal takes its cards from here.</summary>
public sealed class CardPlaceCtrl : CardShowCtrl
{
    public Canvas? canvas;

    public override Vector2 GetCardTargetPosition(int idx, float cardWidth) => Vector2.Zero;

    /// <summary>Draws the deck above the table (the counting of the 25 flow) or back among its parents.</summary>
    public void SetCanvasOrder(bool isOrder)
    {
        if (canvas != null)
        {
            canvas.OverrideSorting = isOrder;
            canvas.SortingOrder = 1;
        }
    }
}
