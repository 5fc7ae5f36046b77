using Cribbage.App.Core;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Services.ConfigUtility;
using Engine.Objects;
using Engine.Platform;
using Engine.Platform.Ads;
using Time = Engine.Time.Time;

namespace Cribbage.Services;

/// <summary>
/// The game's single front for advertisements. When an advertising library is present it starts the
/// library's client once, shows the bottom banner, paces interstitials (at most one per interval, and
/// only at every second eligible chance) and shows rewarded ads on request. The library's callbacks
/// arrive on its own threads and only set flags here; <see cref="App.ApplicationManager"/> turns them
/// into events on the main loop.
/// </summary>
public sealed class AdManager : MonoSingleton<AdManager>
{
    public const string NoAds = "No ads available,please try again later.";

    /// <summary>Interstitial chances between two shows.</summary>
    private const int InterChances = 2;

    /// <summary>Set by the library's threads when a rewarded ad has finished with its reward.</summary>
    public static readonly AtomicFlag rewardFinish = new();

    /// <summary>Set by the library's threads when a rewarded ad has loaded.</summary>
    public static readonly AtomicFlag rewardLoaded = new();

    /// <summary>Set by the library's threads when an interstitial is shown.</summary>
    public static readonly AtomicFlag interShow = new();

    /// <summary>When the last interstitial was shown, on the monotonic clock; none shown yet in this run.</summary>
    private double? lastInterstitialShownAt;

    /// <summary>The library's suggested banner height in screen pixels, kept once it is known.</summary>
    private float bannerHeight;

    /// <summary>The eligible interstitial chances left before the next show.</summary>
    public int count = InterChances;

    /// <summary>The library's client; none until <see cref="Init"/>, and none for good without a library.</summary>
    public ConfigUtilityClient? configclient;

    /// <summary>Whether an interstitial is loaded: a bounded question to the library; never without a client.</summary>
    public bool InterLoaded => configclient?.IsInterstitialLoaded(0) ?? false;

    public bool RewardLoaded => configclient?.IsRewardLoaded() ?? false;

    public bool BannerLoaded => configclient?.IsBannerLoaded() ?? false;

    /// <summary>The banner's height in canvas units; 0 without a client or a screen.</summary>
    public static float BannerHeight_Canvas
    {
        get
        {
            var screen = DeviceInfo.ScreenHeight;
            if (screen <= 0)
            {
                return 0f;
            }

            var canvas = CommonData.canvasSize.Y > 0f ? CommonData.canvasSize.Y : 1920f;
            return canvas * (GetBannerHeight_Screen() / screen);
        }
    }

    /// <summary>
    /// True once <see cref="CommonData.InterstitialInterval"/> seconds have passed since the last
    /// interstitial. Measured on the monotonic clock, so a change of the wall clock cannot block or
    /// unblock ads.
    /// </summary>
    public static bool CanShowInterADIngoreLoaded() =>
        instance?.lastInterstitialShownAt is not { } shownAt || Time.RealtimeSinceStartup - shownAt >= CommonData.InterstitialInterval;

    /// <summary>Records a shown interstitial for the interval; the pump calls it when the library reports the show.</summary>
    public static void MarkInterstitialShown()
    {
        if (instance is { } ads)
        {
            ads.lastInterstitialShownAt = Time.RealtimeSinceStartup;
        }
    }

    /// <summary>The suggested banner height in screen pixels, asked until the library answers other than 0.</summary>
    public static float GetBannerHeight_Screen()
    {
        // Asking makes no manager: without one there is no client and no banner.
        if (IsNull() || instance is not { configclient: { } client } ads)
        {
            return 0f;
        }

        if (ads.bannerHeight == 0f)
        {
            ads.bannerHeight = client.getSuggestBannerAdHeight();
        }

        return ads.bannerHeight;
    }

    /// <summary>Starts the library's client once, when a library is present.</summary>
    public void Init()
    {
        if (configclient is not null)
        {
            return;
        }

        if (!AdBridge.IsPresent)
        {
            Log.Info("No advertising library on this platform: no ads will be shown.");
            return;
        }

        configclient = new ConfigUtilityClient(ServiceSettings.Current.Ads);
        configclient.SetPreferedBannerSize(BannerSize.Banner_Adaptive);
        configclient.localConfigCreator = new LocalConfigCreator();
        configclient.initialize(this, OnStartupOver);
    }

    public void Showbanner() => configclient?.ShowBanner(0, BannerPosition.Bottom);

    public void SetBannerViewState(bool show) => configclient?.SetBannerVisibility(show);

    public void LoadInterstitial() => configclient?.LoadInterstitial();

    public void LoadRewardVideo() => configclient?.LoadRewardVideo();

    /// <summary>An interstitial at every second eligible chance, when one is loaded; a chance counts even when none is.</summary>
    public bool CanShowInterAD()
    {
        if (!CanShowInterADIngoreLoaded())
        {
            return false;
        }

        count--;
        if (configclient is null || !InterLoaded || count > 0)
        {
            return false;
        }

        count = InterChances;
        return true;
    }

    /// <summary>
    /// An interstitial chance (a round's end, a game over): past the interval the readiness events, each
    /// with its own question to the library; then the show when the pacing grants it. The caller goes on
    /// at once.
    /// </summary>
    public void TakeInterstitialChance(GameLevel level)
    {
        if (CanShowInterADIngoreLoaded())
        {
            FirebaseManager.FullAdsIsReady(InterLoaded);
            FirebaseManager.FullAdsIsReadyAfterFirstShow(InterLoaded);
        }

        if (CanShowInterAD())
        {
            ShowInterstitial();
            FirebaseManager.FullAdsShowAt(level);
        }
    }

    /// <summary>Asks the library to show the loaded interstitial; the show is recorded only when the library reports it.</summary>
    public void ShowInterstitial()
    {
        if (configclient is { } client)
        {
            StartCoroutine(client.ShowInterstitialCo(0, _ => { }));
        }
    }

    /// <summary>
    /// Shows a rewarded ad when one is loaded, with <paramref name="succes"/> as the only listener of its
    /// reward: it runs once, on the main loop, and not at all when its owner is gone by then. When no ad is
    /// loaded, or the library does not show it, <paramref name="defeat"/> runs and the answer is false.
    /// </summary>
    public bool TryShowRewardAD(Action succes, Action? defeat, bool editorAlwaysSucces)
    {
        if (configclient is { } client && client.IsRewardLoaded())
        {
            var once = OneShot(succes);
            GameEvents.AD.RewardFinish.SetOnlyListener(once);
            if (ShowReward())
            {
                return true;
            }

            GameEvents.AD.RewardFinish.RemoveListener(once);
            Log.Warning("The advertising library did not show the rewarded ad.");
        }

        defeat?.Invoke();
        return false;
    }

    /// <summary>Shows the loaded rewarded ad; answers whether the library showed it.</summary>
    public bool ShowReward()
    {
        if (configclient is not { } client)
        {
            return false;
        }

        GameEvents.AD.RewardShow.Raise();
        return client.ShowRewardAd();
    }

    public static void DefaultRewardADDefeatCallback() => DialogManager.instance?.Toast(NoAds);

    public bool IsRewardCache() => configclient?.IsRewardLoaded() ?? false;

    public void IsRewardCacheCo(Action<bool> callback)
    {
        if (configclient is { } client)
        {
            StartCoroutine(client.IsRewardLoadedCo(callback));
        }
        else
        {
            callback(false);
        }
    }

    /// <summary>The start-up is over: the banner, the first ads, and the library's news turned into flags.</summary>
    private void OnStartupOver()
    {
        Showbanner();
        LoadInterstitial();
        LoadRewardVideo();
        if (configclient is not { } client)
        {
            return;
        }

        if (client.rewardListener is { } reward)
        {
            reward.OnFinishWithReward += Reward_OnFinish;
            reward.OnSuccess += Reward_OnSuccess;
        }

        if (client.interadListener is { } inter)
        {
            inter.OnShow += Interad_OnShow;
        }
    }

    private static void Reward_OnSuccess(object? sender, EventArgs args) => rewardLoaded.Set();

    private static void Reward_OnFinish(object? sender, EventArgs args) => rewardFinish.Set();

    private static void Interad_OnShow(object? sender, AdLoadedEventArgs args) => interShow.Set();

    /// <summary>The reward's listener: it removes itself when it runs, and skips an owner destroyed in the meantime.</summary>
    private static Action OneShot(Action succes)
    {
        Action? once = null;
        once = () =>
        {
            GameEvents.AD.RewardFinish.RemoveListener(once!);
            if (succes.Target is EngineObject owner && !EngineObject.IsAlive(owner))
            {
                Log.Info("The reward's owner is gone; the reward is dropped.");
                return;
            }

            succes();
        };
        return once;
    }
}
