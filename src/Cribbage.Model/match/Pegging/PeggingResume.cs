using Cribbage.App.Data;

namespace Cribbage.Match.Pegging;

/// <summary>The check a resumed play makes on the record it restores before it touches the table.</summary>
public static class PeggingResume
{
    /// <summary>The message of a resumed play that cannot go on; the resume then deals afresh.</summary>
    public const string FailureMessage = "测试错误";

    /// <summary>
    /// With no clear pending, a player must still hold a card of its saved hand that is not on the pile; the
    /// hands are read from <paramref name="data"/>, the record being restored. The player to move need not be
    /// the one: a player whose cards are all laid passes the turn, or clears against the other's go, as the
    /// play before the restart would have done.
    /// </summary>
    /// <exception cref="InvalidDataException">Nobody has a card left.</exception>
    public static void CheckSomeoneHoldsCard(IGamePlayRecord data)
    {
        if (!RoundCards.Of(data).SomeoneHoldsCard)
        {
            throw new InvalidDataException(FailureMessage);
        }
    }
}
