using Cribbage.App.Data;

namespace Cribbage.Match.Counting;

/// <summary>
/// Takes back what an interrupted counting booked, so that counting again ends where an uninterrupted count
/// would have: the totals, the game's hand and crib sums and the round's cells. The round's pegging points
/// stay booked.
/// </summary>
public static class CountRollback
{
    /// <summary>Automatic counting: the whole counting of the round, which is counted again from the first hand.</summary>
    public static void Apply(IGamePlayRecord data)
    {
        UnholdBoth(data);
        TakeBack(data.userScore, data.handSocreSum, data.userCurRoundHand, 0);
        TakeBack(data.userScore, data.cribSocreSum, data.userCurRoundCrib, 0);
        TakeBack(data.aiScore, data.aihandSocreSum, data.aiCurRoundHand, 0);
        TakeBack(data.aiScore, data.aicribSocreSum, data.aiCurRoundCrib, 0);
    }

    /// <summary>
    /// Manual counting: back to the snapshot of the last finished count, which alone is counted again. The
    /// game's sums go back with the totals, so the recount does not add to them a second time.
    /// </summary>
    public static void ToSnapshot(IGamePlayRecord data)
    {
        UnholdBoth(data);
        TakeBack(data.userScore, data.handSocreSum, data.userCurRoundHand, data.userFinishCurRoundHand.val);
        TakeBack(data.userScore, data.cribSocreSum, data.userCurRoundCrib, data.userFinishCurRoundCrib.val);
        TakeBack(data.aiScore, data.aihandSocreSum, data.aiCurRoundHand, data.aiFinishCurRoundHand.val);
        TakeBack(data.aiScore, data.aicribSocreSum, data.aiCurRoundCrib, data.aiFinishCurRoundCrib.val);
    }

    private static void UnholdBoth(IGamePlayRecord data)
    {
        Unhold(data.userScore, data.playSocreSum, data.handSocreSum, data.cribSocreSum);
        Unhold(data.aiScore, data.aiplaySocreSum, data.aihandSocreSum, data.aicribSocreSum);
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

    /// <summary>The round's points past <paramref name="kept"/> leave the total and the game's sum.</summary>
    private static void TakeBack(IValueCell<int> total, IValueCell<int> gameSum, IValueCell<int> round, int kept)
    {
        var back = round.val - kept;
        total.val -= back;
        gameSum.val -= back;
        round.val = kept;
    }
}
