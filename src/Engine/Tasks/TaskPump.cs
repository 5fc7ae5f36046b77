namespace Engine.Tasks;

using Time = Engine.Time.Time;

/// <summary>
/// The pending waits of game tasks and the main-loop context that resumes them. Once a frame, after the
/// step sequences, the waits that are over complete and the continuations queued so far run.
/// </summary>
internal static class TaskPump
{
    /// <summary>Deadlines are met when the clock is this close, so rounding never costs a frame.</summary>
    private const double DeadlineTolerance = 1e-6;

    private static readonly List<PendingWait> Waits = new();

    internal static MainLoopContext Context { get; } = new();

    /// <summary>Makes the calling thread the main loop: its awaits resume through the pump.</summary>
    internal static void Install()
    {
        Context.MainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    internal static Task Add(Func<bool> isOver, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
        {
            return Task.FromCanceled(cancellation);
        }

        var wait = new PendingWait(isOver, Time.FrameCount);
        if (cancellation.CanBeCanceled)
        {
            wait.Registration = cancellation.Register(static state =>
            {
                var (pending, token) = ((PendingWait, CancellationToken))state!;
                pending.Completion.TrySetCanceled(token);
            }, (wait, cancellation));
        }

        Waits.Add(wait);
        return wait.Completion.Task;
    }

    internal static void Pump()
    {
        var frame = Time.FrameCount;
        var count = Waits.Count;
        for (var i = 0; i < count; i++)
        {
            var wait = Waits[i];
            if (wait.Completion.Task.IsCompleted || wait.StartFrame >= frame)
            {
                continue;
            }

            try
            {
                if (wait.IsOver())
                {
                    wait.Completion.TrySetResult();
                }
            }
            catch (Exception exception)
            {
                wait.Completion.TrySetException(exception);
            }
        }

        Waits.RemoveAll(static w =>
        {
            if (!w.Completion.Task.IsCompleted)
            {
                return false;
            }

            w.Registration.Dispose();
            return true;
        });
        Context.Pump();
    }

    /// <summary>Abandons every pending wait and queued continuation: they belonged to an old host.</summary>
    internal static void Reset()
    {
        foreach (var wait in Waits)
        {
            wait.Registration.Dispose();
        }

        Waits.Clear();
        Context.Clear();
    }

    internal static Func<bool> GameDeadline(float seconds)
    {
        // Like a step's timed wait: the clock must have moved, so even a zero delay holds while it is stopped.
        var start = Time.GameTimePrecise;
        var deadline = start + seconds;
        return () => Time.GameTimePrecise > start && Time.GameTimePrecise >= deadline - DeadlineTolerance;
    }

    private sealed class PendingWait(Func<bool> isOver, int startFrame)
    {
        public Func<bool> IsOver { get; } = isOver;

        public int StartFrame { get; } = startFrame;

        public TaskCompletionSource Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public CancellationTokenRegistration Registration { get; set; }
    }
}
