namespace Cribbage.Services.ConfigUtility;

/// <summary>The events of an interstitial (or app-open) ad; raised on the library's threads.</summary>
public interface IInterstitialAdListener
{
    event EventHandler? OnSuccess;

    event EventHandler? OnFailure;

    event EventHandler<AdLoadedEventArgs>? OnShow;

    event EventHandler? OnClick;

    event EventHandler? OnDismiss;

    event EventHandler<AdRevenueEventArgs>? OnAdRevenuePaid;
}
