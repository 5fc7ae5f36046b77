namespace Cribbage.Dialogs;

/// <summary>How a dialog opens against those already open. With none open, every mode opens it at once.</summary>
public enum DialogOpenType
{
    /// <summary>Opens on top; the others stay as they are.</summary>
    Overlay = 0,

    /// <summary>The top dialog closes as replaced and hands its hidden dialogs to the new one.</summary>
    ReplaceTop = 1,

    /// <summary>Every open dialog closes as replaced; the new one opens alone.</summary>
    ReplaceAll = 2,

    /// <summary>Opens on top and hides the old top until it closes.</summary>
    HideTop = 3,

    /// <summary>Opens on top and hides every open dialog until it closes.</summary>
    HideAll = 4,

    /// <summary>Waits until the current top dialog closes normally.</summary>
    WaitForTop = 5,

    /// <summary>Waits until no dialog is open.</summary>
    WaitForAll = 6,
}
