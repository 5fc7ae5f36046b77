using System.Text.Json.Nodes;

namespace Engine.Platform.Services;

/// <summary>
/// The stand-in of the install-attribution service: it is started once per launch and counts events by
/// their token, writing each as one line of <see cref="FileName"/> in the data folder. The app token it is
/// started with stays with the service and is never written out.
/// </summary>
public static class AttributionService
{
    public const string FileName = "attribution.jsonl";

    private static readonly JsonLinesFile file = new(FileName);
    private static volatile bool verbose;

    /// <summary>Raised for every event tracked, on the calling thread.</summary>
    public static event Action<AttributionEvent>? Tracked;

    public static bool IsStarted { get; private set; }

    public static void Start(string appToken, string environment, bool verboseLog)
    {
        verbose = verboseLog;
        IsStarted = true;
        file.Append(new JsonObject
        {
            ["start"] = environment,
            ["appToken"] = appToken.Length > 0 ? "set" : "missing",
            ["logLevel"] = verboseLog ? "verbose" : "warn",
        });
    }

    public static void TrackEvent(AttributionEvent tracked)
    {
        var line = new JsonObject { ["event"] = tracked.Token };
        if (tracked.Revenue is { } revenue && !string.IsNullOrEmpty(tracked.Currency))
        {
            line["revenue"] = revenue;
            line["currency"] = tracked.Currency;
        }

        if (tracked.TransactionId is { } transaction)
        {
            line["transactionId"] = transaction;
        }

        file.Append(line);
        if (verbose)
        {
            Log.Info("Attribution event tracked.");
        }

        Tracked?.Invoke(tracked);
    }
}
