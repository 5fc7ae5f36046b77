using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;

namespace Cribbage.Table.Layout;

/// <summary>A glow that swells in whenever it is shown, from whatever size it was given, and then breathes.</summary>
public sealed class GlowPulse : Behaviour
{
    private Tween? pulse;

    protected override void OnEnable()
    {
        pulse?.Kill();
        pulse = Transform.Scale(1f, 0.25f).SetEase(Ease.OutBack).OnComplete(Breathe);
    }

    protected override void OnDisable() => pulse?.Kill();

    // An endless loop plays only once inside a sequence, so the breathing follows the swell as a tween of its own.
    private void Breathe() =>
        pulse = Transform.Scale(new Vector3(1.08f, 1.08f, 1f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
