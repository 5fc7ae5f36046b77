using Cribbage.Rules;

namespace Cribbage.Table.Pegging;

/// <summary>
/// The pegging scores of a card laid on the current series (the cards since the last clear), in the order
/// the table books and shows them: last card, fifteen, thirty-one, run, pair.
/// </summary>
/// <remarks>
/// Only trailing cards score: a run is the longest run that ends with the card just laid, a pair the equal
/// ranks that end the series. Ranks are compared, never counting values, so a ten and a king are no pair.
/// </remarks>
public static class PeggingScorer
{
    /// <summary>The count a series may reach and never pass.</summary>
    public const int MaxCount = 31;

    /// <summary>The cards both hands lay in one round; the last of them earns the last-card point.</summary>
    public const int CardsPerRound = 8;

    private const int FifteenCount = 15;
    private const int CountPoints = 2;
    private const int MinRunLength = 3;
    private const int MaxPairLength = 4;

    /// <summary>The sum of the counting values; of the current series it is the running count.</summary>
    public static int GetCardPileScoreSum(IEnumerable<CardInfo> cards) => cards.Sum(card => card.score);

    /// <summary>
    /// The scores of the card that ends <paramref name="series"/>, the card just laid.
    /// <paramref name="roundCardCount"/> is the number of cards laid this round, that card included.
    /// </summary>
    public static IEnumerable<PlayCardScoreInfo> CatchScore(IReadOnlyList<CardInfo> series, int roundCardCount)
    {
        if (roundCardCount == CardsPerRound && GetCardPileScoreSum(series) != MaxCount)
        {
            yield return PlayCardScoreInfo.last;
        }

        foreach (var info in SeriesScores(series))
        {
            yield return info;
        }
    }

    /// <summary>
    /// The scores <paramref name="card"/> would catch if laid on <paramref name="series"/> now, without the
    /// last-card point: what a card earns by itself, which is what the hint and the computer weigh.
    /// </summary>
    public static IEnumerable<PlayCardScoreInfo> CatchScoreWithCommit(IReadOnlyList<CardInfo> series, CardInfo card) =>
        SeriesScores([.. series, card]);

    /// <summary>The length of the longest run of three or more that ends the series; 0 when there is none.</summary>
    public static int GetMaxRunLength(IReadOnlyList<CardInfo> series)
    {
        for (var length = series.Count; length >= MinRunLength; length--)
        {
            if (IsRun(series, length))
            {
                return length;
            }
        }

        return 0;
    }

    /// <summary>Whether the last <paramref name="length"/> cards, in any order, are consecutive ranks.</summary>
    public static bool IsRun(IReadOnlyList<CardInfo>? series, int length)
    {
        if (series is null || length < MinRunLength || series.Count < length)
        {
            return false;
        }

        // Distinct ranks spanning exactly length - 1 are consecutive; a repeated rank breaks the run.
        var seen = 0;
        var low = int.MaxValue;
        var high = int.MinValue;
        for (var i = series.Count - length; i < series.Count; i++)
        {
            var rank = (int)series[i].point;
            var bit = 1 << rank;
            if ((seen & bit) != 0)
            {
                return false;
            }

            seen |= bit;
            low = Math.Min(low, rank);
            high = Math.Max(high, rank);
        }

        return high - low == length - 1;
    }

    /// <summary>How many cards of one rank end the series (2 to 4); 0 when the last two differ.</summary>
    public static int GetMaxPairLength(IReadOnlyList<CardInfo> series)
    {
        if (series.Count < 2)
        {
            return 0;
        }

        var rank = series[^1].point;
        var length = 1;
        while (length < MaxPairLength && length < series.Count && series[^(length + 1)].point == rank)
        {
            length++;
        }

        return length >= 2 ? length : 0;
    }

    private static IEnumerable<PlayCardScoreInfo> SeriesScores(IReadOnlyList<CardInfo> series)
    {
        var count = GetCardPileScoreSum(series);
        if (count == FifteenCount)
        {
            yield return new PlayCardScoreInfo(PlayScoreType._15, CountPoints);
        }

        if (count == MaxCount)
        {
            yield return new PlayCardScoreInfo(PlayScoreType._31, CountPoints);
        }

        var run = GetMaxRunLength(series);
        if (run > 0)
        {
            yield return new PlayCardScoreInfo(PlayScoreType.Run, run);
        }

        var pair = GetMaxPairLength(series);
        if (pair > 0)
        {
            // Every two cards of the set make a pair of 2 points: 2, 6, 12.
            yield return new PlayCardScoreInfo(PlayScoreType.Pair, pair * (pair - 1));
        }
    }
}
