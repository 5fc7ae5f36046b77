namespace Cribbage.Services;

/// <summary>
/// A flag that other threads set and the main loop takes: taking reads and clears it in one exchange,
/// so a set that arrives while it is being taken is never lost, and several sets between two takes
/// count once.
/// </summary>
public sealed class AtomicFlag
{
    private int value;

    public bool IsSet => Volatile.Read(ref value) != 0;

    public void Set() => Interlocked.Exchange(ref value, 1);

    /// <summary>Whether the flag was set; it is clear afterwards.</summary>
    public bool TryTake() => Interlocked.Exchange(ref value, 0) != 0;
}
