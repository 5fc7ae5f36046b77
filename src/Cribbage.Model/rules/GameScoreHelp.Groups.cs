namespace Cribbage.Rules;

public sealed partial class GameScoreHelp
{
    /// <summary>The 20 sets of different counting values that sum to 15.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> _15ScoreCardGroup =
    [
        [1, 2, 3, 4, 5], [2, 3, 4, 6], [1, 3, 5, 6], [4, 5, 6], [1, 3, 4, 7],
        [1, 2, 5, 7], [3, 5, 7], [2, 6, 7], [1, 2, 4, 8], [3, 4, 8],
        [2, 5, 8], [1, 6, 8], [7, 8], [1, 2, 3, 9], [2, 4, 9],
        [1, 5, 9], [6, 9], [2, 3, 10], [1, 4, 10], [5, 10],
    ];

    /// <summary>
    /// The scoring groups of a hand: <paramref name="idxs"/> are the hand's card ids without the start card.
    /// The sequence is lazy but holds its own copy of the cards, so it may be read while this engine counts.
    /// </summary>
    public IEnumerable<HandCardsGroupInfo> GetHandsScoreEnumerator(List<int> idxs, int commitCardID) =>
        getHandsScoreEnumerator(idxs, commitCardID);

    /// <summary>The scoring groups of a crib; as <see cref="GetHandsScoreEnumerator"/>.</summary>
    public IEnumerable<HandCardsGroupInfo> GetCribsScoreEnumerator(List<int> idxs, int commitCardID) =>
        getCribsScoreEnumerator(idxs, commitCardID);

    /// <summary>The lazy sequence of a hand's groups in presentation order.</summary>
    public IEnumerable<HandCardsGroupInfo> getHandsScoreEnumerator(List<int> idxs, int communityCardID) =>
        new ScoreGroupListing(idxs, communityCardID, isCrib: false);

    /// <summary>The lazy sequence of a crib's groups in presentation order.</summary>
    public IEnumerable<HandCardsGroupInfo> getCribsScoreEnumerator(List<int> idxs, int communityCardID) =>
        new ScoreGroupListing(idxs, communityCardID, isCrib: true);

    public List<HandCardsGroupInfoData> GetHandsScoreDataList(List<int> idxs, int commitCardID) =>
        ToDataList(GetHandsScoreEnumerator(idxs, commitCardID));

    public List<HandCardsGroupInfoData> GetCribsScoreDataList(List<int> idxs, int commitCardID) =>
        ToDataList(GetCribsScoreEnumerator(idxs, commitCardID));

    /// <summary>
    /// Whether cards the user assembled form a group of the given kind. Membership in the hand is the
    /// caller's to ensure; a nobs group is never accepted by this check.
    /// </summary>
    public bool IsValidScoreGroup(List<CardInfo> group, HandScoreType type, CardInfo communityCard, bool isCrib) =>
        type switch
        {
            HandScoreType._15 => Sum(group) == 15,
            HandScoreType.Run => IsRun(group),
            HandScoreType.Pair => group.Count >= 2 && group.TrueForAll(card => card.point == group[0].point),
            HandScoreType.Flush => IsFlush(group, communityCard, isCrib),
            _ => false,
        };

    /// <summary>Every way to take one card from each of the buckets <c>source[left]</c> to <c>source[right]</c>.</summary>
    public IEnumerable<List<CardInfo>> GetAllInfoGroup(IReadOnlyList<IReadOnlyList<CardInfo>> source, int left, int right) =>
        BucketCombinations.Of(Enumerable.Range(left, right - left + 1).Select(i => source[i]).ToList());

    public IEnumerable<List<CardInfo>> GetAllInfoGroupByIdxs(IReadOnlyList<IReadOnlyList<CardInfo>> source, List<int> idxs) =>
        BucketCombinations.Of(idxs.ConvertAll(i => source[i]));

    public IEnumerable<List<CardInfo>> GetAllInfoGroupByArray(IReadOnlyList<IReadOnlyList<CardInfo>> source, int[] idxs) =>
        BucketCombinations.Of(Array.ConvertAll(idxs, i => source[i]));

    /// <summary>As <see cref="GetAllInfoGroupByIdxs"/> over the value buckets of the given counting values.</summary>
    public IEnumerable<List<CardInfo>> GetAllInfoGroupByScores(IReadOnlyList<IReadOnlyList<CardInfo>> source, List<int> scores) =>
        BucketCombinations.Of(scores.ConvertAll(score => source[score - 1]));

    private static List<HandCardsGroupInfoData> ToDataList(IEnumerable<HandCardsGroupInfo> groups)
    {
        var list = new List<HandCardsGroupInfoData>();
        foreach (var group in groups)
        {
            list.Add(group.GetData());
        }

        return list;
    }

    private static bool IsRun(List<CardInfo> group)
    {
        if (group.Count < 3)
        {
            return false;
        }

        var ranks = group.ConvertAll(card => (int)card.point);
        ranks.Sort();
        for (var i = 1; i < ranks.Count; i++)
        {
            if (ranks[i] != ranks[i - 1] + 1)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A crib flush is exactly its five cards; a hand's four only count against a start card of another suit.</summary>
    private static bool IsFlush(List<CardInfo> group, CardInfo communityCard, bool isCrib)
    {
        if (group.Count < 4 || !group.TrueForAll(card => card.decor == group[0].decor))
        {
            return false;
        }

        if (isCrib)
        {
            return group.Count == 5;
        }

        return group.Count >= 5 || group[0].decor != communityCard.decor;
    }
}
