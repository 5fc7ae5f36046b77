using Engine.Platform;
using Engine.Platform.Ads;

namespace Cribbage.Services.ConfigUtility;

/// <summary>The proxy the library tells when its mediation layer is ready.</summary>
public sealed class MediationInitializeListener : IJavaMediationInitializeListener
{
    public event EventHandler? OnMediationInitialized;

    public void onMediationInitialized()
    {
        Log.Info("Mediation Initialized");
        OnMediationInitialized?.Invoke(this, EventArgs.Empty);
    }
}
