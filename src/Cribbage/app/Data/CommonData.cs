using System.Globalization;
using System.Numerics;
using Cribbage.App.Timing;
using Cribbage.Match;
using Engine.Core;

namespace Cribbage.App.Data;

/// <summary>Shared constants, small shared values, and typed access to the stored launch and ad counters.</summary>
public static class CommonData
{
    public const bool isTest = false;
    public const bool isEditor = false;
    public const float sqrt_2 = 1.4142135f;
    public const float DialogDuration = 0.3f;
    public const int TimeLimitOneTurn = 30;

    /// <summary>The lower skunk line.</summary>
    public const int SmallScore = SkunkLines.SmallScore;

    /// <summary>The upper skunk line.</summary>
    public const int BetterScore = SkunkLines.BetterScore;

    public const float DiscardHintTextFadeDelay = 0.2f;

    /// <summary>The form in which dates are stored: the invariant culture's general pattern.</summary>
    private const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    public static readonly Vector2 defaultScreenSize = new(1080f, 1920f);
    public static readonly Vector2 v2Center = new(0.5f, 0.5f);
    public static readonly Color half = new(1f, 1f, 1f, 0.5f);
    public static readonly CultureInfo culture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The culture of stored dates, which start-up makes every thread's default.</summary>
    public static readonly CultureInfo culture_None = CultureInfo.InvariantCulture;

    /// <summary>The size of the main canvas, replaced by the measured one once the screen is known.</summary>
    public static Vector2 canvasSize = new(1080f, 1920f);

    /// <summary>When the last interstitial advertisement was shown.</summary>
    public static DateTime LastShowInterstitalTime = DateTime.MinValue;

    public static float BlackMaskAlpha = 0.5f;

    /// <summary>Set while a pegging tip of the tutorial of the 25 flow is pending.</summary>
    public static bool GuidePlay4;

    /// <summary>The handshake between a counting step and the pop-up it waits for; ready when nothing waits.</summary>
    public static readonly WaitSignal WaitSignal = new();

    /// <summary>Minimum seconds between two interstitial advertisements.</summary>
    public static int InterstitialInterval => 30;

    /// <summary>True selects the 25 flow everywhere, false the 24 flow; the experiment draw sets it at start-up.</summary>
    public static bool IsTest25 { get; set; }

    /// <summary>Whether the experiment's analytics are sent; the experiment draw sets it at start-up.</summary>
    public static bool IsGameReporting { get; set; }

    /// <summary>When the game was first launched; <see cref="DateTime.MinValue"/> when not stored or unreadable.</summary>
    public static DateTime FirstInstallTime
    {
        get => GetDate(GameKey.Data.FirstInstallTimeKey);
        set => SetDate(GameKey.Data.FirstInstallTimeKey, value);
    }

    /// <summary>When the game was last launched; <see cref="DateTime.MinValue"/> when not stored or unreadable.</summary>
    public static DateTime LastSplashTime
    {
        get => GetDate(GameKey.Data.LastSplashTimeKey);
        set => SetDate(GameKey.Data.LastSplashTimeKey, value);
    }

    public static int FirstInstallVersionCode
    {
        get => SaveTool.GetInt(GameKey.Data.FirstInstallVersionCodeKey, 0);
        set => SaveTool.SetInt(GameKey.Data.FirstInstallVersionCodeKey, value);
    }

    /// <summary>How many times the game was launched.</summary>
    public static int SplashTimes
    {
        get => SaveTool.GetInt(GameKey.Data.SplashTimesKey, 0);
        set => SaveTool.SetInt(GameKey.Data.SplashTimesKey, value);
    }

    public static int InterADShowCount
    {
        get => SaveTool.GetInt(GameKey.Data.InterADShowCountKey, 0);
        set => SaveTool.SetInt(GameKey.Data.InterADShowCountKey, value);
    }

    public static int RewardADShowCount
    {
        get => SaveTool.GetInt(GameKey.Data.RewardADShowCountKey, 0);
        set => SaveTool.SetInt(GameKey.Data.RewardADShowCountKey, value);
    }

    private static DateTime GetDate(string key) =>
        DateTime.TryParseExact(SaveTool.GetString(key), DateFormat, culture_None, DateTimeStyles.None, out var date)
            ? date
            : DateTime.MinValue;

    private static void SetDate(string key, DateTime value) => SaveTool.SetString(key, value.ToString(DateFormat, culture_None));
}
