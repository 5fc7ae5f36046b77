namespace Engine.UI;

/// <summary>A widget that takes the keyboard while it has the focus (an input field).</summary>
internal interface IKeyboardFocus
{
    /// <summary>Reads this frame's typing and keys; called before every behaviour's Update.</summary>
    void ProcessKeyboard();

    /// <summary>The focus went elsewhere: a press outside the widget, or another widget took it.</summary>
    void FocusLost();
}
