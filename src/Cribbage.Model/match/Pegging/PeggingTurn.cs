namespace Cribbage.Match.Pegging;

/// <summary>The pegging's turn rules, apart from the table that carries them out.</summary>
public static class PeggingTurn
{
    /// <summary>The step for a player whose turn it is, with <paramref name="room"/> = 31 minus the running count.</summary>
    public static TurnStep Decide(bool holdsCard, bool isGo, bool opponentIsGo, int room, int lowestCardScore)
    {
        if (!holdsCard)
        {
            return opponentIsGo ? TurnStep.ClearThenPass : TurnStep.PassTurn;
        }

        if (isGo)
        {
            return opponentIsGo ? TurnStep.AwaitClear : TurnStep.ToOpponent;
        }

        return room < lowestCardScore ? TurnStep.SayGo : TurnStep.Play;
    }

    /// <summary>
    /// Who moves in a resumed play: the player the record names, or, while the turn was passing, that
    /// player's opponent.
    /// </summary>
    public static bool UserMovesOnResume(bool userCommit, bool switching) => userCommit != switching;
}
