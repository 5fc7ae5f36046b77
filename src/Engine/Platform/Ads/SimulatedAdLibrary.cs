namespace Engine.Platform.Ads;

/// <summary>
/// A stand-in of the in-house advertising and configuration library. It answers as the real one does
/// (a pending configuration update, the mediation layer ready, ads that load, show and report) and
/// reports through the same listener callbacks, on a thread of its own. A shown ad is a full-screen
/// panel (<see cref="SimulatedAdScreen"/>) with a countdown and close, and for a rewarded ad a skip that
/// grants nothing; the banner is a strip at the bottom of the screen.
/// </summary>
public sealed class SimulatedAdLibrary : IAdLibrary, IDisposable
{
    /// <summary>The banner's share of the screen height.</summary>
    public const float BannerShare = 1f / 16f;

    private readonly object gate = new();
    private readonly WorkThread thread = new("ad library");
    private IJavaConfigCenterUpdateListener? configListener;
    private IJavaMediationInitializeListener? mediationListener;
    private IJavaRewardedAdListener? rewardListener;
    private bool rewardLoaded;
    private AdShow? showing;
    private Action<AdShow>? onReward;
    private Action<AdShow>? onDismiss;

    /// <summary>How long loading an ad, the configuration update and the mediation start take.</summary>
    public TimeSpan LoadDelay { get; init; } = TimeSpan.FromMilliseconds(300);

    public float InterstitialSeconds { get; init; } = 3f;

    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Whether the library says a configuration update is pending at start.</summary>
    public bool ConfigUpdatePending { get; init; } = true;

    /// <summary>Every call the game made, in order, by name.</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (gate)
            {
                return calls.ToList();
            }
        }
    }

    private readonly List<string> calls = new();

    /// <summary>The ad on screen, if any.</summary>
    public AdShow? Showing
    {
        get
        {
            lock (gate)
            {
                return showing;
            }
        }
    }

    internal SimulatedAdView? Banner { get; private set; }

    public void setPreferedBannerSize(int size) => Called(nameof(setPreferedBannerSize));

    public void addTestDevices(string device) => Called(nameof(addTestDevices));

    public void initialize(IActivity activity, string domain, string localConfig, object? extra)
    {
        Called(nameof(initialize));
        SimulatedAdScreen.Open(this);
        thread.PostAfter(LoadDelay, () => Listener(ref configListener)?.onConfigCenterUpdated());
    }

    public void setAdjustEnabled(bool enabled) => Called(nameof(setAdjustEnabled));

    public void setFirebaseEnabled(bool enabled) => Called(nameof(setFirebaseEnabled));

    public void setOnConfigCenterUpdateListener(IJavaConfigCenterUpdateListener listener)
    {
        Called(nameof(setOnConfigCenterUpdateListener));
        lock (gate)
        {
            configListener = listener;
        }
    }

    public bool checkConfigUD(IActivity activity)
    {
        Called(nameof(checkConfigUD));
        return ConfigUpdatePending;
    }

    public void setMediationInitListener(IJavaMediationInitializeListener listener)
    {
        Called(nameof(setMediationInitListener));
        lock (gate)
        {
            mediationListener = listener;
        }
    }

    public void onCreate(IActivity activity)
    {
        Called(nameof(onCreate));
        thread.PostAfter(LoadDelay, () => Listener(ref mediationListener)?.onMediationInitialized());
    }

    public void onStart(IActivity activity) => Called(nameof(onStart));

    public void onResume(IActivity activity) => Called(nameof(onResume));

    public void onPause(IActivity activity) => Called(nameof(onPause));

    public void onStop(IActivity activity) => Called(nameof(onStop));

    public void onDestroy(IActivity activity) => Called(nameof(onDestroy));

    public IJavaInterstitialAd? getInterstitialAd(string name)
    {
        Called(nameof(getInterstitialAd));
        return Interstitial ??= new SimulatedInterstitialAd(this);
    }

    public IJavaAdView? createAdView(string name, IActivity activity, int position)
    {
        Called(nameof(createAdView));
        return Banner = new SimulatedAdView(this, position);
    }

    /// <summary>The simulated library has no native format.</summary>
    public IJavaNativeAd? getUniNativeAd(string name) => null;

    /// <summary>The simulated library has no app-open format.</summary>
    public IJavaInterstitialAd? getOpenAd(string name) => null;

    public bool showOpenAd(string name, int placeId) => false;

    public bool showInterAd(string name, int placeId)
    {
        Called(nameof(showInterAd));
        return Interstitial is { } ad && ad.TryShow();
    }

    public bool isRewardAdLoaded()
    {
        lock (gate)
        {
            return rewardLoaded && showing is null;
        }
    }

    public bool showReward()
    {
        Called(nameof(showReward));
        lock (gate)
        {
            if (!rewardLoaded || showing is not null || rewardListener is not { } listener)
            {
                return false;
            }

            rewardLoaded = false;
            Begin(
                new AdShow(AdKind.Rewarded, RewardedSeconds),
                _ => Report(() => listener.onFinishWithReward(this)),
                _ =>
                {
                    Report(() => listener.onDismiss(this));
                    loadRewardAd(listener);
                });
            Report(() => listener.onShow(this, "simulated", "rewarded"));
            return true;
        }
    }

    public void loadRewardAd(IJavaRewardedAdListener listener)
    {
        Called(nameof(loadRewardAd));
        lock (gate)
        {
            rewardListener = listener;
        }

        thread.PostAfter(LoadDelay, () =>
        {
            lock (gate)
            {
                rewardLoaded = true;
            }

            listener.onSuccess(this);
        });
    }

    /// <summary>A sixteenth of the screen's height, as an adaptive banner takes on a phone.</summary>
    public int getSuggestBannerAdHeight() => (int)MathF.Round(Math.Max(0, DeviceInfo.ScreenHeight) * BannerShare);

    public void onOritationChange(int orientation) => Called(nameof(onOritationChange));

    public void logEventInJsonType(string label, IReadOnlyDictionary<string, object?> parameters) => Called(nameof(logEventInJsonType));

    public void Dispose() => thread.Dispose();

    internal SimulatedInterstitialAd? Interstitial { get; private set; }

    /// <summary>The player watched the ad to its end: a rewarded ad pays out.</summary>
    internal void Finish(AdShow show)
    {
        Action<AdShow>? reward;
        lock (gate)
        {
            if (showing != show || show.Rewarded)
            {
                return;
            }

            show.Rewarded = show.Kind == AdKind.Rewarded;
            reward = onReward;
        }

        reward?.Invoke(show);
    }

    /// <summary>The player closed or skipped the ad.</summary>
    internal void Close(AdShow show)
    {
        Action<AdShow>? dismiss;
        lock (gate)
        {
            if (showing != show)
            {
                return;
            }

            showing = null;
            dismiss = onDismiss;
        }

        dismiss?.Invoke(show);
    }

    /// <summary>Puts a full-screen ad up; called with the lock held.</summary>
    internal void Begin(AdShow show, Action<AdShow>? reward, Action<AdShow> dismiss)
    {
        showing = show;
        onReward = reward;
        onDismiss = dismiss;
    }

    internal bool IsShowing
    {
        get
        {
            lock (gate)
            {
                return showing is not null;
            }
        }
    }

    internal object Gate => gate;

    /// <summary>Runs a callback on the library's thread, after the given delay.</summary>
    internal void Report(Action callback, TimeSpan? after = null)
    {
        if (after is { } delay)
        {
            thread.PostAfter(delay, callback);
        }
        else
        {
            thread.Post(callback);
        }
    }

    private T? Listener<T>(ref T? field)
        where T : class
    {
        lock (gate)
        {
            return field;
        }
    }

    private void Called(string name)
    {
        lock (gate)
        {
            calls.Add(name);
        }
    }
}
