namespace Cribbage.Services.ConfigUtility;

/// <summary>A rewarded-ad listener of a platform without the library: its events are never raised.</summary>
public sealed class DummyRewardVideoAdListener : IRewardVideoAdListener
{
    public event EventHandler? OnSuccess { add { } remove { } }

    public event EventHandler? OnFailure { add { } remove { } }

    public event EventHandler<AdLoadedEventArgs>? OnShow { add { } remove { } }

    public event EventHandler? OnFinishWithReward { add { } remove { } }

    public event EventHandler? OnClick { add { } remove { } }

    public event EventHandler? OnDismiss { add { } remove { } }

    public event EventHandler<AdRevenueEventArgs>? OnAdRevenuePaid { add { } remove { } }
}
