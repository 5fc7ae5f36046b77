namespace Cribbage.Services;

public sealed partial class FirebaseManager
{
    /// <summary>The step of the tutorial at which it was skipped.</summary>
    public enum TutorialSkipLogType
    {
        Start = 0,
        Play = 1,
        Score = 2,
    }
}
