using System.Numerics;

namespace Engine.Input;

/// <summary>
/// This frame's input, as the backend read it at the start of the frame. Positions are in canvas units
/// (1080 x 1920, y down). Pointer events on objects come from the UI event system, which reads this.
/// </summary>
public static class Input
{
    internal static InputState State { get; } = new();

    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Whether the pointer button is down.</summary>
    public static bool PointerHeld => State.PointerHeld;

    /// <summary>Whether the pointer button went down this frame.</summary>
    public static bool PointerPressed => State.PointerPressed;

    /// <summary>Whether the pointer button went up this frame.</summary>
    public static bool PointerReleased => State.PointerReleased;

    public static float ScrollDelta => State.ScrollDelta;

    public static string TypedText => State.TypedText;

    /// <summary>Whether the Back key (Escape on the desktop) went down this frame.</summary>
    public static bool BackPressed => State.IsKeyPressed(Key.Back);

    /// <summary>Whether more than one touch is followed; the desktop has one pointer either way.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static bool GetKeyDown(Key key) => State.IsKeyPressed(key);

    public static bool GetKey(Key key) => State.IsKeyHeld(key);

    internal static void Reset()
    {
        State.Clear();
        MultiTouchEnabled = true;
    }
}
