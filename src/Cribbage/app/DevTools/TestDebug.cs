using System.Diagnostics;

namespace Cribbage.App.DevTools;

/// <summary>The test tools' log lines: the same as <see cref="EditorDebug"/>, kept apart so each can be searched for.</summary>
public static class TestDebug
{
    [Conditional("DEBUG")]
    public static void Log(object? msg) => EditorDebug.Log(msg);

    [Conditional("DEBUG")]
    public static void LogWarning(object? msg) => EditorDebug.LogWarning(msg);

    [Conditional("DEBUG")]
    public static void LogError(object? msg) => EditorDebug.LogError(msg);

    [Conditional("DEBUG")]
    public static void Logs<T>(IEnumerable<T> sequence, string separator) => EditorDebug.Logs(sequence, separator);
}
