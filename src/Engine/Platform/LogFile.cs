namespace Engine.Platform;

/// <summary>
/// The log file in the data folder. Each run starts a new file; the previous run's file is kept beside
/// it, so the log of a run that went wrong survives one restart. Every line is flushed as it is written.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.previous.txt";

    private readonly object gate = new();
    private readonly StreamWriter writer;
    private readonly IDisposable sink;

    private LogFile(string path)
    {
        Path = path;
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
        sink = Log.AddSink(Write);
    }

    public string Path { get; }

    /// <summary>Starts the log file of this run in the folder and attaches it to the log.</summary>
    public static LogFile Open(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
        }

        return new LogFile(path);
    }

    public void Dispose()
    {
        sink.Dispose();
        lock (gate)
        {
            writer.Dispose();
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(DateTime.Now, level, message);
        lock (gate)
        {
            writer.WriteLine(line);
        }
    }
}
