namespace Engine.Platform.Ads;

/// <summary>One full-screen ad on screen: its kind, how long it runs before it can be closed, and whether its reward was earned.</summary>
public sealed class AdShow(AdKind kind, float seconds)
{
    public AdKind Kind { get; } = kind;

    public float Seconds { get; } = seconds;

    public bool Rewarded { get; internal set; }
}
