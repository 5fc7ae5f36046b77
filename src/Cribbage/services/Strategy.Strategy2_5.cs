using Cribbage.App.Data;

namespace Cribbage.Services;

public static partial class Strategy
{
    /// <summary>The experiment on the interaction flow: its group, drawn once per install, fixes the flow for good.</summary>
    public static class Strategy2_5
    {
        public const string SaveTestGroupKey = "Strategy2_5Test";

        /// <summary>The two flows the experiment compares; the names only, decisions use <see cref="IsTest25"/>.</summary>
        public enum ExperimentV25
        {
            V24Interaction = 0,
            V25Interaction = 1,
        }

        /// <summary>The stored group as an integer; 0 before the first draw.</summary>
        public static int TestVal
        {
            get => SaveTool.GetInt(SaveTestGroupKey, 0);
            set => SaveTool.SetInt(SaveTestGroupKey, value);
        }

        public static Strategy2_5Type TestType => (Strategy2_5Type)TestVal;

        /// <summary>Whether this run plays the 25 flow.</summary>
        public static bool IsTest25
        {
            get => CommonData.IsTest25;
            set => CommonData.IsTest25 = value;
        }

        /// <summary>Whether the experiment's events are sent.</summary>
        public static bool IsGameReporting => CommonData.IsGameReporting;

        /// <summary>Applies the stored group: the test group plays the 25 flow, the default and test groups report.</summary>
        public static void StartTest()
        {
            if (TestType == Strategy2_5Type.Test)
            {
                IsTest25 = true;
            }

            CommonData.IsGameReporting = TestType is Strategy2_5Type.Default or Strategy2_5Type.Test;
        }
    }
}
