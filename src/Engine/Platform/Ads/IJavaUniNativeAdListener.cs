namespace Engine.Platform.Ads;

/// <summary>What the library reports about a native ad, on its own threads.</summary>
public interface IJavaUniNativeAdListener
{
    void onSuccess(object ad);

    void onFailure(object ad, string message);

    void onClick(object ad);

    void onShow(object ad);

    void onMediaDownloaded(object ad);

    void onAdRevenuePaid(object ad, double revenue, string mediation, string network, string adunit, string placement, string adformat);
}
