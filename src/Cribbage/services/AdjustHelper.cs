namespace Cribbage.Services;

/// <summary>The install-attribution service. None is connected on this platform, so there is nothing to start.</summary>
public static class AdjustHelper
{
    /// <summary>Starts the service; called once per launch, at the end of the splash's launch steps.</summary>
    public static void InitializeAdjust()
    {
    }
}
