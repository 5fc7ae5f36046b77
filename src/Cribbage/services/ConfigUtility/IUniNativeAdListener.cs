namespace Cribbage.Services.ConfigUtility;

/// <summary>The events of a native ad; raised on the library's threads.</summary>
public interface IUniNativeAdListener
{
    event EventHandler? OnSuccess;

    event EventHandler<AdErrorEventArgs>? OnFailure;

    event EventHandler? OnClick;

    event EventHandler? OnShow;

    event EventHandler? OnMediaDownloaded;

    event EventHandler<AdRevenueEventArgs>? OnAdRevenuePaid;
}
