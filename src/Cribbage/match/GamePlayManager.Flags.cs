using Cribbage.Rules;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The turn light on for <paramref name="of"/> and off for the other player.</summary>
    public void UpdatePlayerCommitFlag(Player of)
    {
        of.UpdatePlayerCommitFlag(true);
        OpponentOf(of).UpdatePlayerCommitFlag(false);
    }

    public void HidePlayerCommitFlag()
    {
        user!.UpdatePlayerCommitFlag(false);
        ai!.UpdatePlayerCommitFlag(false);
    }

    /// <summary>The dealer shows its crib flag, the other player hides it.</summary>
    public void UpdateHaveCribFlag()
    {
        user!.UpdateCribFlag();
        ai!.UpdateCribFlag();
    }

    public void HideHaveCribFlag()
    {
        user!.HideCribFlag();
        ai!.HideCribFlag();
    }
}
