namespace Cribbage.App.Utils;

/// <summary>
/// Several undo steps taken back as one. They are undone newest first, the reverse of the order they
/// were done in, so a step that depends on an earlier one is taken back before it; every step runs even
/// after one fails, and the whole succeeds only when all did.
/// </summary>
public sealed class MyUndoActions : MyUndoAction
{
    public MyUndoActions()
    {
    }

    public MyUndoActions(MyUndoAction action) => actions.Add(action);

    public MyUndoActions(params MyUndoAction[] actions) => this.actions.AddRange(actions);

    public MyUndoActions(IEnumerable<MyUndoAction> actions) => this.actions.AddRange(actions);

    /// <summary>The steps in the order they were done.</summary>
    public List<MyUndoAction> actions { get; } = new();

    public void Add(MyUndoAction action) => actions.Add(action);

    public bool Undo()
    {
        var all = true;
        for (var i = actions.Count - 1; i >= 0; i--)
        {
            all &= actions[i].Undo();
        }

        return all;
    }
}
