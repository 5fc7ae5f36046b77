using System.Numerics;
using Engine.Input;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine without a window, on a fixed clock (1/60 s per frame unless set otherwise), for tests.
/// Creating a host resets every piece of engine state, so tests run one after another do not leak into
/// each other. Input is scripted at points of the canvas (1080 x 1920, y down); each scripted action runs
/// the frame in which it happens. The host records the log lines and the URLs the game asked to open.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly HeadlessBackend backend = new();
    private readonly FrameLoop loop;
    private readonly List<LogEntry> logEntries = new();
    private readonly List<string> openedUrls = new();
    private readonly IDisposable logCapture;
    private readonly bool ownsDataFolder;

    /// <param name="dataFolder">Where saved data goes; a fresh temporary folder (removed on dispose) when null.</param>
    /// <param name="frameSeconds">The length of every frame.</param>
    public HeadlessHost(string? dataFolder = null, float frameSeconds = DefaultFrameSeconds)
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "engine-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        FrameSeconds = frameSeconds;
        loop = new FrameLoop(backend, DataFolder);
        logCapture = Log.AddSink((level, message) =>
        {
            lock (logEntries)
            {
                logEntries.Add(new LogEntry(level, message));
            }
        });
        UrlOpener.Use(url => openedUrls.Add(url));
    }

    public string DataFolder { get; }

    /// <summary>The length of every following frame, in seconds.</summary>
    public float FrameSeconds { get; set; }

    public bool HasQuit => loop.HasQuit;

    /// <summary>The log lines written since the host was made.</summary>
    public IReadOnlyList<LogEntry> LogEntries
    {
        get
        {
            lock (logEntries)
            {
                return logEntries.ToArray();
            }
        }
    }

    /// <summary>The URLs passed to <see cref="UrlOpener.Open"/> since the host was made.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>Raised after every frame the host runs, between frames, where a window would be closed.</summary>
    public event Action? FrameRan;

    /// <summary>
    /// The window every frame is drawn through and shown in (its input unread: the host's script stays the input),
    /// for tooling that watches a scripted game in a real window; none by default.
    /// </summary>
    public IBackend? Display
    {
        get => backend.Display;
        set => backend.Display = value;
    }

    /// <summary>How long the last frame took to update and to draw.</summary>
    public FrameTiming LastFrameTiming { get; private set; }

    public void AddSystem(IFrameSystem system) => loop.AddSystem(system);

    public void RunFrame()
    {
        LastFrameTiming = loop.RunFrame(FrameSeconds);
        if (Application.QuitRequested)
        {
            loop.Quit();
        }

        FrameRan?.Invoke();
    }

    /// <summary>
    /// Runs one frame drawn through a window backend (its input unread: the host's script stays the input)
    /// and written as a PNG, so tooling can look at the table at a chosen moment of a scripted game.
    /// </summary>
    public bool RunFrameShown(IBackend display, string screenshotPath)
    {
        var shown = backend.Display;
        backend.Display = display;
        try
        {
            LastFrameTiming = loop.RunFrame(FrameSeconds, screenshotPath);
            FrameRan?.Invoke();
            return loop.LastScreenshotWritten;
        }
        finally
        {
            backend.Display = shown;
        }
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs as many frames as the given seconds take (at least one).</summary>
    public void RunSeconds(float seconds) => RunFrames(Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - 1e-6)));

    /// <summary>
    /// Runs frames until the condition holds (asked before each frame), at most the given seconds of frames.
    /// Answers whether it came to hold.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds - 1e-6);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }

    /// <summary>As <see cref="RunUntil"/>, but a timeout throws, naming what was awaited and the last errors.</summary>
    public void RunUntilOrThrow(Func<bool> condition, float maxSeconds, string awaited)
    {
        if (RunUntil(condition, maxSeconds))
        {
            return;
        }

        var errors = LogEntries.Where(e => e.Level == LogLevel.Error).TakeLast(3).Select(e => e.Message);
        throw new TimeoutException(
            $"Still waiting for {awaited} after {maxSeconds} s (frame {Engine.Time.Time.FrameCount}). " +
            $"Last errors: {string.Join(" | ", errors.DefaultIfEmpty("none"))}");
    }

    /// <summary>Moves the pointer and runs a frame.</summary>
    public void MovePointer(Vector2 point)
    {
        backend.PointerPosition = point;
        RunFrame();
    }

    /// <summary>Presses the pointer button at a point and runs that frame.</summary>
    public void Press(Vector2 point)
    {
        backend.PointerPosition = point;
        backend.PressPointer();
        RunFrame();
    }

    /// <summary>Releases the pointer button at a point and runs that frame.</summary>
    public void Release(Vector2 point)
    {
        backend.PointerPosition = point;
        backend.ReleasePointer();
        RunFrame();
    }

    /// <summary>Presses in one frame and releases in the next, at the same point.</summary>
    public void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Presses and releases within one frame, as a quick tap on a touchpad can fall between two frames.</summary>
    public void Tap(Vector2 point)
    {
        backend.PointerPosition = point;
        backend.PressPointer();
        backend.ReleasePointer();
        RunFrame();
    }

    /// <summary>Presses at one point, moves to the other over the given frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 8)
    {
        Press(from);
        for (var i = 1; i <= moveFrames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)i / moveFrames));
        }

        Release(to);
    }

    /// <summary>Turns the wheel at a point (positive scrolls up) and runs that frame.</summary>
    public void Wheel(Vector2 point, float steps)
    {
        backend.PointerPosition = point;
        backend.Wheel(steps);
        RunFrame();
    }

    /// <summary>Presses the Back key and runs that frame.</summary>
    public void PressBack() => PressKey(Key.Back);

    public void PressKey(Key key)
    {
        backend.PressKey(key);
        RunFrame();
    }

    /// <summary>Types text (as a keyboard would, in one frame) and runs that frame.</summary>
    public void Type(string text)
    {
        backend.Type(text);
        RunFrame();
    }

    /// <summary>The window loses the focus; OnApplicationFocus(false) arrives in the frame this runs.</summary>
    public void LoseFocus() => SetFocus(false);

    public void RegainFocus() => SetFocus(true);

    /// <summary>Quits: OnApplicationQuit to every behaviour, then every object is destroyed.</summary>
    public void Quit() => loop.Quit();

    /// <summary>
    /// Ends the host: every object is torn down (disable and destroy steps, no quit step, so nothing is
    /// saved that the test did not save), then the temporary data folder goes.
    /// </summary>
    public void Dispose()
    {
        loop.TearDown();
        logCapture.Dispose();
        UrlOpener.Use(null);
        if (ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A file still open in the temporary folder only costs disk space.
            }
        }
    }

    private void SetFocus(bool focused)
    {
        backend.HasFocus = focused;
        RunFrame();
    }
}
