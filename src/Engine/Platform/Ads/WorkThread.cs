using System.Collections.Concurrent;

namespace Engine.Platform.Ads;

/// <summary>
/// A real background thread that runs the actions posted to it one at a time, in order. An action that
/// throws is logged and the thread goes on with the next.
/// </summary>
public sealed class WorkThread : IActivity, IDisposable
{
    private readonly BlockingCollection<Action> work = new();
    private readonly Thread thread;

    public WorkThread(string name)
    {
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>Whether the caller is this thread.</summary>
    public bool IsCurrent => Thread.CurrentThread == thread;

    public void RunOnUiThread(Action action) => Post(action);

    public void Post(Action action)
    {
        if (!work.IsAddingCompleted)
        {
            try
            {
                work.Add(action);
            }
            catch (InvalidOperationException)
            {
                // Disposed in the meantime: the work is dropped, as a stopped thread's would be.
            }
        }
    }

    /// <summary>Posts the action to run after the delay, on this thread.</summary>
    public void PostAfter(TimeSpan delay, Action action) =>
        _ = Task.Delay(delay).ContinueWith(_ => Post(action), TaskScheduler.Default);

    public void Dispose() => work.CompleteAdding();

    private void Run()
    {
        foreach (var action in work.GetConsumingEnumerable())
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Error($"{thread.Name} ran into an error", exception);
            }
        }
    }
}
