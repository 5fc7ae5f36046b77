using System.Text.Json.Nodes;

namespace Engine.Platform.Services;

/// <summary>
/// The stand-in of the analytics service. Its initialisation check completes on a task thread, as the
/// real service's does; each event it receives is written as one line of <see cref="FileName"/> in the
/// data folder.
/// </summary>
public static class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonLinesFile file = new(FileName);

    /// <summary>Raised for every event received, on the thread that sent it.</summary>
    public static event Action<AnalyticsEvent>? Received;

    /// <summary>
    /// What the dependency check answers; a test makes it fail, throw or wait. By default the service is
    /// available.
    /// </summary>
    public static Func<bool> DependencyCheck { get; set; } = () => true;

    /// <summary>Checks that the service can work; completes on a task thread.</summary>
    public static Task<bool> CheckDependenciesAsync() => Task.Run(DependencyCheck);

    public static void LogEvent(string name, string key, string value)
    {
        file.Append(new JsonObject { ["name"] = name, ["params"] = new JsonObject { [key] = value } });
        Received?.Invoke(new AnalyticsEvent(name, key, value));
    }
}
