using System.Runtime.InteropServices;

namespace Cribbage.Rules;

/// <summary>
/// The count of four cards (a hand) or two (the discards to the crib) with a start card by table: fifteens, pairs
/// and runs depend on the ranks alone, so they are worked out once for every set of five ranks (6,188 of them) and
/// of three by the same rules as every other count, and a count is a sort of the ranks, one look-up and a few
/// compares for the flush and nobs.
/// </summary>
/// <remarks>
/// The rules read a card's counting value, rank and suit separately, and a card's properties can be set apart
/// from one another; a card whose value is not its rank's, or whose rank or suit is not of the deck, is left to
/// the general count, so every card gives exactly what it gave before.
/// </remarks>
internal static class RankTableCount
{
    private const int HandCards = 4;
    private const int Discards = 2;
    private const int Ranks = CardInfo.RanksPerSuit;
    private const int Suits = 4;

    // Indexed by the ranks in ascending order, as the digits of a number in base 13; only sorted sets are filled.
    private static readonly byte[] ByFiveRanks = BuildTable(HandCards + 1);
    private static readonly byte[] ByThreeRanks = BuildTable(Discards + 1);

    /// <summary>
    /// The total of the cards with their start card; false (and nothing counted) when they are not four or two
    /// plain cards.
    /// </summary>
    public static bool TryCount(List<CardInfo> hand, CardInfo start, bool isCrib, out int score)
    {
        var cards = CollectionsMarshal.AsSpan(hand);
        score = 0;
        if (!IsPlain(start))
        {
            return false;
        }

        foreach (var card in cards)
        {
            if (!IsPlain(card))
            {
                return false;
            }
        }

        switch (cards.Length)
        {
            case HandCards:
                score = ByFiveRanks[SortedIndex((int)cards[0].point, (int)cards[1].point, (int)cards[2].point, (int)cards[3].point, (int)start.point)]
                    + Flush(cards, start, isCrib);
                break;
            case Discards:
                // Three cards make no flush, in a hand or a crib.
                score = ByThreeRanks[SortedIndex((int)cards[0].point, (int)cards[1].point, (int)start.point)];
                break;
            default:
                return false;
        }

        score += Nobs(cards, start);
        return true;
    }

    /// <summary>All five of a suit score five; a hand's four of a suit score four when the start card is of another.</summary>
    private static int Flush(ReadOnlySpan<CardInfo> cards, CardInfo start, bool isCrib)
    {
        var suit = cards[0].decor;
        if (cards[1].decor != suit || cards[2].decor != suit || cards[3].decor != suit)
        {
            return 0;
        }

        return start.decor == suit ? 5 : isCrib ? 0 : 4;
    }

    /// <summary>One for a jack in hand of the start card's suit (the start card itself, listed twice, never counts).</summary>
    private static int Nobs(ReadOnlySpan<CardInfo> cards, CardInfo start)
    {
        foreach (var card in cards)
        {
            if (card.point == CardPoint.J && card.decor == start.decor && card.id != start.id)
            {
                return 1;
            }
        }

        return 0;
    }

    private static bool IsPlain(CardInfo card) =>
        (uint)card.point < Ranks && (uint)card.decor < Suits && card.score == Math.Min((int)card.point + 1, 10);

    /// <summary>The three ranks put in order, read as a number in base 13.</summary>
    private static int SortedIndex(int a, int b, int c)
    {
        Order(ref a, ref b);
        Order(ref b, ref c);
        Order(ref a, ref b);
        return (a * Ranks + b) * Ranks + c;
    }

    /// <summary>The five ranks put in order by a sorting network, read as a number in base 13.</summary>
    private static int SortedIndex(int a, int b, int c, int d, int e)
    {
        Order(ref a, ref b);
        Order(ref d, ref e);
        Order(ref c, ref e);
        Order(ref c, ref d);
        Order(ref b, ref e);
        Order(ref a, ref d);
        Order(ref a, ref c);
        Order(ref b, ref d);
        Order(ref b, ref c);
        return (((a * Ranks + b) * Ranks + c) * Ranks + d) * Ranks + e;
    }

    private static void Order(ref int low, ref int high)
    {
        if (low > high)
        {
            (low, high) = (high, low);
        }
    }

    private static byte[] BuildTable(int cards)
    {
        var table = new byte[(int)Math.Pow(Ranks, cards)];
        var buckets = new CardBuckets();
        Span<int> ranks = stackalloc int[cards];
        Fill(table, buckets, ranks, 0, 0);
        return table;
    }

    private static void Fill(byte[] table, CardBuckets buckets, Span<int> ranks, int position, int lowest)
    {
        if (position == ranks.Length)
        {
            buckets.Clear();
            var index = 0;
            foreach (var rank in ranks)
            {
                // The suit plays no part in fifteens, pairs or runs.
                buckets.Add(new CardInfo((CardPoint)rank, CardDecor.Spade));
                index = index * Ranks + rank;
            }

            table[index] = (byte)(buckets.RunScore() + 2 * buckets.FifteenCount() + buckets.PairScore());
            return;
        }

        for (var rank = lowest; rank < Ranks; rank++)
        {
            ranks[position] = rank;
            Fill(table, buckets, ranks, position + 1, rank);
        }
    }
}
