using System.Diagnostics;
using Engine.Scenes;

namespace Engine.Hosting;

using Time = Engine.Time.Time;

/// <summary>
/// Runs the engine in a window on the real clock, paced to <see cref="Time.TargetFrameRate"/>, until the
/// window is closed, the game quits or the time limit passes. The last frame can be captured; then the
/// quit notifications are delivered and everything is torn down.
/// </summary>
public sealed class WindowHost
{
    /// <summary>A stall longer than this (a dragged window, a debugger) counts as this much time.</summary>
    private const double LongestFrameSeconds = 0.25;

    private readonly IBackend backend;
    private readonly FrameLoop loop;

    public WindowHost(IBackend backend, string dataFolder)
    {
        this.backend = backend;
        loop = new FrameLoop(backend, dataFolder);
    }

    /// <summary>Whether the screenshot asked of <see cref="Run"/> was written.</summary>
    public bool ScreenshotWritten { get; private set; }

    public void AddSystem(IFrameSystem system) => loop.AddSystem(system);

    public FrameStats Run(double? exitAfterSeconds = null, string? screenshotPath = null)
    {
        var stats = new FrameStats();
        var clock = Stopwatch.StartNew();
        Time.UseRealClock(() => clock.Elapsed.TotalSeconds);
        var previous = 0.0;
        Scene? shown = null;
        while (true)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (stats.FramesDrawn > 0)
            {
                stats.AddFrameTime(now - previous);
            }

            var last = backend.ShouldClose || Application.QuitRequested || now >= exitAfterSeconds;
            var timing = loop.RunFrame(Math.Min(now - previous, LongestFrameSeconds), last ? screenshotPath : null);
            stats.Add(timing);
            if (SceneLoader.ActiveScene != shown)
            {
                shown = SceneLoader.ActiveScene;
                stats.NoteFrameOf(shown.Name, SinceProgramStart());
            }

            previous = now;
            if (last)
            {
                break;
            }

            WaitForNextFrame(clock, now);
        }

        ScreenshotWritten = loop.LastScreenshotWritten;
        loop.Quit();
        return stats;
    }

    private static double SinceProgramStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    private void WaitForNextFrame(Stopwatch clock, double frameStart)
    {
        if (Time.TargetFrameRate <= 0)
        {
            return;
        }

        var next = frameStart + 1.0 / Time.TargetFrameRate;
        while (next - clock.Elapsed.TotalSeconds > 0.002)
        {
            backend.Idle();
            Thread.Sleep(1);
        }

        while (clock.Elapsed.TotalSeconds < next)
        {
            Thread.SpinWait(100);
        }
    }
}
