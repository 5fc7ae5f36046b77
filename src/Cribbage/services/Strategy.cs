using Cribbage.App.Data;

namespace Cribbage.Services;

/// <summary>The experiments an install takes part in.</summary>
public static class Strategy
{
    public const string Strategy2_5TestKey = "Strategy2_5Test";

    /// <summary>The experiment on the interaction flow (24 or 25).</summary>
    public static class Strategy2_5
    {
        /// <summary>The stored group of this install; <see cref="Strategy2_5Type.None"/> before the first draw.</summary>
        public static Strategy2_5Type TestVal
        {
            get => (Strategy2_5Type)SaveTool.GetInt(Strategy2_5TestKey, 0);
            set => SaveTool.SetInt(Strategy2_5TestKey, (int)value);
        }

        /// <summary>Whether this run plays the 25 flow. Fixed until the groups choose the flow; tests and the
        /// desktop program's flow option set it.</summary>
        public static bool IsTest25
        {
            get => CommonData.IsTest25;
            set => CommonData.IsTest25 = value;
        }

        public static bool IsGameReporting => CommonData.IsGameReporting;

        /// <summary>Applies the stored group: the groups that report the experiment's events are marked so.</summary>
        public static void StartTest() =>
            CommonData.IsGameReporting = TestVal is Strategy2_5Type.Default or Strategy2_5Type.Test;
    }
}
