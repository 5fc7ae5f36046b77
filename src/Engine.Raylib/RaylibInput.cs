using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>Reads the window's mouse, keyboard and typed text into the engine's input state.</summary>
internal static class RaylibInput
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

    public static void Read(InputState input, Letterbox letterbox)
    {
        input.PointerPosition = letterbox.ToCanvas(RL.GetMousePosition());
        input.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed = RL.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased = RL.IsMouseButtonReleased(MouseButton.Left);
        input.ScrollDelta = RL.GetMouseWheelMove();

        foreach (var (physical, key) in Keys)
        {
            input.HoldKey(key, RL.IsKeyDown(physical));
        }

        foreach (var (physical, key) in Keys)
        {
            if (RL.IsKeyPressed(physical) || (key != Key.Back && RL.IsKeyPressedRepeat(physical)))
            {
                input.PressKey(key);
            }
        }

        var typed = new StringBuilder();
        for (var code = RL.GetCharPressed(); code != 0; code = RL.GetCharPressed())
        {
            typed.Append(char.ConvertFromUtf32(code));
        }

        input.TypedText = typed.ToString();
    }

    public static Vector2 WindowSize() => new(RL.GetScreenWidth(), RL.GetScreenHeight());
}
