using System.Collections;
using Engine.Objects;
using Engine.Platform;

namespace Engine.Steps;

using Time = Engine.Time.Time;

/// <summary>
/// Runs the step sequences of all hosts. A sequence that begins to wait in frame N is checked again in
/// frame N+1 at the earliest (end-of-frame waits excepted), so no wait, not even a zero-second one, ends
/// inside the frame it began in. Stopping only marks a sequence done; the walk over the running list
/// skips it, which is what makes stopping safe from inside a running step.
/// </summary>
internal static class CoroutineScheduler
{
    /// <summary>Deadlines are met when the clock is this close, so rounding never costs a frame.</summary>
    private const double DeadlineTolerance = 1e-6;

    private static readonly List<Coroutine> Running = new();

    internal static Coroutine Start(Behaviour host, IEnumerator routine)
    {
        var sequence = new Coroutine(host, routine);
        if (!host.IsActiveAndEnabled || host.IsDestroying)
        {
            Log.Error($"{host.GetType().Name} on {host.GameObject.ScenePath} cannot host a step sequence: it is not active and enabled.");
            sequence.Finish();
            return sequence;
        }

        Running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    internal static void Stop(Behaviour host, Coroutine? sequence)
    {
        if (sequence is null || sequence.IsDone)
        {
            return;
        }

        if (sequence.Host != host)
        {
            Log.Warning($"{host.GetType().Name} on {host.GameObject.ScenePath} cannot stop a step sequence of another host.");
            return;
        }

        sequence.Finish();
    }

    internal static void StopAll(Behaviour host)
    {
        foreach (var sequence in Running)
        {
            if (sequence.Host == host)
            {
                sequence.Finish();
            }
        }
    }

    /// <summary>Resumes every sequence whose wait is over; the frame loop calls it after the Updates.</summary>
    internal static void RunSteps()
    {
        var frame = Time.FrameCount;
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = Running[i];
            if (!sequence.IsDone && sequence.WaitFrame < frame && sequence.Wait != Coroutine.WaitKind.EndOfFrame &&
                EngineObject.IsAlive(sequence.Host) && IsReady(sequence))
            {
                Advance(sequence);
            }
        }

        Running.RemoveAll(static s => s.IsDone);
    }

    /// <summary>Resumes the sequences waiting for the end of the frame; called after drawing.</summary>
    internal static void RunEndOfFrame()
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = Running[i];
            if (!sequence.IsDone && sequence.Wait == Coroutine.WaitKind.EndOfFrame && EngineObject.IsAlive(sequence.Host))
            {
                Advance(sequence);
            }
        }
    }

    internal static void Reset() => Running.Clear();

    private static bool IsReady(Coroutine sequence)
    {
        switch (sequence.Wait)
        {
            case Coroutine.WaitKind.GameSeconds:
                return IsPast(Time.GameTimePrecise, sequence);
            case Coroutine.WaitKind.RealSeconds:
                return IsPast(Time.UnscaledTimePrecise, sequence);
            case Coroutine.WaitKind.Sequence:
                return ((Coroutine)sequence.WaitTarget!).IsDone;
            case Coroutine.WaitKind.Object:
                try
                {
                    return !((WaitObject)sequence.WaitTarget!).KeepWaiting;
                }
                catch (Exception exception)
                {
                    Fail(sequence, exception);
                    return false;
                }

            default:
                return true;
        }
    }

    /// <summary>
    /// A timed wait is over once its clock has reached the deadline, and has moved at all: even a
    /// zero-second wait holds while the clock is stopped.
    /// </summary>
    private static bool IsPast(double now, Coroutine sequence) =>
        now > sequence.WaitStart && now >= sequence.Deadline - DeadlineTolerance;

    /// <summary>Runs steps of the sequence until it waits, ends, fails or is stopped.</summary>
    private static void Advance(Coroutine sequence)
    {
        while (!sequence.IsDone)
        {
            var routine = sequence.Frames.Peek();
            bool moved;
            try
            {
                moved = routine.MoveNext();
            }
            catch (Exception exception)
            {
                Fail(sequence, exception);
                return;
            }

            if (sequence.IsDone)
            {
                return;
            }

            if (!moved)
            {
                sequence.Frames.Pop();
                if (sequence.Frames.Count == 0)
                {
                    sequence.Finish();
                    return;
                }

                continue;
            }

            if (BeginWait(sequence, routine.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when it was a nested routine to run at once.</summary>
    private static bool BeginWait(Coroutine sequence, object? value)
    {
        sequence.WaitFrame = Time.FrameCount;
        sequence.WaitTarget = null;
        switch (value)
        {
            case null:
                sequence.Wait = Coroutine.WaitKind.NextFrame;
                break;
            case WaitForSeconds seconds:
                sequence.Wait = Coroutine.WaitKind.GameSeconds;
                sequence.WaitStart = Time.GameTimePrecise;
                sequence.Deadline = sequence.WaitStart + seconds.Seconds;
                break;
            case WaitForSecondsRealtime seconds:
                sequence.Wait = Coroutine.WaitKind.RealSeconds;
                sequence.WaitStart = Time.UnscaledTimePrecise;
                sequence.Deadline = sequence.WaitStart + seconds.Seconds;
                break;
            case WaitForEndOfFrame:
                sequence.Wait = Coroutine.WaitKind.EndOfFrame;
                break;
            case WaitObject wait:
                sequence.Wait = Coroutine.WaitKind.Object;
                sequence.WaitTarget = wait;
                try
                {
                    wait.OnWaitStarted();
                }
                catch (Exception exception)
                {
                    Fail(sequence, exception);
                }

                break;
            case Coroutine other when other == sequence:
                Fail(sequence, new InvalidOperationException("A step sequence cannot wait for itself."));
                break;
            case Coroutine other:
                sequence.Wait = Coroutine.WaitKind.Sequence;
                sequence.WaitTarget = other;
                break;
            case IEnumerator nested:
                sequence.Frames.Push(nested);
                return false;
            default:
                Log.Warning($"A step sequence on {sequence.Host.GameObject.ScenePath} yielded a {value.GetType().Name}, which is no wait; it goes on next frame.");
                sequence.Wait = Coroutine.WaitKind.NextFrame;
                break;
        }

        return true;
    }

    private static void Fail(Coroutine sequence, Exception exception)
    {
        Log.Error($"A step sequence on {sequence.Host.GetType().Name} at {sequence.Host.GameObject.ScenePath} failed", exception);
        sequence.Finish();
    }
}
