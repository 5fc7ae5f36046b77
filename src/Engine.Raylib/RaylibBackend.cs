using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>
/// The desktop window: a resizable portrait window that shows the reference canvas scaled to fit, with
/// dark bars where the window's shape differs. Escape is the Back key and never closes the window;
/// closing the window is quitting. The frame rate is paced by the host, not here.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    private static readonly Color BarColor = new(12, 16, 14, 255);
    private readonly List<ICanvasPass> passes = new();
    private readonly CanvasDraw draw = new();
    private readonly RaylibInput input = new();

    private RaylibBackend()
    {
    }

    public bool HasFocus => RL.IsWindowFocused();

    public bool ShouldClose => RL.WindowShouldClose();

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> when none can be opened.</summary>
    public static RaylibBackend Open(string title, int width = 540, int height = 960)
    {
        // Without a display the native window code does not fail cleanly, it takes the process down.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new WindowUnavailableException("No window can be opened: there is no display (DISPLAY is not set).");
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady())
        {
            throw new WindowUnavailableException("No window could be opened: the display or the graphics driver refused.");
        }

        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(0);
        RL.SetWindowMinSize(width / 4, height / 4);
        var monitor = RL.GetCurrentMonitor();
        DeviceInfo.ScreenWidth = RL.GetMonitorWidth(monitor);
        DeviceInfo.ScreenHeight = RL.GetMonitorHeight(monitor);
        return new RaylibBackend();
    }

    /// <summary>Adds a layer drawn each frame inside the canvas, after those added before.</summary>
    public void AddPass(ICanvasPass pass) => passes.Add(pass);

    public void BeginFrame()
    {
    }

    public void ReadInput(InputState state) => input.Read(state, Letterbox.Fit(RaylibInput.WindowSize()));

    /// <summary>Reads the events that arrived since the last poll, so a click shorter than a frame is not lost.</summary>
    public void Idle()
    {
        RL.PollInputEvents();
        input.Sample();
    }

    public void DrawFrame()
    {
        var letterbox = Letterbox.Fit(RaylibInput.WindowSize());
        RL.BeginDrawing();
        RL.ClearBackground(BarColor);
        var size = letterbox.Size;
        RL.BeginScissorMode((int)letterbox.Offset.X, (int)letterbox.Offset.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        RL.BeginMode2D(new Camera2D(letterbox.Offset, Vector2.Zero, 0f, letterbox.Scale));
        foreach (var pass in passes)
        {
            try
            {
                pass.Draw(draw);
            }
            catch (Exception exception)
            {
                Log.Error($"Drawing {pass.GetType().Name} failed", exception);
            }
        }

        RL.EndMode2D();
        RL.EndScissorMode();
    }

    public bool TakeScreenshot(string path) => Screenshot.Write(path);

    /// <summary>Shows the frame; showing it also polls the window's events, which are kept for the next frame.</summary>
    public void EndFrame()
    {
        RL.EndDrawing();
        input.Sample();
    }

    public void Dispose() => RL.CloseWindow();
}
