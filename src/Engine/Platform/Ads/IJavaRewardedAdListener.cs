namespace Engine.Platform.Ads;

/// <summary>What the library reports about a rewarded ad, on its own threads.</summary>
public interface IJavaRewardedAdListener
{
    void onSuccess(object ad);

    void onFailure(object ad);

    void onShow(object ad, string source, string id);

    /// <summary>The ad was watched to its reward.</summary>
    void onFinishWithReward(object ad);

    void onClick(object ad);

    void onDismiss(object ad);

    void onAdRevenuePaid(object ad, double revenue, string mediation, string network, string adunit, string placement, string adformat);
}
