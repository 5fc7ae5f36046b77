using System.Collections;
using Engine.Objects;
using Engine.Platform;
using Engine.Steps;

namespace Cribbage.Services.ConfigUtility;

/// <summary>
/// A client of the advertising library: start-up, and load, ask and show for each format, in a blocking
/// form and in a polling form (a step sequence the caller runs, which reports through its callback).
/// </summary>
public abstract class IConfigUtilityClient
{
    public IBannerAdListener? bannerListener;
    public IInterstitialAdListener? interadListener;
    public IRewardVideoAdListener? rewardListener;
    public IUniNativeAdListener? nativeListener;

    /// <summary>The app-open format reports through the interstitial listener interface.</summary>
    public IInterstitialAdListener? openadListener;

    /// <summary>The scene object that runs the client's step sequences; the client does not keep it alive.</summary>
    public WeakReference<Behaviour>? monoBehaviourRef;

    /// <summary>Set by the owner before <see cref="initialize"/>.</summary>
    public ILocalConfigCreator? localConfigCreator;

    /// <summary>The host while it is still alive.</summary>
    protected Behaviour? Host => monoBehaviourRef is { } weak && weak.TryGetTarget(out var host) && EngineObject.IsAlive(host) ? host : null;

    public abstract void initialize(Behaviour host, Action initializeCallback);

    public abstract void UpdateOrientation(int targetOri);

    public abstract int getSuggestBannerAdHeight();

    public abstract void ShowBanner(int placeid, BannerPosition pos);

    public abstract void SetBannerVisibility(bool show);

    public abstract void SetBannerVisibility(bool show, bool autopause);

    public abstract void SetPreferedBannerSize(BannerSize size);

    public abstract void ForceUpdateBannerPosition(BannerPosition pos);

    public abstract bool IsBannerLoaded();

    public abstract IEnumerator IsBannerLoadedCo(Action<bool>? callback);

    public abstract int getCurrentSuggestBannerAdHeight();

    public abstract void LoadInterstitial();

    public abstract bool IsInterstitialLoaded(int placeid);

    public abstract IEnumerator IsInterstitialLoadedCo(int placeid, Action<bool>? callback);

    public abstract bool ShowInterstitial(int placeid);

    public abstract IEnumerator ShowInterstitialCo(int placeid, Action<bool>? callback);

    public abstract void LoadRewardVideo();

    public abstract bool IsRewardLoaded();

    public abstract IEnumerator IsRewardLoadedCo(Action<bool>? callback);

    public abstract bool ShowRewardAd();

    public abstract IEnumerator ShowRewardAdCo(Action<bool>? callback);

    public abstract void LoadOpenAd();

    public abstract bool IsOpenAdLoaded(int placeid);

    public abstract IEnumerator IsOpenAdLoadedCo(int placeid, Action<bool>? callback);

    public abstract bool ShowOpenAd(int placeid);

    public abstract IEnumerator ShowOpenAdCo(int placeid, Action<bool>? callback);

    public abstract void LoadNativeAd();

    public abstract bool IsNativeAdLoaded();

    public abstract object? GetValidNativeAd();

    public abstract void ReloadNativeAd(object? nativead);

    public abstract void CleanUp();

    /// <summary>Runs the action after the delay on the host; without a host at once when <paramref name="runWithoutHost"/>, else never.</summary>
    public void TryInvoke(Action action, float delay, bool runWithoutHost)
    {
        Log.Info($"Delay Run function in {delay} second");
        if (Host is { } host)
        {
            host.StartCoroutine(Delayed(delay, action));
        }
        else if (runWithoutHost)
        {
            action();
        }
    }

    /// <summary>Runs the step sequence after the delay on the host; without a host not at all.</summary>
    public void CallStartCoroutine(IEnumerator sequence, float delay)
    {
        Log.Info($"Delay Run function in {delay} second");
        Host?.StartCoroutine(Delayed(delay, () => Host?.StartCoroutine(sequence)));
    }

    private static IEnumerator Delayed(float delay, Action action)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
