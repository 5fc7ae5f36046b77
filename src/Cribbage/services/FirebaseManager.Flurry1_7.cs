using Cribbage.App.Data;

namespace Cribbage.Services;

public sealed partial class FirebaseManager
{
    /// <summary>
    /// The hooks of a retired experiment on the levels. Its group is fixed at none, so the gate never
    /// opens and nothing is sent; the hooks stay where the game reports so the gate is the only switch.
    /// </summary>
    public static class Flurry1_7
    {
        public static void FullAD(GameLevel mode) => TestLog("FullAD_" + LevelName(mode));

        public static void VideoAD(GameLevel mode) => TestLog("VideoAD_" + LevelName(mode));

        public static void RoundPlayed(int roundCount) => TestLog("RoundPlayed_" + roundCount.ToString(CommonData.culture_None));

        public static void GamePlayed(GameLevel mode, bool win) => TestLog(mode switch
        {
            GameLevel.Easy => "GamePlayed_Easy",
            GameLevel.Pro => "GamePlayed_Pro",
            _ => "GamePlayed_Stantard",
        } + (win ? "_Win" : "_Lose"));

        public static void Player()
        {
        }

        private static void TestLog(string value)
        {
            if (Strategy.Strategy1_7.TestVal != 0)
            {
                LogEvent("TestDifficulity", "type", value);
            }
        }
    }
}
