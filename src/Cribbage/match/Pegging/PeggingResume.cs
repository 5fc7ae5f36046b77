using Cribbage.App.Data;

namespace Cribbage.Match.Pegging;

/// <summary>The check a resumed play makes on the record it restores before it touches the table.</summary>
public static class PeggingResume
{
    /// <summary>The message of a resumed play that cannot go on; the resume then deals afresh.</summary>
    public const string FailureMessage = "测试错误";

    /// <summary>
    /// With no clear pending, the player to move must still hold a card of its saved hand that is not on the
    /// pile; the hands are read from <paramref name="data"/>, the record being restored.
    /// </summary>
    /// <exception cref="InvalidDataException">The player to move has no card left.</exception>
    public static void CheckMoverHoldsCard(GamePlayData data, bool userMoves)
    {
        var laid = data.cardPile.val.Concat(data.cardPile2.val).ToHashSet();
        var hand = userMoves ? data.userCards.val : data.aiCards.val;
        if (hand.All(laid.Contains))
        {
            throw new InvalidDataException(FailureMessage);
        }
    }
}
