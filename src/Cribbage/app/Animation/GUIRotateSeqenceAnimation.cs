/*
 * Plays rotation keyframes as one tween sequence that Play builds and either Start or OnEnable
 * schedules, depending on PlayOnEnable. Turn makes each keyframe a pair of z and y tweens running
 * together, and the pairs follow one another. Play needs a target in self and does nothing without
 * one, so both entry points set it before they schedule.
 */
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;

namespace Cribbage.App.Animation;

/// <summary>
/// Turns this object through rotation keyframes (z in the canvas, y for a flip), optionally ending on a
/// closing keyframe. Disabling it stops the turn where it is, or sets it square with
/// <see cref="startFromZero"/>.
/// </summary>
public sealed class GUIRotateSeqenceAnimation : TweenSequencePlayer
{
    public GUIRotate[] allSequence = [];
    public bool finishToCompleteRotate;
    public GUIRotate completeSequence = new();
    /// <summary>
    /// Read only while PlayOnEnable is off; with both off, nothing here schedules a play and Play
    /// must be called from elsewhere.
    /// </summary>
    public bool PlayOnStart = true;
    public bool startFromZero;

    public Transform? self;

    public override void Play()
    {
        if (self is not { } target)
        {
            return;
        }

        var sequence = NewSequence();
        foreach (var key in allSequence)
        {
            sequence.Append(Turn(target, key));
        }

        if (finishToCompleteRotate)
        {
            sequence.OnComplete(() => new Sequence().Append(Turn(target, completeSequence)));
        }

        LoopIfAsked(sequence, loopType);
    }

    protected override void Start()
    {
        self = Transform;
        if (!PlayOnEnable && PlayOnStart)
        {
            SchedulePlay();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            self ??= Transform;
            SchedulePlay();
        }
    }

    protected override void OnDisable()
    {
        if (sq is { IsActive: true } running && startFromZero && self is { } target)
        {
            // Hooked on before the Kill below, which triggers it. A sequence that is no longer
            // active gets no hook, so the object keeps its angle.
            running.OnKill(() =>
            {
                target.Rotation = 0f;
                target.LocalRotationY = 0f;
            });
        }

        sq?.Kill();
    }

    private static Sequence Turn(Transform target, GUIRotate key)
    {
        var z = target.LocalRotate(key.rotateValue.Z, key.duration, key.rotateMode).EaseBy(key.useEase, key.ease, key.curve);
        // Join starts y together with z: a key of (0, 180, 90) lasting 0.5 turns both angles
        // within the same 0.5.
        var y = Tween.ToAngle(() => target.LocalRotationY, v => target.LocalRotationY = v, key.rotateValue.Y, key.duration, key.rotateMode)
            .SetTarget(target).EaseBy(key.useEase, key.ease, key.curve);
        return new Sequence().Append(z).Join(y);
    }
}
