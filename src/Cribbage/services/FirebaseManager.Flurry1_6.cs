namespace Cribbage.Services;

public sealed partial class FirebaseManager
{
    /// <summary>The hooks of a retired experiment; kept because its stored group still exists on old installs. They send nothing.</summary>
    public static class Flurry1_6
    {
        public static void FullAD()
        {
        }

        public static void VideoAD()
        {
        }

        public static void RoundPlayed()
        {
        }

        public static void GamePlayed()
        {
        }

        public static void Player()
        {
        }

        public static void TestLog()
        {
        }
    }
}
