using Cribbage.App.Data;
using Engine.Platform;

namespace Cribbage.Services;

public sealed partial class FirebaseManager
{
    public const string TutorialStartKey = "TutorialStart";
    public const string RoundPlayedKey = "TestGameFlowV25_roundPlayed";

    /// <summary>The size of one bucket of rounds or games.</summary>
    public const int CountBucket = 50;

    /// <summary>Reports the screen as "height*width" in pixels.</summary>
    public static void UserScreen() => LogEvent("Screen", "screen", $"{DeviceInfo.ScreenHeight}*{DeviceInfo.ScreenWidth}");

    public static void FullAdsIsReady(bool state) => LogEvent("FullAdsIsReady", "state", YesNo(state));

    /// <summary>Sent only once an interstitial has ever been shown.</summary>
    public static void FullAdsIsReadyAfterFirstShow(bool state)
    {
        if (CommonData.InterADShowCount > 0)
        {
            LogEvent("FullAdsIsReadyAfterFirstShow", "state", YesNo(state));
        }
    }

    public static void FullAdsShowAt(GameLevel mode)
    {
        LogEvent("FullAdsShowAt", "difficulty", LevelName(mode));
        Firebase_2_5.AD(true);
        Flurry1_7.FullAD(mode);
    }

    public static void RewardAdsShowAt(RewardADShowType showType, GameLevel mode)
    {
        LogEvent("RewardAdsShowAt", showType.ToString(), LevelName(mode));
        Firebase_2_5.AD(false);
        Flurry1_7.VideoAD(mode);
    }

    public static void LevelPassStateInGamePlay(GameLevel mode, LevelPassLogType logType) =>
        LogEvent("LevelPassState", LevelName(mode), logType.ToString().TrimStart('_'));

    public static void LevelPassStateInGameOver(GameLevel mode, bool win)
    {
        LogEvent("LevelPassState", LevelName(mode), win ? "Win" : "Lose");
        Flurry1_7.GamePlayed(mode, win);
    }

    public static void RoundPlayed(int roundCount)
    {
        LogEvent("RoundPlayed", Bucket(roundCount), roundCount.ToString(CommonData.culture_None));
        Flurry1_7.RoundPlayed(roundCount);
    }

    public static void GamePlayed(int gameCount) => LogEvent("GamePlayed", Bucket(gameCount), gameCount.ToString(CommonData.culture_None));

    /// <summary>
    /// The answer to the tutorial offer, reported once per install; the tutorial begun by accepting it is
    /// the one whose skip and done events are reported.
    /// </summary>
    public static void TutorialStart(bool enter)
    {
        firstTutorial = false;
        if (SaveTool.HasKey(TutorialStartKey))
        {
            return;
        }

        LogEvent("Tutorial", "Start", enter ? "Yes" : "No");
        firstTutorial = enter;
        SaveTool.SetInt(TutorialStartKey, 1);
    }

    public static void TutorialSkip(TutorialSkipLogType skipLogType)
    {
        if (firstTutorial)
        {
            LogEvent("Tutorial", "SkipTutorial", skipLogType.ToString());
        }
    }

    public static void TutorialDone()
    {
        if (firstTutorial)
        {
            LogEvent("Tutorial", "Done", "Total");
        }
    }

    public static void TutorialDoneByBtn(bool isContinue)
    {
        if (firstTutorial)
        {
            LogEvent("Tutorial", "Done", isContinue ? "Continue" : "Rewatch");
        }
    }

    public static void AdjustStatus(AdjustHelper.EventData data, bool state) =>
        LogEvent("AdjustStatus", $"WinCount{data.winCount}", YesNo(state));

    /// <summary>Counts one more round for the experiment (every group) and reports it for the reporting groups.</summary>
    public static void TestGameFlowV25_RoundCount()
    {
        var rounds = SaveTool.GetInt(RoundPlayedKey, 0) + 1;
        SaveTool.SetInt(RoundPlayedKey, rounds);
        Firebase_2_5.Round(rounds);
    }

    public static void TestGameFlowV25Ads(bool isFullAd) => Firebase_2_5.AD(isFullAd);

    /// <summary>
    /// Draws the experiment group of a new install (half not in the test, a quarter each in its default
    /// and test groups), stores and applies it, and reports it for the groups in the experiment.
    /// </summary>
    public static void TestGameFlowV25Group()
    {
        Strategy2_5Type group;
        if (RandomSource.Range(0, 2) == 1)
        {
            group = RandomSource.Range(0, 2) != 0 ? Strategy2_5Type.Test : Strategy2_5Type.Default;
        }
        else
        {
            group = Strategy2_5Type.Notest;
            Log.Info("TestGameFlowV25---当前新玩家：未命中实验");
        }

        Strategy.Strategy2_5.TestVal = (int)group;
        Strategy.Strategy2_5.StartTest();
        Firebase_2_5.Group();
    }

    /// <summary>The level as the events name it: "easy", "standard", "pro".</summary>
    public static string LevelName(GameLevel mode) => mode.ToString().ToLowerInvariant();

    private static string Bucket(int count) => $"group{(count - 1) / CountBucket}";

    private static string YesNo(bool state) => state ? "yes" : "no";
}
