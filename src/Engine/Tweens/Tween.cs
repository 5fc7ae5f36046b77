using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Tweens;

/// <summary>
/// A timed animation: a <see cref="Tweener{T}"/> moves one value, a <see cref="Sequence"/> plays tweens
/// and callbacks on one timeline.
/// <para>
/// Life of a tween, in the order things happen:
/// 1. Created: it is registered with <see cref="TweenManager"/> and plays by itself unless
///    <see cref="Pause"/> is called before the next update. Settings and callbacks are given now.
/// 2. The first <see cref="TweenManager.Update"/> after creation (or after <see cref="Play"/> resumes it)
///    fires OnPlay and begins counting time: first the delay, then the loops.
/// 3. When the delay has passed, OnStart fires and only then are the start values read, so OnStart may
///    still set them. A tween inside a sequence starts when its sequence's time reaches it.
/// 4. Every update moves it on and fires OnUpdate; the end of each loop fires OnStepComplete.
/// 5. The end of the last loop fires OnComplete, and a tween that kills itself on completion (the
///    default) dies at once after it, so OnKill follows OnComplete in the same update.
/// 6. <see cref="Kill"/> ends it early: without completing it the values stay where they are and only
///    OnKill fires; with completing it they jump to the end, OnComplete fires, then OnKill.
/// A dead tween ignores every call. Scaled tweens stand still while the game clock is stopped.
/// </para>
/// </summary>
public abstract class Tween
{
    /// <summary>The easing of a tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private static readonly ValueOps<float> FloatOps = new((a, b, t) => a * (1f - t) + b * t, (a, b) => a + b);

    private static readonly ValueOps<Vector2> Vector2Ops = new((a, b, t) => a * (1f - t) + b * t, (a, b) => a + b);

    private static readonly ValueOps<Vector3> Vector3Ops = new((a, b, t) => a * (1f - t) + b * t, (a, b) => a + b);

    private static readonly ValueOps<Color> ColorOps = new(
        (a, b, t) => new Color(
            a.R * (1f - t) + b.R * t, a.G * (1f - t) + b.G * t, a.B * (1f - t) + b.B * t, a.A * (1f - t) + b.A * t),
        (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));

    private float delay;
    private int loops = 1;
    private LoopType loopType;

    private bool playing = true;
    private bool playPending = true;
    private bool touched;
    private bool started;
    private bool initialised;
    private bool atLoopStart = true;
    private float delayElapsed;
    private float loopPosition;
    private int loopIndex;
    private int ownLevel;
    private int finalLoop = -1;

    protected Tween()
    {
        TweenManager.Register(this);
    }

    /// <summary>What the tween animates, for <see cref="TweenManager.Kill"/> and <see cref="TweenManager.IsTweening"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>The length of one loop, in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>The number of loops; -1 loops for ever.</summary>
    public int Loops => loops;

    /// <summary>False once the tween is dead.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the last loop has ended (and until a restart).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Alive, not complete and not paused; a tween inside a sequence plays while the sequence does.</summary>
    public bool IsPlaying => IsActive && !IsComplete && (Parent?.IsPlaying ?? playing);

    /// <summary>The time played after the delay, over all loops so far.</summary>
    public float Elapsed => loopIndex * Duration + loopPosition;

    public int CompletedLoops => IsComplete ? loopIndex + 1 : loopIndex;

    internal Sequence? Parent { get; private set; }

    internal bool Unscaled { get; set; }

    internal bool AutoKill { get; set; } = true;

    internal Action? PlayHandler { get; set; }

    internal Action? StartHandler { get; set; }

    internal Action? UpdateHandler { get; set; }

    internal Action? StepCompleteHandler { get; set; }

    internal Action? CompleteHandler { get; set; }

    internal Action? KillHandler { get; set; }

    /// <summary>Delay and every loop; infinite for an endless tween.</summary>
    internal float FullDuration => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;

    internal bool ShouldStep => IsActive && Parent == null && playing && !IsComplete;

    /// <summary>Bumped by every jump, restart and death, so a step interrupted by a callback can tell and stop.</summary>
    internal int Epoch { get; private set; }

    private int LastLoop => finalLoop >= 0 ? finalLoop : loops < 0 ? int.MaxValue : loops - 1;

    private float LocalTime => IsBackwardLoop(loopIndex) ? Duration - loopPosition : loopPosition;

    private float TimelinePosition => delayElapsed + loopIndex * Duration + loopPosition;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, FloatOps);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, Vector2Ops);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, Vector3Ops);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, ColorOps);

    /// <summary>Turns an angle in degrees; <see cref="RotateMode.Fast"/> takes the shortest way round.</summary>
    public static Tweener<float> ToAngle(
        Func<float> getter, Action<float> setter, float endAngle, float duration, RotateMode mode = RotateMode.Fast) =>
        new(getter, setter, endAngle, duration, FloatOps, mode == RotateMode.Fast ? ShortestEnd : null);

    /// <summary>Turns Euler angles in degrees; <see cref="RotateMode.Fast"/> takes the shortest way on each axis.</summary>
    public static Tweener<Vector3> ToAngles(
        Func<Vector3> getter, Action<Vector3> setter, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        new(getter, setter, endAngles, duration, Vector3Ops,
            mode == RotateMode.Fast ? (s, e) => new Vector3(ShortestEnd(s.X, e.X), ShortestEnd(s.Y, e.Y), ShortestEnd(s.Z, e.Z)) : null);

    /// <summary>Resumes a paused tween from where it stood; a complete one needs <see cref="Restart"/>.</summary>
    public void Play()
    {
        if (!IsActive || Parent != null || IsComplete || playing)
        {
            return;
        }

        playing = true;
        playPending = true;
    }

    public void Pause()
    {
        if (Parent == null)
        {
            playing = false;
        }
    }

    /// <summary>Puts the values back at their start and plays from the beginning, delay included.</summary>
    public void Restart()
    {
        if (!IsActive || Parent != null)
        {
            return;
        }

        Epoch++;
        if (initialised)
        {
            ChangeOwnLevel(-ownLevel);
            Render(LocalTime, 0f, includeStart: false, callbacks: false);
        }

        ResetStart();
        delayElapsed = 0f;
        loopIndex = 0;
        loopPosition = 0f;
        finalLoop = -1;
        atLoopStart = true;
        IsComplete = false;
        playing = true;
        playPending = true;
    }

    /// <summary>
    /// Jumps to the end, firing on the way every callback not yet fired, then OnComplete (and OnKill when
    /// the tween kills itself on completion). An endless tween ends with the loop it is in.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        Epoch++;
        if (loops < 0)
        {
            finalLoop = loopIndex;
        }

        AdvanceBy(float.PositiveInfinity);
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to the end as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        Die(notify: true);
    }

    internal void ChangeDelay(float seconds)
    {
        if (CanChangeTimeline("SetDelay"))
        {
            delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        }
    }

    internal void ChangeLoops(int count, LoopType type)
    {
        if (CanChangeTimeline("SetLoops"))
        {
            loops = count < 0 ? -1 : Math.Max(count, 1);
            loopType = type;
        }
    }

    /// <summary>One update of a free tween by the manager.</summary>
    internal void Step(float deltaTime)
    {
        if (NotifyPlay())
        {
            AdvanceBy(deltaTime);
        }
    }

    /// <summary>Moves a nested tween forward to <paramref name="time"/> on its own timeline.</summary>
    internal void MoveForwardTo(float time)
    {
        if (NotifyPlay())
        {
            AdvanceBy(time >= FullDuration ? float.PositiveInfinity : Math.Max(0f, time - TimelinePosition));
        }
    }

    /// <summary>
    /// Moves a nested tween back to <paramref name="time"/> on its own timeline, as its sequence rewinds or
    /// plays backward; a tween that has not started yet has nothing to undo.
    /// </summary>
    internal void MoveBackwardTo(float time, bool callbacks)
    {
        if (!IsActive || !initialised)
        {
            return;
        }

        var duration = Duration;
        var from = LocalTime;
        var played = Math.Max(0f, time - delay);
        var loop = duration > 0f ? Math.Min((int)(played / duration), LastLoop) : 0;
        if (loopType == LoopType.Incremental)
        {
            ChangeOwnLevel(loop - loopIndex);
        }

        IsComplete = false;
        delayElapsed = Math.Min(time, delay);
        loopIndex = loop;
        loopPosition = Math.Clamp(played - loop * duration, 0f, duration);
        // A rewind without callbacks is a replay to come: what sits at the start must fire again.
        atLoopStart = !callbacks && loopPosition <= 0f && (loop == 0 || loopType != LoopType.Yoyo);
        Render(from, LocalTime, includeStart: false, callbacks);
    }

    /// <summary>Makes this tween part of <paramref name="sequence"/>; refuses, with a warning, what cannot be nested.</summary>
    internal bool TryAttach(Sequence sequence)
    {
        var problem = !IsActive ? "it is dead"
            : Parent != null ? "it is already in a sequence"
            : ReferenceEquals(this, sequence) ? "a sequence cannot hold itself"
            : touched ? "it has already started playing"
            : null;
        if (problem != null)
        {
            Log.Warning($"A tween was not added to a sequence: {problem}.");
            return false;
        }

        if (loops < 0)
        {
            Log.Warning("An endless tween was added to a sequence; it plays one loop there.");
            loops = 1;
        }

        Parent = sequence;
        return true;
    }

    /// <summary>Marks the tween dead (and everything in it); <paramref name="notify"/> fires OnKill.</summary>
    internal void Die(bool notify)
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        Epoch++;
        DieInside(notify);
        if (notify)
        {
            KillHandler?.Invoke();
        }
    }

    /// <summary>Adds this tween to <paramref name="found"/> when it is alive and animates <paramref name="target"/>.</summary>
    internal virtual void Collect(object target, List<Tween> found)
    {
        if (IsActive && Equals(Target, target))
        {
            found.Add(this);
        }
    }

    /// <summary>Reads the start values; runs once, when the tween first starts.</summary>
    internal abstract void Initialise();

    /// <summary>
    /// Shows the state at local time <paramref name="to"/> of one loop, coming from <paramref name="from"/>.
    /// Callbacks between the two fire when <paramref name="callbacks"/> is set; <paramref name="includeStart"/>
    /// also fires those at <paramref name="from"/> itself, at the start of a loop.
    /// </summary>
    internal abstract void Render(float from, float to, bool includeStart, bool callbacks);

    /// <summary>Moves the values on by <paramref name="delta"/> whole changes, for incremental loops.</summary>
    internal abstract void ShiftLevel(int delta);

    /// <summary>Lets OnStart fire again after a restart.</summary>
    internal virtual void ResetStart() => started = false;

    /// <summary>Kills what the tween holds when it dies itself.</summary>
    internal virtual void DieInside(bool notify)
    {
    }

    /// <summary>True for a setting that may still change; a started or nested tween keeps its timeline.</summary>
    internal bool CanChangeTimeline(string setting)
    {
        if (touched || Parent != null)
        {
            Log.Warning($"{setting} was ignored: the tween has started or belongs to a sequence.");
            return false;
        }

        return true;
    }

    /// <summary>True for a value setting that may still change; values are fixed once read.</summary>
    protected bool CanChangeValues(string setting)
    {
        if (initialised)
        {
            Log.Warning($"{setting} was ignored: the tween has already read its values.");
            return false;
        }

        return true;
    }

    // The end angle reached from start the shortest way: never more than half a turn away.
    private static float ShortestEnd(float start, float end)
    {
        var delta = (end - start) % 360f;
        delta = delta >= 180f ? delta - 360f : delta < -180f ? delta + 360f : delta;
        return start + delta;
    }

    private bool NotifyPlay()
    {
        if (!playPending)
        {
            return true;
        }

        playPending = false;
        var epoch = Epoch;
        PlayHandler?.Invoke();
        return Epoch == epoch;
    }

    private void AdvanceBy(float deltaTime)
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        var epoch = Epoch;
        touched = true;
        if (delayElapsed < delay)
        {
            var wait = delay - delayElapsed;
            if (deltaTime < wait)
            {
                delayElapsed += deltaTime;
                return;
            }

            delayElapsed = delay;
            deltaTime -= wait;
        }

        if (!started)
        {
            started = true;
            StartHandler?.Invoke();
            if (Epoch != epoch)
            {
                return;
            }
        }

        if (!initialised)
        {
            initialised = true;
            Initialise();
        }

        var duration = Duration;
        while (true)
        {
            var from = loopPosition;
            var to = duration - from <= deltaTime ? duration : from + deltaTime;
            deltaTime -= to - from;
            loopPosition = to;
            var backward = IsBackwardLoop(loopIndex);
            Render(backward ? duration - from : from, backward ? duration - to : to, atLoopStart, callbacks: true);
            atLoopStart = false;
            if (!Notify(UpdateHandler, epoch) || to < duration || !Notify(StepCompleteHandler, epoch))
            {
                return;
            }

            if (loopIndex >= LastLoop)
            {
                Finish(epoch);
                return;
            }

            // Even with no time left the next loop is entered, so what sits at its start fires now.
            BeginNextLoop(duration);
            if (duration <= 0f && loops < 0)
            {
                return;
            }
        }
    }

    private bool Notify(Action? callback, int epoch)
    {
        callback?.Invoke();
        return Epoch == epoch;
    }

    private void BeginNextLoop(float duration)
    {
        loopIndex++;
        loopPosition = 0f;
        if (loopType == LoopType.Yoyo)
        {
            return;
        }

        if (loopType == LoopType.Incremental)
        {
            ChangeOwnLevel(1);
        }

        Render(duration, 0f, includeStart: false, callbacks: false);
        atLoopStart = true;
    }

    private void Finish(int epoch)
    {
        IsComplete = true;
        if (Notify(CompleteHandler, epoch) && Parent == null && AutoKill)
        {
            Die(notify: true);
        }
    }

    private void ChangeOwnLevel(int delta)
    {
        if (delta != 0)
        {
            ownLevel += delta;
            ShiftLevel(delta);
        }
    }

    private bool IsBackwardLoop(int loop) => loopType == LoopType.Yoyo && loop % 2 == 1;
}
