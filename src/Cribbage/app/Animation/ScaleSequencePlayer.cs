/*
 * Holds what the scale animations share: Build turns the keyframes into a sequence, and Start or
 * OnEnable, depending on PlayOnEnable, resets the scale and schedules a play. Subclasses supply
 * Play, which calls Build, and set originScale in Awake, before the reset reads it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;

namespace Cribbage.App.Animation;

/// <summary>
/// Scales a transform through keyframes, restart-looped when asked, optionally ending on a closing
/// keyframe. The scale goes back to <see cref="originScale"/> before every scheduled play.
/// </summary>
public abstract class ScaleSequencePlayer : TweenSequencePlayer
{
    public GUIKeyFrame[] allSequence = [];
    public bool finishToCompleteRotate;
    public GUIKeyFrame completeSequence = new();
    public Vector3 originScale = Vector3.One;

    /// <summary>The transform scaled.</summary>
    public Transform? self;

    protected ScaleSequencePlayer()
    {
        loopType = LoopType.Restart;
    }

    protected Sequence Build(Transform target)
    {
        var sequence = NewSequence();
        foreach (var key in allSequence)
        {
            sequence.Append(target.Scale(key.endValue, key.duration).SetEase(Ease.Linear));
        }

        if (finishToCompleteRotate)
        {
            sequence.OnComplete(() => target.Scale(completeSequence.endValue, completeSequence.duration).SetEase(Ease.Linear));
        }

        // The loop mode is passed outright, so changing loopType on the object does not alter it
        // here.
        LoopIfAsked(sequence, LoopType.Restart);
        return sequence;
    }

    protected override void Start()
    {
        if (!PlayOnEnable)
        {
            ResetAndSchedule();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            ResetAndSchedule();
        }
    }

    private void ResetAndSchedule()
    {
        // The first keyframe starts from the scale set here, so this comes before scheduling. A
        // direct call to Play skips the reset and starts from the current scale.
        if (self != null)
        {
            self.LocalScale = originScale;
        }

        SchedulePlay();
    }
}
