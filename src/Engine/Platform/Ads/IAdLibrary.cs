namespace Engine.Platform.Ads;

/// <summary>
/// The in-house advertising and configuration library as the Java bridge reaches it: the configuration
/// singleton, the static methods of its ad manager, and its event reporter. The calls marked "UI thread"
/// are made on the activity's user-interface thread; the rest on the caller's.
/// </summary>
public interface IAdLibrary
{
    void setPreferedBannerSize(int size);

    void addTestDevices(string device);

    void initialize(IActivity activity, string domain, string localConfig, object? extra);

    void setAdjustEnabled(bool enabled);

    void setFirebaseEnabled(bool enabled);

    void setOnConfigCenterUpdateListener(IJavaConfigCenterUpdateListener listener);

    /// <summary>Whether a configuration update is pending.</summary>
    bool checkConfigUD(IActivity activity);

    /// <summary>UI thread.</summary>
    void setMediationInitListener(IJavaMediationInitializeListener listener);

    /// <summary>The activity's life cycle (UI thread).</summary>
    void onCreate(IActivity activity);

    void onStart(IActivity activity);

    void onResume(IActivity activity);

    void onPause(IActivity activity);

    void onStop(IActivity activity);

    void onDestroy(IActivity activity);

    /// <summary>UI thread.</summary>
    IJavaInterstitialAd? getInterstitialAd(string name);

    /// <summary>A new banner view (UI thread).</summary>
    IJavaAdView? createAdView(string name, IActivity activity, int position);

    IJavaNativeAd? getUniNativeAd(string name);

    IJavaInterstitialAd? getOpenAd(string name);

    bool showInterAd(string name, int placeId);

    bool showOpenAd(string name, int placeId);

    bool isRewardAdLoaded();

    bool showReward();

    void loadRewardAd(IJavaRewardedAdListener listener);

    /// <summary>The suggested banner height in screen pixels.</summary>
    int getSuggestBannerAdHeight();

    void onOritationChange(int orientation);

    void logEventInJsonType(string label, IReadOnlyDictionary<string, object?> parameters);
}
