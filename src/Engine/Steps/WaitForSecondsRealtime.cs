namespace Engine.Steps;

/// <summary>Waits the given seconds of unscaled time, and at least one frame; the time scale does not matter.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
