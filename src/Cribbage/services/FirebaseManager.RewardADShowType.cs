namespace Cribbage.Services;

public sealed partial class FirebaseManager
{
    /// <summary>What a rewarded advertisement paid out.</summary>
    public enum RewardADShowType
    {
        Avatar = 0,
        Hints = 1,
    }
}
