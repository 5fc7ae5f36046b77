namespace Cribbage.App.Utils;

/// <summary>An undo step given as a function; without one, undoing it fails.</summary>
public sealed class MyUndoActionEvent(Func<bool>? undoAction) : MyUndoAction
{
    public Func<bool>? undoAction { get; } = undoAction;

    public bool Undo() => undoAction?.Invoke() ?? false;
}
