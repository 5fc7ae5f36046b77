using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the backend read for one frame: the pointer in canvas units (1080 x 1920, y down), its button,
/// the wheel, the keys and the typed text. The backend writes it at the start of each frame; the
/// <see cref="Input"/> module answers from it for the rest of the frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> held = new();

    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the pointer button is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Whether the pointer button went down during this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>Whether the pointer button went up during this frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>The characters typed this frame, in order.</summary>
    public string TypedText { get; set; } = string.Empty;

    public bool IsKeyPressed(Key key) => pressed.Contains(key);

    public bool IsKeyHeld(Key key) => held.Contains(key);

    /// <summary>Records a key that went down this frame (it counts as held too).</summary>
    public void PressKey(Key key)
    {
        pressed.Add(key);
        held.Add(key);
    }

    /// <summary>Takes back a press that something has answered, so whoever reads the keys later this frame does not see it.</summary>
    public void Consume(Key key) => pressed.Remove(key);

    public void HoldKey(Key key, bool isHeld)
    {
        if (isHeld)
        {
            held.Add(key);
        }
        else
        {
            held.Remove(key);
        }
    }

    /// <summary>Clears what happened during the last frame; what is held stays held.</summary>
    public void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0;
        TypedText = string.Empty;
        pressed.Clear();
    }

    internal void Clear()
    {
        BeginFrame();
        PointerHeld = false;
        PointerPosition = Vector2.Zero;
        held.Clear();
    }
}
