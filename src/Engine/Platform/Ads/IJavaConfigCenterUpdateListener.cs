namespace Engine.Platform.Ads;

/// <summary>Told when the library's remote configuration has been updated.</summary>
public interface IJavaConfigCenterUpdateListener
{
    void onConfigCenterUpdated();
}
