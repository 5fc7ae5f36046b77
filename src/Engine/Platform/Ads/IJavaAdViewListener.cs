namespace Engine.Platform.Ads;

/// <summary>What the library reports about a banner, on its own threads.</summary>
public interface IJavaAdViewListener
{
    void onSuccess(object ad);

    void onFailure(object ad);

    void onClick(object ad);

    void onAdRevenuePaid(object ad, double revenue, string mediation, string network, string adunit, string placement, string adformat);
}
