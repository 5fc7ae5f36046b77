using Engine.Platform;

namespace Cribbage.Services;

public sealed partial class FirebaseManager
{
    /// <summary>The events of the interaction-flow experiment, sent only for the groups that report it.</summary>
    public static class Firebase_2_5
    {
        /// <summary>The stored group is the experiment's default group.</summary>
        public static bool IsDefault => Strategy.Strategy2_5.TestType == Strategy2_5Type.Default;

        private static string GroupText => IsDefault ? "default" : "test";

        public static void Group() => TestLog("TestGameFlowV25_group", GroupText);

        public static void AD(bool isFullAd) => TestLog("TestGameFlowV25_ad", GroupText + "_" + (isFullAd ? "full" : "video"));

        public static void Round(int roundCount) =>
            TestLog("TestGameFlowV25_roundPlayed_" + GroupText, roundCount.ToString(App.Data.CommonData.culture_None));

        /// <summary>The gate: the event goes out for a reporting group; otherwise only a log line says why not.</summary>
        public static void TestLog(string name, string value)
        {
            if (!Strategy.Strategy2_5.IsGameReporting)
            {
                Log.Info($"TestGameFlowV25---group:{Strategy.Strategy2_5.TestType}, so can not report");
                return;
            }

            LogEvent(name, "type", value);
        }
    }
}
