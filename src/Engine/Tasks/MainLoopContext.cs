using Engine.Platform;

namespace Engine.Tasks;

/// <summary>
/// The synchronisation context of the main loop: continuations of awaited game tasks are queued here
/// (from any thread) and run when the frame loop pumps the queue, so game code never resumes on the
/// thread pool. A callback that throws (an async void method that failed) is logged.
/// </summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    private readonly object gate = new();
    private Queue<(SendOrPostCallback Callback, object? State)> queue = new();
    private Queue<(SendOrPostCallback Callback, object? State)> running = new();

    public int MainThreadId { get; set; } = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
        {
            queue.Enqueue((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == MainThreadId)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(_ =>
        {
            try
            {
                d(state);
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; what those callbacks queue runs next frame.</summary>
    public void Pump()
    {
        lock (gate)
        {
            (queue, running) = (running, queue);
        }

        while (running.TryDequeue(out var item))
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                Log.Error("A game task failed", exception);
            }
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            queue.Clear();
        }
    }
}
