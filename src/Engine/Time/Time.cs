namespace Engine.Time;

/// <summary>
/// The clocks of the frame loop. Game time is scaled by <see cref="TimeScale"/> (0 stops it, and with it
/// every timed wait, delay and scaled tween); unscaled time always runs. Both are read as of the start of
/// the current frame, so every component sees the same values within one frame.
/// </summary>
public static class Time
{
    private static float timeScale = 1f;
    private static Func<double> realClock = () => unscaledTime;
    private static double gameTime;
    private static double unscaledTime;

    /// <summary>Scaled seconds since the previous frame; 0 while the clock is stopped.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds since the previous frame, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started, as of the start of this frame.</summary>
    public static float GameTime => (float)gameTime;

    /// <summary>Unscaled seconds since the host started, as of the start of this frame.</summary>
    public static float UnscaledTime => (float)unscaledTime;

    /// <summary>
    /// Seconds since the host started, read now rather than at the start of the frame. The headless host
    /// answers with its simulated clock so tests stay deterministic.
    /// </summary>
    public static float RealtimeSinceStartup => (float)realClock();

    /// <summary>The number of frames begun so far; 0 before the first frame.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The frame rate the window host paces itself to; a request, the headless host ignores it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// How fast game time runs against real time; 0 stops it. Game time never runs backwards, so a
    /// negative scale counts as 0; a scale that is not a number, or infinite, is refused.
    /// </summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : timeScale;
    }

    /// <summary>Game time at full precision, for waits that compare against a deadline.</summary>
    internal static double GameTimePrecise => gameTime;

    /// <summary>Unscaled time at full precision.</summary>
    internal static double UnscaledTimePrecise => unscaledTime;

    /// <summary>Advances the clocks by one frame of the given real duration.</summary>
    internal static void BeginFrame(double unscaledSeconds)
    {
        var delta = Math.Max(0.0, unscaledSeconds);
        FrameCount++;
        UnscaledDeltaTime = (float)delta;
        DeltaTime = (float)(delta * timeScale);
        unscaledTime += delta;
        gameTime += delta * timeScale;
    }

    /// <summary>Sets where <see cref="RealtimeSinceStartup"/> reads from; null means the unscaled clock.</summary>
    internal static void UseRealClock(Func<double>? clock) => realClock = clock ?? (() => unscaledTime);

    internal static void Reset()
    {
        timeScale = 1f;
        gameTime = 0;
        unscaledTime = 0;
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        FrameCount = 0;
        TargetFrameRate = 60;
        UseRealClock(null);
    }
}
