using System.Collections;
using Engine.Objects;

namespace Engine.Steps;

/// <summary>
/// The handle of a running step sequence. Yielding it from another sequence waits until this one has
/// finished, failed or been stopped.
/// </summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour host, IEnumerator routine)
    {
        Host = host;
        Frames.Push(routine);
    }

    /// <summary>The component that hosts the sequence; stopping or disabling it stops the sequence.</summary>
    public Behaviour Host { get; }

    /// <summary>True once the sequence has run its last step, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The running routine on top, and the routines that yielded it beneath.</summary>
    internal Stack<IEnumerator> Frames { get; } = new();

    internal WaitKind Wait { get; set; }

    /// <summary>The frame in which the current wait began; a wait is first checked in a later frame.</summary>
    internal int WaitFrame { get; set; }

    /// <summary>The clock reading at which a timed wait began.</summary>
    internal double WaitStart { get; set; }

    /// <summary>The clock reading at which a timed wait ends.</summary>
    internal double Deadline { get; set; }

    /// <summary>The wait object or the sequence waited on.</summary>
    internal object? WaitTarget { get; set; }

    /// <summary>
    /// Ends the sequence. Its routines are disposed, so their finally blocks release what they hold even
    /// when the sequence is stopped in the middle of a wait.
    /// </summary>
    internal void Finish()
    {
        IsDone = true;
        while (Frames.TryPop(out var routine))
        {
            try
            {
                (routine as IDisposable)?.Dispose();
            }
            catch (Exception exception)
            {
                Platform.Log.Error($"Ending a step sequence on {Host.GetType().Name} failed", exception);
            }
        }

        WaitTarget = null;
    }

    internal enum WaitKind
    {
        None,
        NextFrame,
        GameSeconds,
        RealSeconds,
        EndOfFrame,
        Object,
        Sequence,
    }
}
