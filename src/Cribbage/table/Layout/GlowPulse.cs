using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;

namespace Cribbage.Table.Layout;

/// <summary>A glow that swells in whenever it is shown, from whatever size it was given, and then breathes.</summary>
public sealed class GlowPulse : Behaviour
{
    private Sequence? pulse;

    protected override void OnEnable()
    {
        pulse?.Kill();
        pulse = new Sequence()
            .Append(Transform.Scale(1f, 0.25f).SetEase(Ease.OutBack))
            .Append(new Sequence().Append(Transform.Scale(new Vector3(1.08f, 1.08f, 1f), 0.6f).SetEase(Ease.InOutSine)).SetLoops(-1, LoopType.Yoyo));
    }

    protected override void OnDisable() => pulse?.Kill();
}
