namespace Engine.Input;

/// <summary>The keys the program reacts to: the Back key and the editing keys of text fields.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
}
