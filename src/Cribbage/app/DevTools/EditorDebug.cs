using System.Diagnostics;

namespace Cribbage.App.DevTools;

/// <summary>
/// The developers' log lines: written in a debug build, and compiled out of a release build together
/// with the work of making their messages.
/// </summary>
public static class EditorDebug
{
    [Conditional("DEBUG")]
    public static void Log(object? msg) => Engine.Platform.Log.Info(msg?.ToString() ?? "null");

    [Conditional("DEBUG")]
    public static void LogWarning(object? msg) => Engine.Platform.Log.Warning(msg?.ToString() ?? "null");

    [Conditional("DEBUG")]
    public static void LogError(object? msg) => Engine.Platform.Log.Error(msg?.ToString() ?? "null");

    [Conditional("DEBUG")]
    public static void Logs<T>(IEnumerable<T> sequence, string separator) => Engine.Platform.Log.Info(string.Join(separator, sequence));
}
