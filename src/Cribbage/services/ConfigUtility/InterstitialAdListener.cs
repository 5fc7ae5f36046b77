/*
 * Turns the library's callbacks for interstitial and app-open ads into .NET events.
 * ConfigUtilityClient makes one instance per format, so a subscriber tells the formats apart by
 * the instance it subscribed to. Handlers run inside the library's call and must hand over to the
 * main thread before they touch game state.
 */
using Engine.Platform;
using Engine.Platform.Ads;

namespace Cribbage.Services.ConfigUtility;

/// <summary>The proxy the library calls back on an interstitial's (or app-open ad's) news; each callback raises its event on the library's thread.</summary>
public sealed class InterstitialAdListener : IInterstitialAdListener, IJavaInterstitialAdListener
{
    public event EventHandler? OnSuccess;

    public event EventHandler? OnFailure;

    public event EventHandler<AdLoadedEventArgs>? OnShow;

    public event EventHandler? OnClick;

    public event EventHandler? OnDismiss;

    public event EventHandler<AdRevenueEventArgs>? OnAdRevenuePaid;

    public void onSuccess(object ad)
    {
        // The text reads "inter" for app-open ads too, since both formats use this class.
        Log.Info("inter ad loaded");
        OnSuccess?.Invoke(this, EventArgs.Empty);
    }

    public void onFailure(object ad)
    {
        Log.Info("inter ad failed to load");
        OnFailure?.Invoke(this, EventArgs.Empty);
    }

    public void onShow(object ad, string source, string id) => OnShow?.Invoke(this, new AdLoadedEventArgs(source, id));

    public void onClick(object ad) => OnClick?.Invoke(this, EventArgs.Empty);

    public void onDismiss(object ad) => OnDismiss?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// Five neighbouring strings go to Of, so a swapped pair would still compile.
    /// </summary>
    public void onAdRevenuePaid(object ad, double revenue, string mediation, string network, string adunit, string placement, string adformat) =>
        OnAdRevenuePaid?.Invoke(this, AdRevenueEventArgs.Of(revenue, mediation, network, adunit, placement, adformat));
}
