using System.Diagnostics;
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;
using Engine.Steps;
using Engine.Storage;
using Engine.Tasks;
using Engine.Tweens;
using Engine.Audio;

namespace Engine.Hosting;

using Input = Engine.Input.Input;
using Time = Engine.Time.Time;

/// <summary>
/// One frame of the engine, in this order: clocks, input, focus, background scene loads, Start then
/// Update of every behaviour (execution order), step sequences, async tasks, frame systems, LateUpdate,
/// drawing, end-of-frame waits, the destroys requested during the frame. Creating a loop resets all
/// engine state, so each host starts from nothing.
/// </summary>
internal sealed class FrameLoop
{
    private readonly IBackend backend;
    private readonly List<IFrameSystem> systems = new();

    // The engine's state is the newest loop's; an older loop must not touch it any more.
    private static FrameLoop? newest;

    public FrameLoop(IBackend backend, string dataFolder)
    {
        this.backend = backend;
        newest = this;
        ResetEngine(dataFolder);
        AddSystem(new TweenFrameSystem());
        AddSystem(new AudioFrameSystem());
    }

    /// <summary>Adds a system ticked after the async tasks (where tweens hook in), reset first.</summary>
    public void AddSystem(IFrameSystem system)
    {
        system.Reset();
        systems.Add(system);
    }

    public bool HasQuit { get; private set; }

    /// <summary>Whether the last frame that was asked for a screenshot wrote one.</summary>
    public bool LastScreenshotWritten { get; private set; }

    public FrameTiming RunFrame(double unscaledSeconds, string? screenshotPath = null)
    {
        if (HasQuit)
        {
            throw new InvalidOperationException("The application has quit; no more frames run.");
        }

        TaskPump.Install();
        var start = Stopwatch.GetTimestamp();
        Time.BeginFrame(unscaledSeconds);
        backend.BeginFrame();
        Input.State.BeginFrame();
        backend.ReadInput(Input.State);
        DeliverFocus();
        SceneLoader.AdvanceLoads();
        World.RunStarts();
        World.RunUpdates();
        CoroutineScheduler.RunSteps();
        TaskPump.Pump();
        for (var i = 0; i < systems.Count; i++)
        {
            TickSafely(systems[i]);
        }

        World.RunLateUpdates();
        var drawStart = Stopwatch.GetTimestamp();
        backend.DrawFrame();
        CoroutineScheduler.RunEndOfFrame();
        if (screenshotPath != null)
        {
            LastScreenshotWritten = backend.TakeScreenshot(screenshotPath);
        }

        backend.EndFrame();
        var drawEnd = Stopwatch.GetTimestamp();
        World.DestroyPending();
        var end = Stopwatch.GetTimestamp();
        return new FrameTiming(
            Stopwatch.GetElapsedTime(start, drawStart).TotalSeconds + Stopwatch.GetElapsedTime(drawEnd, end).TotalSeconds,
            Stopwatch.GetElapsedTime(drawStart, drawEnd).TotalSeconds);
    }

    /// <summary>Sends OnApplicationQuit to every behaviour, then tears every object down.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        Application.IsQuitting = true;
        World.Broadcast(static b => b.OnApplicationQuit(), "OnApplicationQuit");
        PreferenceStore.Current.Save();
        SceneLoader.UnloadAll();
        World.DestroyPending();
        HasQuit = true;
    }

    /// <summary>
    /// Tears every object down with its disable and destroy steps but no quit step, as a closed scene
    /// would be, so what they registered outside the engine is released. A loop that a newer one has
    /// replaced owns nothing any more and tears nothing down.
    /// </summary>
    public void TearDown()
    {
        if (!HasQuit && newest == this)
        {
            SceneLoader.UnloadAll();
            World.DestroyPending();
        }
    }

    private void DeliverFocus()
    {
        var focused = backend.HasFocus;
        if (focused == Application.IsFocused)
        {
            return;
        }

        Application.IsFocused = focused;
        World.Broadcast(focused ? static b => b.OnApplicationFocus(true) : static b => b.OnApplicationFocus(false), "OnApplicationFocus");
    }

    private static void TickSafely(IFrameSystem system)
    {
        try
        {
            system.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        }
        catch (Exception exception)
        {
            Log.Error($"The frame system {system.GetType().Name} failed", exception);
        }
    }

    private void ResetEngine(string dataFolder)
    {
        World.Reset();
        SceneLoader.Reset();
        CoroutineScheduler.Reset();
        TaskPump.Reset();
        TaskPump.Install();
        Time.Reset();
        Input.Reset();
        Application.Reset(dataFolder);
        PreferenceStore.Current = new PreferenceStore(dataFolder);
        LaunchOptions.Current = new LaunchOptions();
        Resources.Resources.Reset();
    }
}
