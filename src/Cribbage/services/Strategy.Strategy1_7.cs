using Cribbage.App.Data;

namespace Cribbage.Services;

public static partial class Strategy
{
    /// <summary>A retired experiment on the levels, fixed at none: nothing is stored and its events never go out.</summary>
    public static class Strategy1_7
    {
        public const string TestKey = "Strategy1_7Test";

        public enum Strategy1_7Type
        {
            none = 0,
            Main = 1,
            A = 2,
            B = 3,
        }

        public static int TestVal
        {
            get => 0;
            set { }
        }

        public static Strategy1_7Type TestType => (Strategy1_7Type)TestVal;

        public static bool isTest1 => false;

        public static bool isTest2 => false;

        public static bool isTest3 => false;

        public static void StartTest()
        {
            if (!SaveTool.HasKey(TestKey))
            {
                FirebaseManager.Flurry1_7.Player();
            }
        }
    }
}
