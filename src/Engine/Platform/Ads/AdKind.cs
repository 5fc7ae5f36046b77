namespace Engine.Platform.Ads;

/// <summary>The full-screen formats the simulated library shows.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}
