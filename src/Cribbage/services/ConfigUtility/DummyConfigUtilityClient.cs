/*
 * Serves a platform that has no advertising library: loading, showing and layout calls do nothing,
 * and questions are answered with false, null or a fixed height. Call initialize first, because it
 * creates the listeners that callers subscribe to; it then reports start-up as finished before it
 * returns. The polling forms all share NoLater, so a caller's callback still runs and its flow
 * goes on without an ad.
 */
using System.Collections;
using Engine.Objects;

namespace Cribbage.Services.ConfigUtility;

/// <summary>The client of a platform without the library: listeners that never report, answers of no, and a start-up that is over at once.</summary>
public sealed class DummyConfigUtilityClient : IConfigUtilityClient
{
    /// <summary>The banner height it answers, in screen pixels.</summary>
    public const int BannerHeight = 150;

    public override void initialize(Behaviour host, Action initializeCallback)
    {
        // This client starts no sequence on the host itself, but the inherited TryInvoke and
        // CallStartCoroutine look it up through this reference.
        monoBehaviourRef = new WeakReference<Behaviour>(host);
        bannerListener = new DummyBannerAdListener();
        interadListener = new DummyInterstitialAdListener();
        rewardListener = new DummyRewardVideoAdListener();
        nativeListener = new DummyUniNativeAdListener();
        openadListener = new DummyInterstitialAdListener();
        // Runs inside initialize, after the listener fields are filled, so the callback can
        // already subscribe to them.
        initializeCallback();
    }

    public override void UpdateOrientation(int targetOri)
    {
    }

    /// <summary>
    /// A height of 150 doesn't mean that a banner is present; IsBannerLoaded stays false.
    /// </summary>
    public override int getSuggestBannerAdHeight() => BannerHeight;

    public override int getCurrentSuggestBannerAdHeight() => BannerHeight;

    public override void ShowBanner(int placeid, BannerPosition pos)
    {
    }

    public override void SetBannerVisibility(bool show)
    {
    }

    public override void SetBannerVisibility(bool show, bool autopause)
    {
    }

    public override void SetPreferedBannerSize(BannerSize size)
    {
    }

    public override void ForceUpdateBannerPosition(BannerPosition pos)
    {
    }

    public override bool IsBannerLoaded() => false;

    public override IEnumerator IsBannerLoadedCo(Action<bool>? callback) => NoLater(callback);

    public override void LoadInterstitial()
    {
    }

    public override bool IsInterstitialLoaded(int placeid) => false;

    public override IEnumerator IsInterstitialLoadedCo(int placeid, Action<bool>? callback) => NoLater(callback);

    /// <summary>
    /// After this false no OnDismiss follows, so the caller must carry on by itself.
    /// </summary>
    public override bool ShowInterstitial(int placeid) => false;

    public override IEnumerator ShowInterstitialCo(int placeid, Action<bool>? callback) => NoLater(callback);

    public override void LoadRewardVideo()
    {
    }

    public override bool IsRewardLoaded() => false;

    public override IEnumerator IsRewardLoadedCo(Action<bool>? callback) => NoLater(callback);

    public override bool ShowRewardAd() => false;

    public override IEnumerator ShowRewardAdCo(Action<bool>? callback) => NoLater(callback);

    public override void LoadOpenAd()
    {
    }

    public override bool IsOpenAdLoaded(int placeid) => false;

    public override IEnumerator IsOpenAdLoadedCo(int placeid, Action<bool>? callback) => NoLater(callback);

    public override bool ShowOpenAd(int placeid) => false;

    public override IEnumerator ShowOpenAdCo(int placeid, Action<bool>? callback) => NoLater(callback);

    public override void LoadNativeAd()
    {
    }

    public override bool IsNativeAdLoaded() => false;

    /// <summary>
    /// UniNativeAdBase accepts this null and then answers NotRegistered (-1) when views are
    /// registered.
    /// </summary>
    public override object? GetValidNativeAd() => null;

    public override void ReloadNativeAd(object? nativead)
    {
    }

    public override void CleanUp()
    {
    }

    /// <summary>Reports false one frame later.</summary>
    private static IEnumerator NoLater(Action<bool>? callback)
    {
        // The first step only yields and the second runs the callback, so a sequence that is
        // created but never stepped reports nothing.
        yield return null;
        callback?.Invoke(false);
    }
}
