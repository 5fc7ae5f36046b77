namespace Cribbage.Rules;

/// <summary>
/// Four or two plain cards (see <see cref="RankTableCount"/>) ready to be counted with a start card: their ranks in
/// order, the suit all four share if they do, and the suits of their jacks, so a start card's rank costs a merge into
/// the order and one look-up, and its suit two compares.
/// </summary>
internal readonly struct PreparedCount
{
    private const int Ranks = CardInfo.RanksPerSuit;

    private readonly byte[] table;
    private readonly int rank0;
    private readonly int rank1;
    private readonly int rank2;
    private readonly int rank3;
    private readonly int cardCount;
    private readonly int flushSuit;
    private readonly int jackSuits;

    public PreparedCount(byte[] table, ReadOnlySpan<int> sortedRanks, int flushSuit, int jackSuits)
    {
        this.table = table;
        cardCount = sortedRanks.Length;
        rank0 = sortedRanks[0];
        rank1 = sortedRanks[1];
        rank2 = cardCount > 2 ? sortedRanks[2] : 0;
        rank3 = cardCount > 3 ? sortedRanks[3] : 0;
        this.flushSuit = flushSuit;
        this.jackSuits = jackSuits;
    }

    /// <summary>The fifteens, pairs and runs with a start card of this rank, by table.</summary>
    public int RankScore(int startRank)
    {
        var index = 0;
        var placed = false;
        Merge(ref index, ref placed, rank0, startRank);
        Merge(ref index, ref placed, rank1, startRank);
        if (cardCount > 2)
        {
            Merge(ref index, ref placed, rank2, startRank);
            Merge(ref index, ref placed, rank3, startRank);
        }

        index = placed ? index : index * Ranks + startRank;
        return table[index];
    }

    /// <summary>The flush and nobs with this plain start card: what its suit adds to <see cref="RankScore"/>.</summary>
    public int SuitScore(CardInfo start, bool isCrib) =>
        RankTableCount.Flush(flushSuit, start, isCrib) + RankTableCount.Nobs(jackSuits, start);

    /// <summary>Adds the next rank in order to the index, the start card's first when it comes before it.</summary>
    private static void Merge(ref int index, ref bool placed, int rank, int startRank)
    {
        if (!placed && startRank < rank)
        {
            index = index * Ranks + startRank;
            placed = true;
        }

        index = index * Ranks + rank;
    }
}
