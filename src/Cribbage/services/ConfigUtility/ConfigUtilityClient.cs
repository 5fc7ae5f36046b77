using System.Collections;
using Cribbage.App.Core;
using Engine.Objects;
using Engine.Platform;
using Engine.Platform.Ads;
using EngineTime = Engine.Time.Time;

namespace Cribbage.Services.ConfigUtility;

/// <summary>
/// The client of the advertising library reached through the Java bridge. It starts the library with the
/// local configuration, has the ad objects made on the activity's user-interface thread, and turns the
/// library's callbacks into events of its listener proxies. Every question put to the library waits at
/// most <see cref="AdSettings.QueryTimeoutSeconds"/> and answers false, with an error line, when the
/// library does not answer, and so does every call the library answers on the game's own thread (its
/// set-up, the banner, native ads); a library that throws or hangs costs only the ad.
/// </summary>
public sealed partial class ConfigUtilityClient : IConfigUtilityClient
{
    public static readonly bool USEBANNER = true;
    public static readonly bool USEINTER = true;
    public static readonly bool USENATIVE = false;
    public static readonly bool USEOPEN = false;

    /// <summary>The extra grace of the start-up wait after its time-out, in seconds.</summary>
    public const float FinalGraceSeconds = 3f;

    /// <summary>The start-up wait's time-out when the library has a configuration update pending.</summary>
    public const float ConfigUpdateTimeoutSeconds = 3f;

    /// <summary>A second source of the local configuration, for a project without a creator.</summary>
    public static Func<string>? getLocalConfigFunc;

    // Written on the library's and the user-interface threads, read on the main thread.
    private volatile bool creatingFinished;
    private volatile bool mediationFinished;
    private int creating;
    private int callbackRan;

    public Action? initializeCallback;

    public BannerSize preferedBannerSize = BannerSize.Banner_Adaptive;

    private readonly TimeSpan queryTimeout;

    private IAdLibrary? admanager;
    private volatile IJavaAdView? adview;
    private volatile IJavaInterstitialAd? interad;
    private volatile IJavaNativeAd? nativead;
    private volatile IJavaInterstitialAd? openad;

    public ConfigUtilityClient(AdSettings settings)
    {
        Settings = settings;
        queryTimeout = TimeSpan.FromSeconds(settings.QueryTimeoutSeconds);
    }

    public AdSettings Settings { get; }

    public bool isInitialed { get; private set; }

    /// <summary>The creation of the ad objects has been started.</summary>
    public bool adCreating => Volatile.Read(ref creating) != 0;

    /// <summary>The creation step on the user-interface thread has ended, or the start-up wait gave up.</summary>
    public bool adCreatingFinished => creatingFinished;

    /// <summary>The library's mediation layer is ready, or the start-up wait gave up.</summary>
    public bool maxFinished => mediationFinished;

    public override void initialize(Behaviour host, Action initializeCallback)
    {
        monoBehaviourRef = new WeakReference<Behaviour>(host);
        this.initializeCallback = initializeCallback;
        isInitialed = true;
        var activity = AdBridge.CurrentActivity;
        admanager = AdBridge.Library;
        if (activity is null || admanager is null)
        {
            Log.Error("No advertising library is present; no ads will be shown.");
            GiveUp();
            return;
        }

        var library = admanager;
        if (Direct(() => (bool?)SetUpLibrary(library, activity), null, "during its set-up") is not { } pending)
        {
            // A library that failed or hung while it was set up is never asked again: no ads this run.
            admanager = null;
            GiveUp();
            return;
        }

        if (Host is { } alive)
        {
            alive.StartCoroutine(StartupWait(pending ? ConfigUpdateTimeoutSeconds : 0f));
            return;
        }

        initialAdManager();
        RunCallback();
    }

    public override void SetPreferedBannerSize(BannerSize size)
    {
        preferedBannerSize = size;
        if (isInitialed)
        {
            Log.Error("SetPreferedBannerSize should called before ConfigUtilityClient.initialize()");
        }
    }

    /// <summary>The local configuration: the creator's, else the second source's, else "{}" with a warning.</summary>
    public string getLocalConfig()
    {
        if (localConfigCreator is { } creator)
        {
            return creator.CreateLocalConfig();
        }

        if (getLocalConfigFunc is { } func)
        {
            return func();
        }

        Log.Warning("[ConfigUtility] localConfigCreator is not set! Please implement ILocalConfigCreator in your project and assign it to client.localConfigCreator before calling initialize().");
        return "{}";
    }

    /// <summary>
    /// Creates the ad objects, once: from the configuration update, from the start-up wait's time-out, or
    /// from the start-up itself when the host is gone.
    /// </summary>
    public void initialAdManager()
    {
        Log.Info("Enter initialAdManager");
        if (Interlocked.Exchange(ref creating, 1) != 0)
        {
            return;
        }

        var mediation = new MediationInitializeListener();
        mediation.OnMediationInitialized += (_, _) =>
        {
            Log.Info("max finished");
            mediationFinished = true;
        };
        if (admanager is not { } library || AdBridge.CurrentActivity is not { } activity)
        {
            creatingFinished = true;
            return;
        }

        activity.RunOnUiThread(() => CreateAdObjects(library, activity, mediation));
    }

    /// <summary>Step two of the start-up, in the library's order; answers whether a configuration update is pending.</summary>
    private bool SetUpLibrary(IAdLibrary library, IActivity activity)
    {
        library.setPreferedBannerSize((int)preferedBannerSize);
        if (DevelopmentBuild.IsOn)
        {
            foreach (var device in Settings.TestDevices)
            {
                library.addTestDevices(device);
            }
        }

        library.initialize(activity, Settings.ConfigDomain, getLocalConfig(), null);
        library.setAdjustEnabled(true);
        library.setFirebaseEnabled(true);
        interadListener = new InterstitialAdListener();
        bannerListener = new BannerAdListener();
        rewardListener = new RewardVideoAdListener();
        openadListener = new InterstitialAdListener();
        nativeListener = new UniNativeAdListener();
        var update = new ConfigCenterUpdateListener();
        update.OnConfigCenterUpdated += (_, _) =>
        {
            Log.Info("call initial Admanager in callback");
            initialAdManager();
        };
        library.setOnConfigCenterUpdateListener(update);
        return library.checkConfigUD(activity);
    }

    private void CreateAdObjects(IAdLibrary library, IActivity activity, MediationInitializeListener mediation)
    {
        try
        {
            library.setMediationInitListener(mediation);
            library.onCreate(activity);
            if (USEINTER)
            {
                interad = library.getInterstitialAd("inter");
            }

            if (USEBANNER)
            {
                adview = library.createAdView("banner", activity, (int)BannerPosition.Bottom);
            }

            if (USENATIVE)
            {
                nativead = library.getUniNativeAd("native");
            }

            if (USEOPEN)
            {
                openad = library.getOpenAd("open");
            }

            library.onStart(activity);
            library.onResume(activity);
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            Log.Error(exception.StackTrace ?? string.Empty);
        }
        finally
        {
            creatingFinished = true;
        }
    }

    /// <summary>
    /// Waits, frame by frame in real time, until the ad objects exist and the mediation layer is ready;
    /// after <paramref name="timeout"/> it has the objects made itself, and after the final grace it gives up.
    /// </summary>
    private IEnumerator StartupWait(float timeout)
    {
        var elapsed = 0f;
        var requested = false;
        var finalLimit = timeout + FinalGraceSeconds;
        while (!(creatingFinished && mediationFinished))
        {
            yield return null;
            elapsed += EngineTime.UnscaledDeltaTime;
            if (!requested && elapsed > timeout)
            {
                requested = true;
                Log.Info("timeout for wait config update");
                initialAdManager();
            }

            if (elapsed > finalLimit)
            {
                Log.Info("final timeout for wait initialAdManager");
                break;
            }
        }

        GiveUp();
    }

    /// <summary>Start-up is over, whatever came of it: the flags are set and the owner is told, once.</summary>
    private void GiveUp()
    {
        creatingFinished = true;
        mediationFinished = true;
        RunCallback();
    }

    private void RunCallback()
    {
        if (Interlocked.Exchange(ref callbackRan, 1) == 0)
        {
            initializeCallback?.Invoke();
        }
    }
}
