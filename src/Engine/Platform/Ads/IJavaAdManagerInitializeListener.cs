namespace Engine.Platform.Ads;

/// <summary>
/// The library's start-up listener. It declares no callbacks: the library's start-up reports through the
/// configuration-update and mediation listeners instead.
/// </summary>
public interface IJavaAdManagerInitializeListener
{
}
