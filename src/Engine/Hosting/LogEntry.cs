using Engine.Platform;

namespace Engine.Hosting;

/// <summary>One line the log received while a headless host ran.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
