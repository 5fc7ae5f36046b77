namespace Cribbage.Dialogs;

/// <summary>Which answer the close button of a message box gives.</summary>
public enum CloseBtnActionType
{
    Left = 0,
    Right = 1,
    None = 2,
}
