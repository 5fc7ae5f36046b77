using Cribbage.App.Data;

namespace Cribbage.Match.Counting;

/// <summary>
/// Takes back what an interrupted counting booked, so that counting all three again ends where an
/// uninterrupted count would have: the totals, the game's hand and crib sums and the round's cells. The
/// round's pegging points stay booked.
/// </summary>
public static class CountRollback
{
    public static void Apply(IGamePlayRecord data)
    {
        Unhold(data.userScore, data.playSocreSum, data.handSocreSum, data.cribSocreSum);
        Unhold(data.aiScore, data.aiplaySocreSum, data.aihandSocreSum, data.aicribSocreSum);
        TakeBack(data.userScore, data.handSocreSum, data.userCurRoundHand);
        TakeBack(data.userScore, data.cribSocreSum, data.userCurRoundCrib);
        TakeBack(data.aiScore, data.aihandSocreSum, data.aiCurRoundHand);
        TakeBack(data.aiScore, data.aicribSocreSum, data.aiCurRoundCrib);
    }

    // A total held at the winning score dropped what passed it, which the sums still hold; taking the count
    // back from the held total would leave it below its parts.
    private static void Unhold(IValueCell<int> total, params IValueCell<int>[] parts)
    {
        if (total.val >= ScoreBook.WinningScore)
        {
            total.val = Math.Max(total.val, parts.Sum(part => part.val));
        }
    }

    private static void TakeBack(IValueCell<int> total, IValueCell<int> gameSum, IValueCell<int> round)
    {
        total.val -= round.val;
        gameSum.val -= round.val;
        round.val = 0;
    }
}
