using Cribbage.App.Timing;
using Cribbage.Services;
using Engine.Platform;
using Engine.Scenes;

namespace Cribbage.Desktop;

/// <summary>
/// Check scenes of the simulated advertising library over the table of <see cref="TableCheckScene"/>:
/// "ads" shows the banner under the lifted hand, "ads.inter" adds an interstitial and "ads.reward" a
/// rewarded ad, each put up at <see cref="ShowAt"/> seconds.
/// </summary>
public static class AdsCheckScene
{
    public const string Name = "ads";

    private const float ShowAt = 7f;

    public static void Register()
    {
        SceneRegistry.Register(Name, _ => Build(null));
        SceneRegistry.Register(Name + ".inter", _ => Build(ads => ads.ShowInterstitial()));
        SceneRegistry.Register(Name + ".reward", _ => Build(ads => ads.TryShowRewardAD(() => Log.Info("Reward granted."), null, true)));
    }

    private static void Build(Action<AdManager>? show)
    {
        // The library starts first, so the hand knows the banner's height when it is made.
        var ads = AdManager.instance!;
        ads.Init();
        TableCheckScene.Build();
        if (show is not null)
        {
            MyInvokeManager.DelayPlay(() => show(ads), ShowAt);
        }
    }
}
