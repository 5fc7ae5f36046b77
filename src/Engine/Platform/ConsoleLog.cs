namespace Engine.Platform;

/// <summary>Writes log lines to the standard error stream, keeping standard output for the program's own output.</summary>
public static class ConsoleLog
{
    private static readonly object Gate = new();

    /// <summary>Attaches the console sink; dispose the result to detach it.</summary>
    public static IDisposable Attach() => Log.AddSink(static (level, message) =>
    {
        var line = LogLine.Format(DateTime.Now, level, message);
        lock (Gate)
        {
            Console.Error.WriteLine(line);
        }
    });
}
