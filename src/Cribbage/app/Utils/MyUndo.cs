namespace Cribbage.App.Utils;

/// <summary>An undo stack that keeps at most <see cref="maxStep"/> actions, dropping the oldest.</summary>
public sealed class MyUndo
{
    private readonly LinkedList<MyUndoAction> actionStack = new();

    public MyUndo(int maxStep)
    {
        this.maxStep = maxStep;
    }

    public int maxStep { get; set; }

    public int count => actionStack.Count;

    /// <summary>Records an action that has just been done.</summary>
    public void Do(MyUndoAction undoAction)
    {
        actionStack.AddLast(undoAction);
        if (count > maxStep)
        {
            actionStack.RemoveFirst();
        }
    }

    /// <summary>Takes back the newest action; false when there is none or its undo failed.</summary>
    public bool Undo()
    {
        if (actionStack.Last is not { } newest)
        {
            return false;
        }

        actionStack.RemoveLast();
        return newest.Value.Undo();
    }

    public void Clear() => actionStack.Clear();

    public void ResetMaxStep(int maxStep, bool clearAction)
    {
        if (clearAction)
        {
            actionStack.Clear();
        }
        else
        {
            while (count > Math.Max(0, maxStep))
            {
                actionStack.RemoveFirst();
            }
        }

        this.maxStep = maxStep;
    }
}
