namespace Engine.Platform.Ads;

/// <summary>What the library reports about an interstitial (or an app-open ad), on its own threads.</summary>
public interface IJavaInterstitialAdListener
{
    void onSuccess(object ad);

    void onFailure(object ad);

    void onShow(object ad, string source, string id);

    void onClick(object ad);

    void onDismiss(object ad);

    void onAdRevenuePaid(object ad, double revenue, string mediation, string network, string adunit, string placement, string adformat);
}
