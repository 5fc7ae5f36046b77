namespace Cribbage.Services.ConfigUtility;

/// <summary>A banner listener of a platform without the library: its events are never raised.</summary>
public sealed class DummyBannerAdListener : IBannerAdListener
{
    public event EventHandler? OnSuccess { add { } remove { } }

    public event EventHandler? OnFailure { add { } remove { } }

    public event EventHandler? OnClick { add { } remove { } }

    public event EventHandler<AdRevenueEventArgs>? OnAdRevenuePaid { add { } remove { } }
}
