using Engine.Objects;

namespace Cribbage.App.Components;

/// <summary>Keeps objects drawn in depth order: the nearest (smallest z) ends up last among its siblings, on top.</summary>
public sealed class SiblingCtrlByPosition : Behaviour
{
    public List<Transform> targets = new();

    public void UpdateOrder()
    {
        foreach (var target in targets.OrderByDescending(t => t.Position.Z).ToList())
        {
            target.SetAsLastSibling();
        }
    }
}
