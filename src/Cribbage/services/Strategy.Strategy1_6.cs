/*
 * Draws a group at random when none is stored and saves it as an integer, which later reads cast
 * back to the enum.
 */
using Cribbage.App.Data;
using Engine.Platform;

namespace Cribbage.Services;

public static partial class Strategy
{
    /// <summary>A retired experiment; its stored group stays readable on old installs.</summary>
    public static class Strategy1_6
    {
        public const string TestKey = "Strategy1_6Test";

        public enum Strategy1_6Type
        {
            none = 0,
            main90 = 1,
            test60 = 2,
        }

        public static int TestVal => SaveTool.GetInt(TestKey, 0);

        public static Strategy1_6Type TestType => (Strategy1_6Type)TestVal;

        public static void StartTest()
        {
            // Tests the key, not the value, because a drawn none also reads as 0.
            if (SaveTool.HasKey(TestKey))
            {
                return;
            }

            // Three members give Range(0, 3), so the enum's values must stay gapless from 0.
            SaveTool.SetInt(TestKey, RandomSource.Range(0, Enum.GetValues<Strategy1_6Type>().Length));
            FirebaseManager.Flurry1_6.Player();
        }
    }
}
