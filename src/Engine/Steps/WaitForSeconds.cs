namespace Engine.Steps;

/// <summary>
/// Waits the given seconds of game time, and at least one frame. Game time stands still while the time
/// scale is 0, and so does this wait, even for 0 seconds. The object holds no progress: one instance can be yielded again.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
