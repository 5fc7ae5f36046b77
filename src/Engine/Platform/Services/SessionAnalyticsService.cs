using System.Text.Json.Nodes;

namespace Engine.Platform.Services;

/// <summary>
/// The stand-in of the second analytics service (sessions, crash reports, log lines and messages): it is
/// started once per launch with its API key and writes its start, with what is switched on, as a line of
/// <see cref="FileName"/> in the data folder. The key stays with the service and is never written out.
/// </summary>
public static class SessionAnalyticsService
{
    public const string FileName = "sessions.jsonl";

    private static readonly JsonLinesFile file = new(FileName);

    public static bool IsStarted { get; private set; }

    public static void Start(string apiKey, bool crashReporting, bool logging, bool messaging)
    {
        IsStarted = true;
        file.Append(new JsonObject
        {
            ["start"] = "session",
            ["apiKey"] = apiKey.Length > 0 ? "set" : "missing",
            ["crashReporting"] = crashReporting,
            ["logging"] = logging,
            ["messaging"] = messaging,
        });
    }
}
