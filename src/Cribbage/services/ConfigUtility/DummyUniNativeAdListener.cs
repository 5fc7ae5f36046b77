namespace Cribbage.Services.ConfigUtility;

/// <summary>A native-ad listener of a platform without the library: its events are never raised.</summary>
public sealed class DummyUniNativeAdListener : IUniNativeAdListener
{
    public event EventHandler? OnSuccess { add { } remove { } }

    public event EventHandler<AdErrorEventArgs>? OnFailure { add { } remove { } }

    public event EventHandler? OnClick { add { } remove { } }

    public event EventHandler? OnShow { add { } remove { } }

    public event EventHandler? OnMediaDownloaded { add { } remove { } }

    public event EventHandler<AdRevenueEventArgs>? OnAdRevenuePaid { add { } remove { } }
}
