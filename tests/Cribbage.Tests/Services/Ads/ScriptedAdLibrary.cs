/*
 * Stands in for the ad library and also for the interstitial and banner objects it hands out, so
 * their calls land in one list in the order they were made. Nearly every member goes through Call,
 * which records the name, then blocks or throws if the test asked for it, and otherwise returns
 * the scripted answer. Listeners are only stored; the test fires them itself. The list is locked
 * because the client calls from more than one thread.
 */
using Engine.Platform.Ads;

namespace Cribbage.Tests.Services.Ads;

/// <summary>
/// A library that answers as the test scripts it and records every call in order. Its callbacks are
/// fired by the test, from whatever thread the test chooses; a call named in <see cref="Hang"/> blocks
/// until <see cref="Release"/>, one named in <see cref="Throw"/> throws.
/// </summary>
public sealed class ScriptedAdLibrary : IAdLibrary, IJavaInterstitialAd, IJavaAdView
{
    private readonly List<string> calls = new();
    /// <summary>
    /// Stays set once Release has been called, so from then on a name in Hang no longer blocks.
    /// </summary>
    private readonly ManualResetEventSlim released = new(false);

    public bool ConfigUpdatePending { get; set; }

    public bool InterstitialLoaded { get; set; } = true;

    public bool RewardLoaded { get; set; } = true;

    public bool ShowAnswer { get; set; } = true;

    public int BannerHeight { get; set; } = 150;

    /// <summary>
    /// Holds the first word of a recorded call, without its argument: "createAdView", not
    /// "createAdView 2".
    /// </summary>
    public HashSet<string> Hang { get; } = new();

    public HashSet<string> Throw { get; } = new();

    public IJavaConfigCenterUpdateListener? ConfigListener { get; private set; }

    public IJavaMediationInitializeListener? MediationListener { get; private set; }

    public IJavaRewardedAdListener? RewardListener { get; private set; }

    public IJavaInterstitialAdListener? InterstitialListener { get; private set; }

    public IJavaAdViewListener? BannerListener { get; private set; }

    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (calls)
            {
                // A copy, so a test can go through it while another thread adds calls.
                return calls.ToList();
            }
        }
    }

    /// <summary>
    /// Compares the whole entry, argument included: "createAdView" counts 0 where "createAdView 2"
    /// was recorded.
    /// </summary>
    public int CountOf(string call) => Calls.Count(c => c == call);

    public void Release() => released.Set();

    public void setPreferedBannerSize(int size) => Call($"setPreferedBannerSize {size}");

    public void addTestDevices(string device) => Call("addTestDevices");

    public void initialize(IActivity activity, string domain, string localConfig, object? extra) => Call("initialize");

    public void setAdjustEnabled(bool enabled) => Call("setAdjustEnabled");

    public void setFirebaseEnabled(bool enabled) => Call("setFirebaseEnabled");

    public void setOnConfigCenterUpdateListener(IJavaConfigCenterUpdateListener listener)
    {
        // Stored before Call, so the listener is there even when this call is scripted to hang or
        // throw.
        ConfigListener = listener;
        Call("setOnConfigCenterUpdateListener");
    }

    /// <summary>
    /// The answer is read before Call starts, so changing the property during a hang does not alter
    /// it.
    /// </summary>
    public bool checkConfigUD(IActivity activity) => Call("checkConfigUD", ConfigUpdatePending);

    public void setMediationInitListener(IJavaMediationInitializeListener listener)
    {
        MediationListener = listener;
        Call("setMediationInitListener");
    }

    public void onCreate(IActivity activity) => Call("onCreate");

    public void onStart(IActivity activity) => Call("onStart");

    public void onResume(IActivity activity) => Call("onResume");

    public void onPause(IActivity activity) => Call("onPause");

    public void onStop(IActivity activity) => Call("onStop");

    public void onDestroy(IActivity activity) => Call("onDestroy");

    /// <summary>
    /// Returns this object, so isLoaded and interstitial.load are recorded here too.
    /// </summary>
    public IJavaInterstitialAd? getInterstitialAd(string name) => Call("getInterstitialAd", this);

    public IJavaAdView? createAdView(string name, IActivity activity, int position) => Call($"createAdView {position}", this);

    /// <summary>
    /// Always null, as is getOpenAd: this library has neither native nor open ads to offer.
    /// </summary>
    public IJavaNativeAd? getUniNativeAd(string name) => Call<IJavaNativeAd?>("getUniNativeAd", null);

    public IJavaInterstitialAd? getOpenAd(string name) => Call<IJavaInterstitialAd?>("getOpenAd", null);

    public bool showInterAd(string name, int placeId) => Call("showInterAd", ShowAnswer);

    public bool showOpenAd(string name, int placeId) => Call("showOpenAd", false);

    public bool isRewardAdLoaded() => Call("isRewardAdLoaded", RewardLoaded);

    public bool showReward() => Call("showReward", ShowAnswer);

    public void loadRewardAd(IJavaRewardedAdListener listener)
    {
        RewardListener = listener;
        Call("loadRewardAd");
    }

    public int getSuggestBannerAdHeight() => Call("getSuggestBannerAdHeight", BannerHeight);

    public void onOritationChange(int orientation) => Call("onOritationChange");

    public void logEventInJsonType(string label, IReadOnlyDictionary<string, object?> parameters) => Call("logEventInJsonType");

    public void load(IJavaInterstitialAdListener listener)
    {
        InterstitialListener = listener;
        Call("interstitial.load");
    }

    public bool isLoaded() => Call("isLoaded", InterstitialLoaded);

    public void setPosition(int position) => Call($"banner.setPosition {position}");

    public void load(IJavaAdViewListener listener)
    {
        BannerListener = listener;
        Call("banner.load");
    }

    public void setVisibility(bool show) => Call("banner.setVisibility");

    /// <summary>
    /// Recorded under the same name as the other overload, so a test need not know which one the
    /// client picks.
    /// </summary>
    public void setVisibility(bool show, bool autopause) => Call("banner.setVisibility");

    /// <summary>
    /// Not recorded, and cannot hang or throw; getSuggestBannerAdHeight gives the same height
    /// through Call.
    /// </summary>
    public int getSuggestHeight() => BannerHeight;

    public void destroy() => Call("banner.destroy");

    /// <summary>
    /// For calls without an answer; the 0 is thrown away.
    /// </summary>
    private void Call(string name) => Call(name, 0);

    private T Call<T>(string name, T answer)
    {
        lock (calls)
        {
            // Recorded before the hang or throw, so a call that never answers still shows up in
            // Calls.
            calls.Add(name);
        }

        var key = name.Split(' ')[0];
        if (Hang.Contains(key))
        {
            // The limit lets the thread go on by itself if no test calls Release; the wait then
            // ends and the call continues as if released.
            released.Wait(TimeSpan.FromSeconds(30));
        }

        if (Throw.Contains(key))
        {
            throw new InvalidOperationException($"{key} crashed");
        }

        return answer;
    }
}
