using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// What a host needs from the platform that shows the game: a window (or nothing, headless), its input,
/// its focus and its drawing. The frame loop calls, in each frame: <see cref="BeginFrame"/>,
/// <see cref="ReadInput"/>, then after all updates <see cref="DrawFrame"/>, optionally
/// <see cref="TakeScreenshot"/>, and <see cref="EndFrame"/>.
/// </summary>
public interface IBackend
{
    /// <summary>Whether the window has the input focus (the application's focus).</summary>
    bool HasFocus { get; }

    /// <summary>Whether the user asked to close the window.</summary>
    bool ShouldClose { get; }

    void BeginFrame();

    /// <summary>Writes this frame's pointer, keys and text into the input module's state.</summary>
    void ReadInput(InputState input);

    /// <summary>Draws the loaded scenes into the frame being built.</summary>
    void DrawFrame();

    /// <summary>Writes the frame drawn so far as a PNG; answers false (after logging why) when it cannot.</summary>
    bool TakeScreenshot(string path);

    /// <summary>Shows the frame.</summary>
    void EndFrame();

    /// <summary>
    /// Called again and again while the host waits for the next frame: a window may read the events that arrive
    /// meanwhile, so input shorter than a frame is kept for the next one. Nothing by default.
    /// </summary>
    void Idle()
    {
    }
}
