using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Board;

/// <summary>One peg: its picture, the streak behind it while it travels, and the score it stands on (0 = its start hole).</summary>
public sealed class FlagItem
{
    public RectTransform? flag;

    public TrailRenderer? trail;

    public int score;

    public RectTransform Flag => flag ?? throw new InvalidOperationException("the peg has no picture");

    /// <summary>Switches the streak on or off; switching it off also wipes what it drew, so a jump leaves no streak.</summary>
    public void SetTrail(bool on)
    {
        if (trail == null)
        {
            return;
        }

        trail.Emitting = on;
        if (!on)
        {
            trail.Clear();
        }
    }
}
