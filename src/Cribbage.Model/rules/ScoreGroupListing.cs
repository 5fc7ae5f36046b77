using System.Collections;

namespace Cribbage.Rules;

/// <summary>
/// The scoring groups of one hand or crib with its start card, in presentation order: fifteens, runs,
/// pairs, flush, nobs. The cards are copied when the listing is made and every iteration sorts them into
/// buckets of its own, so a listing stays correct while its engine counts other hands, and two listings
/// never disturb each other. Groups are still computed one at a time as the reader asks for them.
/// </summary>
internal sealed class ScoreGroupListing : IEnumerable<HandCardsGroupInfo>
{
    private const int FifteenTarget = 15;

    // The fifteens walk every subset of the cards by an int bit mask.
    private const int MaxCards = 30;

    // The hand (or crib) cards in the caller's order, then the start card last.
    private readonly CardInfo[] positions;
    private readonly bool isCrib;

    public ScoreGroupListing(IReadOnlyList<int> idxs, int communityCardID, bool isCrib)
    {
        ArgumentNullException.ThrowIfNull(idxs);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(idxs.Count, MaxCards, nameof(idxs));
        positions = new CardInfo[idxs.Count + 1];
        for (var k = 0; k < idxs.Count; k++)
        {
            positions[k] = new CardInfo(idxs[k]);
        }

        positions[^1] = new CardInfo(communityCardID);
        this.isCrib = isCrib;
    }

    private CardInfo CommunityCard => positions[^1];

    public IEnumerator<HandCardsGroupInfo> GetEnumerator()
    {
        foreach (var fifteen in Fifteens())
        {
            yield return fifteen;
        }

        // Bucket order is the order of the positions: the hand cards as given, then the start card. So the
        // cards of a rank or a suit are taken from the positions in order.
        var buckets = new CardBuckets();
        foreach (var card in positions)
        {
            buckets.Add(card);
        }

        foreach (var run in Runs(buckets))
        {
            yield return run;
        }

        foreach (var pair in Pairs(buckets))
        {
            yield return pair;
        }

        foreach (var flush in Flushes(buckets))
        {
            yield return flush;
        }

        if (buckets.NobsJack(CommunityCard) is { } jack)
        {
            yield return new HandCardsGroupInfo([CommunityCard, jack], HandScoreType.Nobs, 1);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Every subset of positions summing to 15, by ascending bit mask, cards in position order.</summary>
    private IEnumerable<HandCardsGroupInfo> Fifteens()
    {
        var maskEnd = 1 << positions.Length;
        for (var mask = 1; mask < maskEnd; mask++)
        {
            if (SumOfMask(mask) == FifteenTarget)
            {
                yield return new HandCardsGroupInfo(CardsOfMask(mask), HandScoreType._15, 2);
            }
        }
    }

    private IEnumerable<HandCardsGroupInfo> Runs(CardBuckets buckets)
    {
        var rank = 0;
        while (buckets.TryNextRun(ref rank, out var low, out var high))
        {
            var ranks = new List<List<CardInfo>>(high - low + 1);
            for (var r = low; r <= high; r++)
            {
                ranks.Add(OfRank(r));
            }

            foreach (var cards in BucketCombinations.Of(ranks))
            {
                yield return new HandCardsGroupInfo(cards, HandScoreType.Run, cards.Count);
            }
        }
    }

    private IEnumerable<HandCardsGroupInfo> Pairs(CardBuckets buckets)
    {
        for (var rank = 0; rank < CardInfo.RanksPerSuit; rank++)
        {
            var score = CardBuckets.PairScoreOf(buckets.CountOfRank(rank));
            if (score > 0)
            {
                yield return new HandCardsGroupInfo(OfRank(rank), HandScoreType.Pair, score);
            }
        }
    }

    private IEnumerable<HandCardsGroupInfo> Flushes(CardBuckets buckets)
    {
        foreach (var suit in Enum.GetValues<CardDecor>())
        {
            var score = CardBuckets.FlushScoreOf(buckets.CountOfSuit(suit), isCrib, CommunityCard.decor == suit);
            if (score > 0)
            {
                yield return new HandCardsGroupInfo(Array.FindAll(positions, card => card.decor == suit).ToList(), HandScoreType.Flush, score);
            }
        }
    }

    private List<CardInfo> OfRank(int rank) => Array.FindAll(positions, card => (int)card.point == rank).ToList();

    /// <summary>The sum of the cards of a mask, stopping early once it passes 15 (the mask is then dropped).</summary>
    private int SumOfMask(int mask)
    {
        var sum = 0;
        for (var k = 0; k < positions.Length && sum <= FifteenTarget; k++)
        {
            if ((mask & (1 << k)) != 0)
            {
                sum += positions[k].score;
            }
        }

        return sum;
    }

    private List<CardInfo> CardsOfMask(int mask)
    {
        var cards = new List<CardInfo>(positions.Length);
        for (var k = 0; k < positions.Length; k++)
        {
            if ((mask & (1 << k)) != 0)
            {
                cards.Add(positions[k]);
            }
        }

        return cards;
    }
}
