/*
 * Turns the library's native-ad callbacks into .NET events, dropping the ad object, so a handler
 * fetches the ad through the client's GetValidNativeAd. Handlers run synchronously on the calling
 * thread, and a slow one holds up the library.
 */
using Engine.Platform.Ads;

namespace Cribbage.Services.ConfigUtility;

/// <summary>The proxy the library calls back on a native ad's news; each callback raises its event on the library's thread.</summary>
public sealed class UniNativeAdListener : IUniNativeAdListener, IJavaUniNativeAdListener
{
    public event EventHandler? OnSuccess;

    public event EventHandler<AdErrorEventArgs>? OnFailure;

    public event EventHandler? OnClick;

    public event EventHandler? OnShow;

    public event EventHandler? OnMediaDownloaded;

    public event EventHandler<AdRevenueEventArgs>? OnAdRevenuePaid;

    public void onSuccess(object ad) => OnSuccess?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// Unlike the interstitial listener, this one passes the library's message on to its
    /// subscribers.
    /// </summary>
    public void onFailure(object ad, string message) => OnFailure?.Invoke(this, new AdErrorEventArgs(message));

    public void onClick(object ad) => OnClick?.Invoke(this, EventArgs.Empty);

    public void onShow(object ad) => OnShow?.Invoke(this, EventArgs.Empty);

    public void onMediaDownloaded(object ad) => OnMediaDownloaded?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// Without a subscriber the ?. also skips the call to Of, so no event arguments are built.
    /// </summary>
    public void onAdRevenuePaid(object ad, double revenue, string mediation, string network, string adunit, string placement, string adformat) =>
        OnAdRevenuePaid?.Invoke(this, AdRevenueEventArgs.Of(revenue, mediation, network, adunit, placement, adformat));
}
