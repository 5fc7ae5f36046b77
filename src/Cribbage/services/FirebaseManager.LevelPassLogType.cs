namespace Cribbage.Services;

public sealed partial class FirebaseManager
{
    /// <summary>The score lines whose passing is reported in a game.</summary>
    public enum LevelPassLogType
    {
        _20 = 0,
        _40 = 1,
        _80 = 2,
    }
}
