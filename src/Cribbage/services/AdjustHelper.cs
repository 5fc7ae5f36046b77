namespace Cribbage.Services;

/// <summary>The install-attribution service. None is connected yet, so starting it does nothing.</summary>
public static class AdjustHelper
{
    /// <summary>Whether the service was started in this run; it is started once per launch.</summary>
    public static bool IsInitialized { get; private set; }

    public static void InitializeAdjust() => IsInitialized = true;
}
