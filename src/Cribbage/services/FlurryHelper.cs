using Engine.Objects;
using Engine.Platform;
using Engine.Platform.Services;

namespace Cribbage.Services;

/// <summary>
/// Starts the second analytics service when its object is created, with its API key (a setting) and
/// crash reporting, logging and messaging switched on. With no key set the service is not started.
/// </summary>
public sealed class FlurryHelper : Behaviour
{
    protected override void Awake()
    {
        var key = ServiceSettings.Current.SessionAnalyticsKey;
        if (key.Length == 0)
        {
            Log.Warning("No key is set for the session analytics; they are not started.");
            return;
        }

        SessionAnalyticsService.Start(key, crashReporting: true, logging: true, messaging: true);
    }
}
