using Engine.Platform.Ads;

namespace Cribbage.Services.ConfigUtility;

public sealed partial class ConfigUtilityClient
{
    public override void LoadInterstitial()
    {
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
            ad.load(listener);
        }
    }

    public override int getSuggestBannerAdHeight() => admanager?.getSuggestBannerAdHeight() ?? 0;

    public override int getCurrentSuggestBannerAdHeight() => adview?.getSuggestHeight() ?? 0;

    public override void ShowBanner(int placeid, BannerPosition pos)
    {
        if (adview is { } view && bannerListener is IJavaAdViewListener listener)
        {
            view.setPosition((int)pos);
            view.load(listener);
        }
    }

    public override void SetBannerVisibility(bool show) => adview?.setVisibility(show);

    public override void SetBannerVisibility(bool show, bool autopause) => adview?.setVisibility(show, autopause);

    public override void ForceUpdateBannerPosition(BannerPosition pos) => adview?.setPosition((int)pos);

    public override bool IsNativeAdLoaded() => nativead?.isLoaded() ?? false;

    public override object? GetValidNativeAd() => nativead?.getFirstValidAd();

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
            adview?.setPosition((int)BannerPosition.Bottom);
        });

    /// <summary>Posts a call that answers nothing; nobody waits for it.</summary>
    private void Run(Action<IAdLibrary> call) =>
        Post(library =>
        {
            call(library);
            return true;
        });
}
