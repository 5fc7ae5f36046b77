namespace Cribbage.Services.ConfigUtility;

/// <summary>The events of a rewarded ad; raised on the library's threads.</summary>
public interface IRewardVideoAdListener
{
    event EventHandler? OnSuccess;

    event EventHandler? OnFailure;

    event EventHandler<AdLoadedEventArgs>? OnShow;

    event EventHandler? OnFinishWithReward;

    event EventHandler? OnClick;

    event EventHandler? OnDismiss;

    event EventHandler<AdRevenueEventArgs>? OnAdRevenuePaid;
}
