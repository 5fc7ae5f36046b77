using Cribbage.App.Timing;
using Engine.Objects;
using Engine.Tweens;

namespace Cribbage.App.Animation;

/// <summary>
/// The common part of the keyframe sequence players: a sequence played by itself after a delay, when the
/// object starts or each time it is enabled, optionally looped with a pause between loops, and stopped
/// with a callback. Each play replaces the sequence before it, so two never drive one object at once.
/// </summary>
public abstract class TweenSequencePlayer : Behaviour
{
    public float delay;
    public bool PlayOnEnable;
    public bool isLoop;
    public float interval;
    public int loops;
    public LoopType loopType = LoopType.Yoyo;

    /// <summary>The running sequence, or null before the first play.</summary>
    public Sequence? sq { get; protected set; }

    public abstract void Play();

    /// <summary>Kills the sequence at its end state; <paramref name="stopAction"/> runs when it dies.</summary>
    public void Stop(Action? stopAction)
    {
        if (sq is not { IsActive: true } running)
        {
            stopAction?.Invoke();
            return;
        }

        running.OnKill(stopAction);
        running.Kill(complete: true);
    }

    protected void SchedulePlay() => MyInvokeManager.DelayPlay(this, Play, delay);

    /// <summary>A fresh sequence in place of the one before, which is killed where it stands.</summary>
    protected Sequence NewSequence()
    {
        sq?.Kill();
        sq = new Sequence().SetTarget(this);
        return sq;
    }

    protected void LoopIfAsked(Sequence sequence, LoopType type)
    {
        if (isLoop)
        {
            sequence.AppendInterval(interval).SetLoops(loops, type);
        }
    }
}
