using Cribbage.App.Core;
using Cribbage.App.Events;
using Cribbage.App;
using Cribbage.App.Data;
using Engine.Platform;
using Time = Engine.Time.Time;

namespace Cribbage.Services;

/// <summary>
/// The game's front to the advertising library. No library client is connected on this platform, so
/// no ad is ever loaded or shown; the flags, the interstitial pacing and the reward path behave as they
/// will once a client exists.
/// </summary>
public sealed class AdManager : MonoSingleton<AdManager>
{
    /// <summary>Interstitial chances between two shows.</summary>
    private const int InterChances = 2;

    /// <summary>Set by the library's threads when a rewarded ad has finished with its reward.</summary>
    public static readonly AtomicFlag rewardFinish = new();

    /// <summary>Set by the library's threads when a rewarded ad has loaded.</summary>
    public static readonly AtomicFlag rewardLoaded = new();

    /// <summary>Set by the library's threads when an interstitial is shown.</summary>
    public static readonly AtomicFlag interShow = new();

    /// <summary>When the last interstitial was shown, on the monotonic clock; none shown yet in this run.</summary>
    private static double? lastInterstitialShownAt;

    private int interChance = InterChances;

    /// <summary>Whether an interstitial is loaded; never without a library client.</summary>
    public bool InterLoaded => false;

    /// <summary>Whether a rewarded ad is loaded; never without a library client.</summary>
    public bool RewardLoaded => false;

    /// <summary>
    /// True once <see cref="CommonData.InterstitialInterval"/> seconds have passed since the last
    /// interstitial. Measured on the monotonic clock, so a change of the wall clock cannot block or
    /// unblock ads.
    /// </summary>
    public static bool CanShowInterADIngoreLoaded() =>
        lastInterstitialShownAt is not { } shownAt || Time.RealtimeSinceStartup - shownAt >= CommonData.InterstitialInterval;

    /// <summary>Records a shown interstitial for the interval; the pump calls it when the library reports the show.</summary>
    public static void MarkInterstitialShown() => lastInterstitialShownAt = Time.RealtimeSinceStartup;

    /// <summary>Connects the advertising library; without a client there is nothing to connect.</summary>
    public void Init() => Log.Info("No advertising client on this platform: no ads will be shown.");

    /// <summary>An interstitial at every second eligible chance, when one is loaded.</summary>
    public bool CanShowInterAD()
    {
        if (!CanShowInterADIngoreLoaded())
        {
            return false;
        }

        interChance--;
        if (!InterLoaded || interChance > 0)
        {
            return false;
        }

        interChance = InterChances;
        return true;
    }

    /// <summary>Asks the library to show the loaded interstitial; without a client nothing is shown.</summary>
    public void ShowInterstitial()
    {
    }

    /// <summary>
    /// Shows a rewarded ad when one is loaded, with <paramref name="succes"/> as the only listener of its
    /// reward; otherwise runs <paramref name="defeat"/> and answers false.
    /// </summary>
    public bool TryShowRewardAD(Action succes, Action? defeat, bool editorAlwaysSucces)
    {
        if (!RewardLoaded)
        {
            defeat?.Invoke();
            return false;
        }

        GameEvents.AD.RewardFinish.SetOnlyListener(succes);
        return true;
    }
}
