using Engine.Platform;

namespace Engine.Tasks;

/// <summary>
/// Awaitable waits for async game code. They complete on the main loop, after the step sequences of a
/// frame, and never inside the frame in which they began. Cancelling the token ends the wait with an
/// <see cref="OperationCanceledException"/> in the awaiting method.
/// </summary>
public static class GameTask
{
    /// <summary>Waits the given seconds of game time (at least one frame); stands still while the clock is stopped.</summary>
    public static Task Delay(float seconds, CancellationToken cancellation = default) =>
        TaskPump.Add(TaskPump.GameDeadline(seconds), cancellation);

    /// <summary>Waits until the condition holds, asking it once per frame from the next frame on.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return TaskPump.Add(condition, cancellation);
    }

    /// <summary>Waits until the next frame.</summary>
    public static Task NextFrame(CancellationToken cancellation = default) =>
        TaskPump.Add(static () => true, cancellation);

    /// <summary>
    /// Lets a task run on without awaiting it; if it fails, the failure is logged as an error instead of
    /// being lost. Cancellation is not a failure.
    /// </summary>
    public static void Forget(this Task task, string? what = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        task.ContinueWith(
            static (t, state) => Log.Error($"{state as string ?? "A game task"} failed", t.Exception!.GetBaseException()),
            what,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
