using Cribbage.Services;
using Cribbage.Tests.Isolation;
using Engine.Hosting;
using Engine.Platform.Services;

namespace Cribbage.Tests.Services;

/// <summary>What reached the analytics stand-in while the fixture lived, read once the service has flushed its queue.</summary>
public sealed class SentEvents : IDisposable
{
    private readonly List<AnalyticsEvent> received = new();

    public SentEvents() => AnalyticsService.Received += Add;

    /// <summary>The events sent so far, after waiting (in real time, the flush runs on a task thread) for the queue to go out.</summary>
    public IReadOnlyList<AnalyticsEvent> All
    {
        get
        {
            AwaitQueue();
            return Snapshot;
        }
    }

    /// <summary>What was sent until now, without waiting.</summary>
    public IReadOnlyList<AnalyticsEvent> Snapshot
    {
        get
        {
            lock (received)
            {
                return received.ToList();
            }
        }
    }

    public IEnumerable<AnalyticsEvent> Named(string name) => All.Where(e => e.Name == name);

    /// <summary>Forgets what was sent, once what was queued has gone out: an event still on its way would count as a later one.</summary>
    public void Clear()
    {
        AwaitQueue();
        lock (received)
        {
            received.Clear();
        }
    }

    public void Dispose() => AnalyticsService.Received -= Add;

    private static void AwaitQueue() =>
        RealTime.SpinUntil(() => !FirebaseManager.canWork || (FirebaseManager.isReady && FirebaseManager.QueuedCount == 0));

    private void Add(AnalyticsEvent sent)
    {
        lock (received)
        {
            received.Add(sent);
        }
    }
}
