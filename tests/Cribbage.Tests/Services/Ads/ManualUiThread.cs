using System.Collections.Concurrent;
using Engine.Platform.Ads;

namespace Cribbage.Tests.Services.Ads;

/// <summary>A user-interface thread that runs what was posted to it only when the test says, on the test's thread.</summary>
public sealed class ManualUiThread : IActivity
{
    private readonly ConcurrentQueue<Action> posted = new();

    public int Pending => posted.Count;

    public void RunOnUiThread(Action action) => posted.Enqueue(action);

    /// <summary>Runs everything posted so far, and what that posts in turn.</summary>
    public void RunPending()
    {
        while (posted.TryDequeue(out var action))
        {
            action();
        }
    }
}
