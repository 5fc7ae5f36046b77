using System.Runtime.InteropServices;

namespace Cribbage.Rules;

/// <summary>
/// The counting engine of one player: counts a hand or crib with its start card, lists its scoring
/// groups, checks a group the user assembles and values the discards to the crib.
/// </summary>
/// <remarks>
/// Four or two cards and a start card are counted by table (<see cref="RankTableCount"/>); any other count
/// fills the buckets, start card first and then the hand; the group listing sorts the hand
/// first and the start card last. The totals agree, but the order of the listed groups depends on the
/// listing's order, so neither may be changed to match the other. One engine serves one count at a time
/// on the main thread; a group listing keeps its own copy of the cards and is not disturbed by later
/// counts.
/// </remarks>
public sealed partial class GameScoreHelp
{
    /// <summary>The discarded cards of the discard option being valued.</summary>
    internal readonly List<CardInfo> buf1 = new(2);

    /// <summary>The kept cards of the discard option being valued.</summary>
    internal readonly List<CardInfo> buf2 = new(4);

    // Filled once per count and reused, so a count allocates nothing.
    private readonly CardBuckets buckets = new();

    public void ClearBuf() => buckets.Clear();

    public void SetBuf(CardInfo info) => buckets.Add(info);

    public void SetBuf(int id) => buckets.Add(new CardInfo(id));

    /// <summary>The hand total of <paramref name="infos"/> (without the start card) with the start card.</summary>
    public int GetHandsCradScore(List<CardInfo> infos, CardInfo communityCard)
    {
        if (RankTableCount.TryCount(infos, communityCard, isCrib: false, out var score))
        {
            return score;
        }

        Fill(infos, communityCard);
        return GetCurBufHandsScore(communityCard);
    }

    /// <summary>The crib total of <paramref name="infos"/> (without the start card) with the start card.</summary>
    public int GetCribsCradScore(List<CardInfo> infos, CardInfo communityCard)
    {
        if (RankTableCount.TryCount(infos, communityCard, isCrib: true, out var score))
        {
            return score;
        }

        Fill(infos, communityCard);
        return GetCurBufCribsScore(communityCard);
    }

    /// <summary>The hand total of the cards now in the buckets, which must include the start card.</summary>
    public int GetCurBufHandsScore(CardInfo communityCard) => CurBufScore(communityCard, isCrib: false);

    /// <summary>The crib total of the cards now in the buckets, which must include the start card.</summary>
    public int GetCurBufCribsScore(CardInfo communityCard) => CurBufScore(communityCard, isCrib: true);

    public static int Sum(List<CardInfo> cards)
    {
        var sum = 0;
        foreach (var card in cards)
        {
            sum += card.score;
        }

        return sum;
    }

    public static int GetOneCount(int num) => System.Numerics.BitOperations.PopCount((uint)num);

    public static int CardInfoIDCompare(CardInfo l, CardInfo r) => l.id.CompareTo(r.id);

    public static int CardInfoScoreCompare(CardInfo l, CardInfo r) => l.score.CompareTo(r.score);

    private void Fill(List<CardInfo> infos, CardInfo communityCard)
    {
        buckets.Clear();
        buckets.Add(communityCard);
        foreach (var card in CollectionsMarshal.AsSpan(infos))
        {
            buckets.Add(card);
        }
    }

    private int CurBufScore(CardInfo communityCard, bool isCrib)
    {
        var nobs = buckets.NobsJack(communityCard).HasValue ? 1 : 0;
        return buckets.RunScore()
            + 2 * buckets.FifteenCount()
            + buckets.PairScore()
            + buckets.FlushScore(communityCard, isCrib)
            + nobs;
    }
}
