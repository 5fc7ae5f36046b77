using Engine.Hosting;
using Engine.Platform;

namespace Cribbage.Tests.App;

/// <summary>A fresh headless host per test (60 frames a second), with the lines it logged by level.</summary>
public abstract class FrameTest : IDisposable
{
    protected FrameTest()
    {
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected IEnumerable<string> Infos => Logged(LogLevel.Info);

    protected IEnumerable<string> Warnings => Logged(LogLevel.Warning);

    protected IEnumerable<string> Errors => Logged(LogLevel.Error);

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private IEnumerable<string> Logged(LogLevel level) => Host.LogEntries.Where(e => e.Level == level).Select(e => e.Message);
}
