/*
 * Makes the load, banner and native-ad calls of the client, each skipped when the ad object,
 * listener or finished set-up it needs is absent. Calls go one of two ways. Run posts to the
 * user-interface thread and returns at once, so a load's outcome comes only through its listener.
 * Direct runs the call on a worker and holds the caller up to the query time-out, giving a
 * fallback on failure or silence.
 */
using Engine.Platform.Ads;

namespace Cribbage.Services.ConfigUtility;

public sealed partial class ConfigUtilityClient
{
    public override void LoadInterstitial()
    {
        // The pattern captures the ad and listener in locals, so the posted call uses the objects
        // checked here even if the fields change before it runs.
        if (interad is { } ad && interadListener is IJavaInterstitialAdListener listener)
        {
            Run(_ => ad.load(listener));
        }
    }

    public override void LoadRewardVideo()
    {
        if (creatingFinished && rewardListener is IJavaRewardedAdListener listener)
        {
            Run(library => library.loadRewardAd(listener));
        }
    }

    public override void LoadOpenAd()
    {
        if (openad is { } ad && openadListener is IJavaInterstitialAdListener listener)
        {
            Run(_ => ad.load(listener));
        }
    }

    public override void LoadNativeAd()
    {
        if (nativead is { } ad && nativeListener is IJavaUniNativeAdListener listener)
        {
            Direct(() => ad.load(listener), "when asked to load a native ad");
        }
    }

    /// <summary>
    /// 0 stands for no library, a failed call or a time-out alike; AdManager keeps only a non-zero
    /// height and asks again after a 0.
    /// </summary>
    public override int getSuggestBannerAdHeight() =>
        admanager is { } library ? Direct(library.getSuggestBannerAdHeight, 0, "with the suggested banner height") : 0;

    public override int getCurrentSuggestBannerAdHeight() => adview is { } view ? Direct(view.getSuggestHeight, 0, "with the banner's height") : 0;

    public override void ShowBanner(int placeid, BannerPosition pos)
    {
        if (adview is { } view && bannerListener is IJavaAdViewListener listener)
        {
            Direct(
                () =>
                {
                    // Both calls share one delegate so that the position is set before the load;
                    // two separate Direct calls could overlap if the first timed out.
                    view.setPosition((int)pos);
                    view.load(listener);
                },
                "when asked to show the banner");
        }
    }

    public override void SetBannerVisibility(bool show) => OnBanner(view => view.setVisibility(show), "when asked to show or hide the banner");

    public override void SetBannerVisibility(bool show, bool autopause) =>
        OnBanner(view => view.setVisibility(show, autopause), "when asked to show or hide the banner");

    public override void ForceUpdateBannerPosition(BannerPosition pos) => OnBanner(view => view.setPosition((int)pos), "when asked to move the banner");

    public override bool IsNativeAdLoaded() => nativead is { } ad && Direct(ad.isLoaded, false, "whether a native ad is loaded");

    public override object? GetValidNativeAd() => nativead is { } ad ? Direct(ad.getFirstValidAd, null, "with a valid native ad") : null;

    public override void ReloadNativeAd(object? ad)
    {
        if (ad is IJavaNativeAd native)
        {
            Run(_ => native.reload());
        }
    }

    public override void UpdateOrientation(int targetOri) =>
        Run(library =>
        {
            library.onOritationChange(targetOri);
            // Runs after the library has handled the new orientation, and puts the banner at the
            // bottom whatever position it had before.
            adview?.setPosition((int)BannerPosition.Bottom);
        });

    private void OnBanner(Action<IJavaAdView> call, string what)
    {
        if (adview is { } view)
        {
            Direct(() => call(view), what);
        }
    }

    /// <summary>Posts a call that answers nothing; nobody waits for it.</summary>
    private void Run(Action<IAdLibrary> call) =>
        Post(library =>
        {
            call(library);
            return true;
        });
}
