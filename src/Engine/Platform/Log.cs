namespace Engine.Platform;

/// <summary>
/// The engine's log. Lines go to every attached sink; the console sink is attached by the host,
/// the file sink by the desktop program once the data folder is known, and tests attach their own
/// to assert on what was written.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An error line followed by the exception with its stack trace.</summary>
    public static void Error(string message, Exception exception) =>
        Write(LogLevel.Error, $"{message}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate)
        {
            sinks = Sinks.ToArray();
        }

        foreach (var sink in sinks)
        {
            try
            {
                sink(level, message);
            }
            catch (Exception)
            {
                // A sink that cannot write (a full disk, a closed console) must not take the game down
                // with it, and there is nowhere left to report its failure.
            }
        }
    }

    /// <summary>Attaches a sink; dispose the result to detach it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }

        return new Detach(sink);
    }

    private sealed class Detach(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
            {
                Sinks.Remove(sink);
            }
        }
    }
}
