namespace Engine.Steps;

/// <summary>
/// A wait a step sequence can yield: the sequence asks <see cref="KeepWaiting"/> once per frame, from the
/// frame after the one in which it began to wait, and goes on at the first false.
/// </summary>
public abstract class WaitObject
{
    public abstract bool KeepWaiting { get; }

    /// <summary>Called each time a sequence begins to wait on this object, so a reusable wait can reset.</summary>
    protected internal virtual void OnWaitStarted()
    {
    }
}
