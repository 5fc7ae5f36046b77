namespace Cribbage.App.Utils;

/// <summary>Something done that can be taken back.</summary>
public interface MyUndoAction
{
    /// <summary>Takes the action back; true when that succeeded.</summary>
    bool Undo();
}
