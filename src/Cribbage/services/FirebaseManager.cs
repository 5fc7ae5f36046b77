using Cribbage.App.Data;
using Engine.Platform;

namespace Cribbage.Services;

/// <summary>
/// The usage events of the game. No analytics service is connected yet: events go to the listeners of
/// <see cref="Sent"/>, and nowhere when there are none.
/// </summary>
public static class FirebaseManager
{
    public const string TutorialStartKey = "TutorialStart";

    /// <summary>Raised for every event sent, on the thread that sent it.</summary>
    public static event Action<AnalyticsEvent>? Sent;

    public static void LogEvent(string name, params (string Key, string Value)[] parameters) =>
        Sent?.Invoke(new AnalyticsEvent(name, parameters.ToDictionary(p => p.Key, p => p.Value)));

    /// <summary>Reports the screen as "height*width" in pixels.</summary>
    public static void UserScreen() =>
        LogEvent("Screen", ("screen", $"{DeviceInfo.ScreenHeight}*{DeviceInfo.ScreenWidth}"));

    /// <summary>Reports, once per install, whether the player took the tutorial when it was offered.</summary>
    public static void TutorialStart(bool enter)
    {
        if (SaveTool.HasKey(TutorialStartKey))
        {
            return;
        }

        LogEvent("Tutorial", ("Start", enter ? "Yes" : "No"));
        SaveTool.SetInt(TutorialStartKey, 1);
    }

    /// <summary>
    /// Draws the experiment group of a new install (half not in the test, a quarter each in its default
    /// and test groups), stores and applies it, and reports it for the groups in the experiment.
    /// </summary>
    public static void TestGameFlowV25Group()
    {
        Strategy2_5Type group;
        if (RandomSource.Range(0, 2) == 1)
        {
            group = RandomSource.Range(0, 2) == 1 ? Strategy2_5Type.Test : Strategy2_5Type.Default;
        }
        else
        {
            group = Strategy2_5Type.Notest;
            Log.Info("TestGameFlowV25---当前新玩家：未命中实验");
        }

        Strategy.Strategy2_5.TestVal = group;
        Strategy.Strategy2_5.StartTest();
        if (group is Strategy2_5Type.Default or Strategy2_5Type.Test)
        {
            LogEvent("TestGameFlowV25_group", ("type", group == Strategy2_5Type.Test ? "test" : "default"));
        }
        else
        {
            Log.Info($"TestGameFlowV25---group:{group}, so can not report");
        }
    }
}
