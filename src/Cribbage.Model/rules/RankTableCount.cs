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
        score = 0;
        var cards = CollectionsMarshal.AsSpan(hand);
        if (!IsPlain(start) || cards.Length is not (HandCards or Discards))
        {
            return false;
        }

        var suits = 0;
        var jackSuits = 0;
        foreach (var card in cards)
        {
            if (!IsPlain(card))
            {
                return false;
            }

            suits |= 1 << (int)card.decor;
            jackSuits |= card.point == CardPoint.J ? 1 << (int)card.decor : 0;
        }

        var ranks = cards.Length == HandCards
            ? ByFiveRanks[SortedIndex((int)cards[0].point, (int)cards[1].point, (int)cards[2].point, (int)cards[3].point, (int)start.point)]
            : ByThreeRanks[SortedIndex((int)cards[0].point, (int)cards[1].point, (int)start.point)];
        score = ranks + Flush(FlushSuit(cards.Length, suits, cards[0]), start, isCrib) + Nobs(jackSuits, start);
        return true;
    }

    /// <summary>Four or two plain cards made ready to be counted with any number of start cards; false for other cards.</summary>
    public static bool TryPrepare(List<CardInfo> cards, out PreparedCount prepared)
    {
        prepared = default;
        var span = CollectionsMarshal.AsSpan(cards);
        if (span.Length is not (HandCards or Discards))
        {
            return false;
        }

        Span<int> ranks = stackalloc int[HandCards];
        var suits = 0;
        var jackSuits = 0;
        for (var i = 0; i < span.Length; i++)
        {
            var card = span[i];
            if (!IsPlain(card))
            {
                return false;
            }

            // Insertion into the ranks so far: four cards at most.
            var rank = (int)card.point;
            var at = i;
            for (; at > 0 && ranks[at - 1] > rank; at--)
            {
                ranks[at] = ranks[at - 1];
            }

            ranks[at] = rank;
            suits |= 1 << (int)card.decor;
            jackSuits |= card.point == CardPoint.J ? 1 << (int)card.decor : 0;
        }

        ranks = ranks[..span.Length];
        prepared = new PreparedCount(span.Length == HandCards ? ByFiveRanks : ByThreeRanks, ranks, FlushSuit(span.Length, suits, span[0]), jackSuits);
        return true;
    }

    /// <summary>All five of a suit score five; a hand's four of a suit score four when the start card is of another.</summary>
    public static int Flush(int flushSuit, CardInfo start, bool isCrib) =>
        flushSuit < 0 ? 0 : flushSuit == (int)start.decor ? 5 : isCrib ? 0 : 4;

    /// <summary>One for a jack in hand of the start card's suit, unless that jack is the start card itself.</summary>
    public static int Nobs(int jackSuits, CardInfo start) =>
        (jackSuits >> (int)start.decor & 1) != 0 && start.point != CardPoint.J ? 1 : 0;

    /// <summary>
    /// A card whose properties agree with one another and with the deck; a plain jack is the only card of its suit
    /// and rank, so a jack in hand of the start card's suit is the start card itself exactly when that is a jack.
    /// </summary>
    internal static bool IsPlain(CardInfo card) =>
        (uint)card.point < Ranks && (uint)card.decor < Suits && card.score == Math.Min((int)card.point + 1, 10) &&
        card.id == CardInfo.GetID(card.point, card.decor);




    /// <summary>The suit four cards in hand share, if they do; three cards never make a flush, in a hand or a crib.</summary>
    private static int FlushSuit(int cardCount, int suits, CardInfo first) =>
        cardCount == HandCards && System.Numerics.BitOperations.PopCount((uint)suits) == 1 ? (int)first.decor : -1;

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
