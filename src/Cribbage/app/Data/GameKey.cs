/*
 * Fixes the texts under which CommonData stores launch dates and counters through SaveTool; if a
 * text changes, the value saved under the old one is no longer found and reads as
 * DateTime.MinValue or 0.
 */
namespace Cribbage.App.Data;

/// <summary>Names of stored values and scenes.</summary>
public static class GameKey
{
    public static class Data
    {
        public const string FirstInstallKey = "FirstInstall";
        public const string FirstInstallTimeKey = "FirstInstallTime";
        public const string FirstInstallVersionCodeKey = "FirstInstallVersionCode";
        public const string SplashTimesKey = "SplashTimesKey";
        /// <summary>
        /// The stored text says Times where the constant says Count; changing it to match would
        /// restart the saved count at 0.
        /// </summary>
        public const string InterADShowCountKey = "InterADShowTimesKey";
        public const string RewardADShowCountKey = "RewardADShowTimesKey";
        public const string LastSplashTimeKey = "LastSplashTimeKey";
    }

    public static class Scene
    {
        public const string Splash = "Splash";
        public const string Game = "Game";
    }

    public static class Misc
    {
        public const string FirstGuideKey = "FirstGuide";
    }
}
