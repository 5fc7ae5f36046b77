using System.Numerics;
using Engine.Input;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>
/// The backend of the headless host: the input is what the test scripted for the next frame, and nothing
/// is drawn unless a frame is shown through a window backend (<see cref="Display"/>) to be looked at.
/// </summary>
internal sealed class HeadlessBackend : IBackend
{
    private readonly List<Key> keysNextFrame = new();
    private readonly List<Key> keysDown = new();
    private bool pressNextFrame;
    private bool releaseNextFrame;
    private string textNextFrame = string.Empty;
    private float wheelNextFrame;

    public bool HasFocus { get; set; } = true;

    /// <summary>The window that draws and shows the frame being run, or none.</summary>
    public IBackend? Display { get; set; }

    public bool ShouldClose => false;

    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; private set; }

    public void PressPointer()
    {
        PointerHeld = true;
        pressNextFrame = true;
    }

    public void ReleasePointer()
    {
        PointerHeld = false;
        releaseNextFrame = true;
    }

    public void PressKey(Key key) => keysNextFrame.Add(key);

    public void Type(string text) => textNextFrame += text;

    public void Wheel(float steps) => wheelNextFrame += steps;

    public void BeginFrame()
    {
    }

    public void ReadInput(InputState input)
    {
        input.PointerPosition = PointerPosition;
        input.PointerHeld = PointerHeld;
        input.PointerPressed = pressNextFrame;
        input.PointerReleased = releaseNextFrame;
        input.TypedText = textNextFrame;
        input.ScrollDelta = wheelNextFrame;
        // A scripted key is a tap: down for the frame it is pressed in, up in the next.
        foreach (var key in keysDown)
        {
            input.HoldKey(key, false);
        }

        foreach (var key in keysNextFrame)
        {
            input.PressKey(key);
        }

        keysDown.Clear();
        keysDown.AddRange(keysNextFrame);

        pressNextFrame = false;
        releaseNextFrame = false;
        textNextFrame = string.Empty;
        wheelNextFrame = 0f;
        keysNextFrame.Clear();
    }

    public void DrawFrame() => Display?.DrawFrame();

    public bool TakeScreenshot(string path)
    {
        if (Display is { } display)
        {
            return display.TakeScreenshot(path);
        }

        Log.Warning($"The headless host draws nothing, so no screenshot was written to {path}.");
        return false;
    }

    public void EndFrame() => Display?.EndFrame();
}
