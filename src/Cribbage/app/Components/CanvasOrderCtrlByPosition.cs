using Engine.Objects;
using Engine.UI;

namespace Cribbage.App.Components;

/// <summary>Gives canvases sorting orders by depth: the deepest (largest z) is drawn first.</summary>
public sealed class CanvasOrderCtrlByPosition : Behaviour
{
    public List<Canvas> targets = new();
    public int baseOrder;

    public void UpdateOrder()
    {
        var sorted = targets.OrderByDescending(c => c.Transform.Position.Z).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            sorted[i].SortingOrder = baseOrder + i;
        }
    }

    /// <summary>Sets the first order; nothing is sorted again until <see cref="UpdateOrder"/>.</summary>
    public void SetBaseOrder(int val) => baseOrder = val;
}
