using System.Globalization;

namespace Engine.Platform;

/// <summary>The one shape of a log line, shared by the console and the file: local time, level, text.</summary>
internal static class LogLine
{
    public static string Format(DateTime time, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{time:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
}
