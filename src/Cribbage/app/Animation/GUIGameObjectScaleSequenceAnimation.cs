using System.Numerics;

namespace Cribbage.App.Animation;

/// <summary>
/// Scales the object named in the scene through keyframes, optionally growing from nothing. Every play
/// builds a new sequence; disabling the object ends it at its last keyframe (or the closing one).
/// </summary>
public sealed class GUIGameObjectScaleSequenceAnimation : ScaleSequencePlayer
{
    public bool startFromZero;

    public override void Play()
    {
        if (self is { } target)
        {
            Build(target);
        }
    }

    protected override void Awake() => originScale = startFromZero ? Vector3.Zero : self?.LocalScale ?? Vector3.One;

    protected override void OnDisable()
    {
        sq?.Kill(complete: true);
        if (finishToCompleteRotate && self is { } target)
        {
            Engine.Tweens.TweenManager.Kill(target);
            target.LocalScale = completeSequence.endValue;
        }
    }
}
