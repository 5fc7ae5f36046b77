using Cribbage.App.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Platform.Services;

namespace Cribbage.Services;

/// <summary>
/// The game's front for the analytics service. Every usage event goes through <see cref="LogEvent"/>:
/// events raised before the service is ready wait in a queue, in order, and go out when its
/// initialisation (which completes on a task thread) succeeds; after a failed initialisation every
/// event is dropped with an error line.
/// <para>
/// One lock serialises the queue and every send, so an event never overtakes an earlier one: the flush
/// sends the queue while the lock is held and only then marks the service ready, so an event raised
/// during the flush (from the main thread, or from a listener on the flushing thread) joins the queue's
/// end or waits for the flush to finish.
/// </para>
/// </summary>
public sealed partial class FirebaseManager : MonoSingleton<FirebaseManager>
{
    /// <summary>The most events kept while the service is not ready; later ones are dropped with one warning.</summary>
    public const int QueueCap = 512;

    private static readonly object gate = new();
    private static readonly Queue<LogMsg> readyEvents = new();
    private static volatile bool ready;
    private static volatile bool working = true;
    private static bool queueFullWarned;

    // The data folder of the run that queued the waiting events: a host started afresh in the same
    // process (a test) is a new run, and the events of the last one are not its own.
    private static string? queuedFor;

    // The manager whose initialisation is running; the flush on the task thread sends through it, and a
    // manager of an earlier host (a finished test) can no longer flush into this one's folder.
    private static FirebaseManager? sender;

    /// <summary>Also write each sent event to the log.</summary>
    public bool debugLog = true;

    /// <summary>The tutorial now running is the one accepted at the first-launch offer (or its rewatch); it gates the tutorial's events.</summary>
    public static bool firstTutorial;

    /// <summary>The service is initialised; events go out at once.</summary>
    public static bool isReady => ready;

    /// <summary>False once the initialisation has failed; events are then dropped.</summary>
    public static bool canWork => working;

    /// <summary>The number of events waiting for the service.</summary>
    public static int QueuedCount
    {
        get
        {
            lock (gate)
            {
                return readyEvents.Count;
            }
        }
    }

    /// <summary>Sends one event with one text parameter, or keeps it until the service is ready. Main thread.</summary>
    public static void LogEvent(string name, string key, string val)
    {
        // The manager must exist for the initialisation to start; asking for it makes it on first use.
        var manager = instance;
        lock (gate)
        {
            if (!working)
            {
                Log.Error($"Analytics is not usable; the event {name} is dropped.");
                return;
            }

            if (ready && manager is not null)
            {
                manager.Send(new LogMsg(name, key, val));
                return;
            }

            if (readyEvents.Count >= QueueCap)
            {
                if (!queueFullWarned)
                {
                    queueFullWarned = true;
                    Log.Warning($"Analytics is not ready and {QueueCap} events wait; later ones are dropped until it is.");
                }

                return;
            }

            if (readyEvents.Count == 0)
            {
                queuedFor = Application.DataFolder;
            }

            readyEvents.Enqueue(new LogMsg(name, key, val));
        }
    }

    protected override void Awake()
    {
        base.Awake();
        InitFirebase();
    }

    protected override void OnDestroy()
    {
        lock (gate)
        {
            if (sender == this)
            {
                // The run that queued the waiting events is over; a later host must not send them as its own.
                sender = null;
                readyEvents.Clear();
                queuedFor = null;
            }
        }

        base.OnDestroy();
    }

    /// <summary>Starts the service's initialisation; its check completes on a task thread.</summary>
    private void InitFirebase()
    {
        lock (gate)
        {
            if (queuedFor != Application.DataFolder)
            {
                readyEvents.Clear();
            }

            sender = this;
            ready = false;
            working = true;
            queueFullWarned = false;
        }

        AnalyticsService.CheckDependenciesAsync().ContinueWith(check => Initialised(check), TaskScheduler.Default);
    }

    private void Initialised(Task<bool> check)
    {
        lock (gate)
        {
            if (sender != this)
            {
                return;
            }

            if (check is { IsCompletedSuccessfully: true, Result: true })
            {
                Log.Info("Firebase Init Suc");
                while (readyEvents.TryDequeue(out var queued))
                {
                    Send(queued);
                }

                ready = true;
                return;
            }

            var status = check.Exception?.GetBaseException().Message ?? (check.IsCanceled ? "cancelled" : "dependencies unavailable");
            Log.Error($"Analytics could not be initialised ({status}); no event will be sent.");
            working = false;
            readyEvents.Clear();
        }
    }

    /// <summary>Hands one event to the service; called with the lock held.</summary>
    private void Send(LogMsg msg)
    {
        AnalyticsService.LogEvent(msg.name, msg.key, msg.val);
        if (debugLog)
        {
            Log.Info("FirebaseLog:" + msg.name + "{" + msg.key + ":" + msg.val + "}");
        }
    }
}
