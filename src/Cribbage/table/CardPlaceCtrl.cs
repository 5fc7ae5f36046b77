using System.Numerics;
using Engine.Tweens;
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

    /// <summary>
    /// Takes counted cards back under the deck: each goes to the bottom of the stack, dimmed while it turns face
    /// down, and the stack closes up in <paramref name="layoutTime"/>.
    /// </summary>
    public Sequence TakeBackFaceDown(IEnumerable<Card> cards, float layoutTime)
    {
        var seq = new Sequence();
        foreach (var card in cards)
        {
            Append(card.Transform);
            card.Transform.SetAsFirstSibling();
            seq.Join(card.ShowMask(0.1f));
            seq.Join(card.FlipAnima(0.2f, false, null, () => card.HideMask(0.05f)));
        }

        if (UpdateCardPosition(layoutTime) is { } layout)
        {
            seq.Join(layout);
        }

        return seq;
    }
}
