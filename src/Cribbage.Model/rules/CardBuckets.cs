using System.Numerics;

namespace Cribbage.Rules;

/// <summary>
/// The cards of one count sorted three ways: by counting value, by rank and by suit. Every rule of the
/// count reads these buckets, so each rule is written once here and serves both the fast count and the
/// group listing.
/// </summary>
/// <remarks>
/// The fast count runs millions of times per second. Its rules need only how many cards each bucket
/// holds, with the one exception of nobs, which reads the jacks themselves; so a bucket is a fill count,
/// the jacks are kept in the order they were added, and bit masks of the occupied values and ranks let
/// the rules skip empty buckets. Emptying all of it is one clear of a small table, and a count allocates
/// nothing. The listing, which needs the cards of a rank or suit, takes them from its own cards in the
/// order it added them, which is the bucket order.
/// </remarks>
internal sealed class CardBuckets
{
    private const int ValueCount = 10;
    private const int RankCount = CardInfo.RanksPerSuit;
    private const int SuitCount = 4;
    private const int RankBase = ValueCount;
    private const int SuitBase = RankBase + RankCount;
    private const int FifteenTarget = 15;

    private readonly int[] counts = new int[SuitBase + SuitCount];
    private CardInfo[] jacks = new CardInfo[4];
    private int jackCount;
    private int valueMask;
    private int rankMask;

    public void Clear()
    {
        Array.Clear(counts);
        jackCount = 0;
        valueMask = 0;
        rankMask = 0;
    }

    public void Add(CardInfo card)
    {
        var value = card.score - 1;
        var rank = (int)card.point;
        counts[value]++;
        counts[RankBase + rank]++;
        counts[SuitBase + (int)card.decor]++;
        valueMask |= 1 << value;
        rankMask |= 1 << rank;
        if (card.point == CardPoint.J)
        {
            AddJack(card);
        }
    }

    public int CountOfRank(int rank) => counts[RankBase + rank];

    public int CountOfSuit(CardDecor suit) => counts[SuitBase + (int)suit];

    /// <summary>
    /// The number of distinct combinations of cards (told apart by identity) whose values sum to 15,
    /// counted with a table of ways per partial sum rather than by listing combinations.
    /// </summary>
    public int FifteenCount()
    {
        Span<int> ways = stackalloc int[FifteenTarget + 1];
        ways[0] = 1;
        var total = 0;
        for (var values = valueMask; values != 0; values &= values - 1)
        {
            var k = BitOperations.TrailingZeroCount(values);
            var value = k + 1;
            for (var n = counts[k]; n > 0; n--)
            {
                total += value;
                for (var sum = Math.Min(total, FifteenTarget); sum >= value; sum--)
                {
                    ways[sum] += ways[sum - value];
                }
            }
        }

        return ways[FifteenTarget];
    }

    /// <summary>
    /// Finds the next maximal stretch of at least three consecutive occupied ranks starting at or above
    /// <paramref name="rank"/>, and moves <paramref name="rank"/> past it. The ace has no rank below it and
    /// the king none above it.
    /// </summary>
    public bool TryNextRun(ref int rank, out int low, out int high)
    {
        // Most hands hold no three consecutive ranks at all.
        if ((rankMask & (rankMask >> 1) & (rankMask >> 2)) >> rank == 0)
        {
            low = high = -1;
            rank = RankCount;
            return false;
        }

        while (true)
        {
            while (counts[RankBase + rank] == 0)
            {
                rank++;
            }

            low = rank;
            while (rank < RankCount && counts[RankBase + rank] > 0)
            {
                rank++;
            }

            high = rank - 1;
            if (high - low >= 2)
            {
                return true;
            }
        }
    }

    /// <summary>Each run scores its length once for every way of taking one card of each of its ranks.</summary>
    public int RunScore()
    {
        var score = 0;
        var rank = 0;
        while (TryNextRun(ref rank, out var low, out var high))
        {
            var ways = 1;
            for (var r = low; r <= high; r++)
            {
                ways *= counts[RankBase + r];
            }

            score += (high - low + 1) * ways;
        }

        return score;
    }

    public int PairScore()
    {
        var score = 0;
        for (var ranks = rankMask; ranks != 0; ranks &= ranks - 1)
        {
            score += PairScoreOf(counts[RankBase + BitOperations.TrailingZeroCount(ranks)]);
        }

        return score;
    }

    public int FlushScore(CardInfo communityCard, bool isCrib)
    {
        var score = 0;
        for (var suit = 0; suit < SuitCount; suit++)
        {
            score += FlushScoreOf(counts[SuitBase + suit], isCrib, (int)communityCard.decor == suit);
        }

        return score;
    }

    /// <summary>
    /// The first jack, in the order added, of the start card's suit that is not the start card itself: the
    /// one that scores nobs. Null when there is none.
    /// </summary>
    public CardInfo? NobsJack(CardInfo communityCard)
    {
        for (var i = 0; i < jackCount; i++)
        {
            var jack = jacks[i];
            if (jack.id != communityCard.id && jack.decor == communityCard.decor)
            {
                return jack;
            }
        }

        return null;
    }

    /// <summary>Two of a rank score 2, three 6, four 12; three or four are one group, never several pairs.</summary>
    public static int PairScoreOf(int sameRank) => sameRank switch
    {
        2 => 2,
        3 => 6,
        4 => 12,
        _ => 0,
    };

    /// <summary>
    /// A crib scores a flush only when all five cards share the suit; a hand also scores four cards of a
    /// suit, but only when the start card is not of it (three in hand plus the start card is no flush).
    /// </summary>
    public static int FlushScoreOf(int inSuit, bool isCrib, bool suitOfCommunityCard)
    {
        if (inSuit >= 5 || (!isCrib && inSuit == 4 && !suitOfCommunityCard))
        {
            return inSuit;
        }

        return 0;
    }

    private void AddJack(CardInfo jack)
    {
        if (jackCount == jacks.Length)
        {
            Array.Resize(ref jacks, jacks.Length * 2);
        }

        jacks[jackCount++] = jack;
    }
}
