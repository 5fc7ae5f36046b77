using Engine.Platform;
using Engine.Platform.Ads;

namespace Cribbage.Services.ConfigUtility;

/// <summary>The proxy the library calls back on a banner's news; each callback raises its event with the proxy as sender, on the library's thread.</summary>
public sealed class BannerAdListener : IBannerAdListener, IJavaAdViewListener
{
    public event EventHandler? OnSuccess;

    public event EventHandler? OnFailure;

    public event EventHandler? OnClick;

    public event EventHandler<AdRevenueEventArgs>? OnAdRevenuePaid;

    public void onSuccess(object ad)
    {
        Log.Info("banner ad loaded");
        OnSuccess?.Invoke(this, EventArgs.Empty);
    }

    public void onFailure(object ad) => OnFailure?.Invoke(this, EventArgs.Empty);

    public void onClick(object ad) => OnClick?.Invoke(this, EventArgs.Empty);

    public void onAdRevenuePaid(object ad, double revenue, string mediation, string network, string adunit, string placement, string adformat) =>
        OnAdRevenuePaid?.Invoke(this, AdRevenueEventArgs.Of(revenue, mediation, network, adunit, placement, adformat));
}
