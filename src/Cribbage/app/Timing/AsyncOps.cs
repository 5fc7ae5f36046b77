using Engine.Steps;

namespace Cribbage.App.Timing;

/// <summary>A wait on several background operations at once: it ends when every one of them is done.</summary>
public sealed class AsyncOps : WaitObject
{
    private readonly List<AsyncOperation> ops;

    public AsyncOps(params AsyncOperation[] ops)
    {
        this.ops = [.. ops];
    }

    public AsyncOps(List<AsyncOperation> ops)
    {
        this.ops = [.. ops];
    }

    /// <summary>True when every operation is done; with none, at once.</summary>
    public bool isFinish => ops.TrueForAll(op => op.IsDone);

    /// <summary>The mean progress of the operations, 0 to 1; with none, 1, as there is nothing left to do.</summary>
    public float progress => ops.Count == 0 ? 1f : ops.Average(op => op.Progress);

    public override bool KeepWaiting => !isFinish;

    public void AddOp(AsyncOperation op)
    {
        ArgumentNullException.ThrowIfNull(op);
        ops.Add(op);
    }
}
