using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests;

/// <summary>A fresh headless host per test, and a journal the probe behaviours write into.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Journal.Clear();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected IEnumerable<string> Errors => Host.LogEntries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
