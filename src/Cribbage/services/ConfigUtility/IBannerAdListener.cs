namespace Cribbage.Services.ConfigUtility;

/// <summary>The events of a banner; raised on the library's threads.</summary>
public interface IBannerAdListener
{
    event EventHandler? OnSuccess;

    event EventHandler? OnFailure;

    event EventHandler? OnClick;

    event EventHandler<AdRevenueEventArgs>? OnAdRevenuePaid;
}
