using Engine.Platform;
using Engine.Platform.Ads;

namespace Cribbage.Services.ConfigUtility;

/// <summary>The proxy the library tells when its remote configuration has been updated.</summary>
public sealed class ConfigCenterUpdateListener : IJavaConfigCenterUpdateListener
{
    public event EventHandler? OnConfigCenterUpdated;

    public void onConfigCenterUpdated()
    {
        Log.Info("config center update successful");
        OnConfigCenterUpdated?.Invoke(this, EventArgs.Empty);
    }
}
