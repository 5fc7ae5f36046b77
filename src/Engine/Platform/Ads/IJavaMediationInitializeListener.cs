namespace Engine.Platform.Ads;

/// <summary>Told when the library's mediation layer is ready.</summary>
public interface IJavaMediationInitializeListener
{
    void onMediationInitialized();
}
