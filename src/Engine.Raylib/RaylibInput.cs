using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>
/// Reads the window's mouse, keyboard and typed text into the engine's input state. The native layer tells a
/// button's edges only by comparing its state at two polls of the window's events, so a press and release that
/// both fall between two polls would be lost; the backend therefore also polls while the host waits for the next
/// frame, and every edge, wheel step, key and character seen at any poll since the last frame is kept for it.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Physical, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Back),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.Tab, Key.Tab),
    ];

    private readonly List<Key> pressedKeys = new();
    private readonly StringBuilder typed = new();
    private bool pointerPressed;
    private bool pointerReleased;
    private float wheel;

    public static Vector2 WindowSize() => new(RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <summary>Keeps what the poll just made of the events; call it once after every poll.</summary>
    public void Sample()
    {
        pointerPressed |= RL.IsMouseButtonPressed(MouseButton.Left);
        pointerReleased |= RL.IsMouseButtonReleased(MouseButton.Left);
        wheel += RL.GetMouseWheelMove();
        foreach (var (physical, key) in Keys)
        {
            if (RL.IsKeyPressed(physical) || (key != Key.Back && RL.IsKeyPressedRepeat(physical)))
            {
                pressedKeys.Add(key);
            }
        }

        for (var code = RL.GetCharPressed(); code != 0; code = RL.GetCharPressed())
        {
            typed.Append(char.ConvertFromUtf32(code));
        }
    }

    /// <summary>Writes everything kept since the last frame, with the pointer and keys as they are now, and starts afresh.</summary>
    public void Read(InputState input, Letterbox letterbox)
    {
        input.PointerPosition = letterbox.ToCanvas(RL.GetMousePosition());
        input.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed = pointerPressed;
        input.PointerReleased = pointerReleased;
        input.ScrollDelta = wheel;
        foreach (var (physical, key) in Keys)
        {
            input.HoldKey(key, RL.IsKeyDown(physical));
        }

        foreach (var key in pressedKeys)
        {
            input.PressKey(key);
        }

        input.TypedText = typed.ToString();

        pointerPressed = pointerReleased = false;
        wheel = 0f;
        pressedKeys.Clear();
        typed.Clear();
    }
}
