namespace Engine.Steps;

/// <summary>
/// Work that completes over several frames, such as a scene loading in the background. A step sequence
/// can wait on it directly; <see cref="Completed"/> runs once, on the main loop, when it is done.
/// </summary>
public abstract class AsyncOperation : WaitObject
{
    private Action<AsyncOperation>? completed;

    /// <summary>From 0 to 1.</summary>
    public abstract float Progress { get; }

    public abstract bool IsDone { get; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Runs when the operation is done; added after that, it runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                completed += value;
            }
        }
        remove => completed -= value;
    }

    /// <summary>Runs the completion listeners; the deriving class calls it once when it is done.</summary>
    protected void NotifyCompleted()
    {
        var listeners = completed;
        completed = null;
        listeners?.Invoke(this);
    }
}
