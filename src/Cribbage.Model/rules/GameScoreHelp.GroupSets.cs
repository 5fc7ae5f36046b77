namespace Cribbage.Rules;

public sealed partial class GameScoreHelp
{
    private static readonly HandCardsGroupComparer GroupComparer = new();

    /// <summary>
    /// Compares all groups of a count (<paramref name="origin"/>) with the groups credited for it
    /// (<paramref name="normal"/>), each reduced to its distinct groups first: <paramref name="added"/> are
    /// credited but not true, <paramref name="removed"/> true but not credited, <paramref name="stayed"/>
    /// credited and true. Each list keeps the order of first occurrence in its source.
    /// </summary>
    public static void DiffGroups(
        IEnumerable<HandCardsGroupInfoData> origin,
        IEnumerable<HandCardsGroupInfoData> normal,
        out List<HandCardsGroupInfoData> added,
        out List<HandCardsGroupInfoData> removed,
        out List<HandCardsGroupInfoData> stayed)
    {
        var distinctOrigin = DistinctGroups(origin);
        var distinctNormal = DistinctGroups(normal);
        var originSet = new HashSet<HandCardsGroupInfoData>(distinctOrigin, GroupComparer);
        var normalSet = new HashSet<HandCardsGroupInfoData>(distinctNormal, GroupComparer);
        added = distinctNormal.FindAll(group => !originSet.Contains(group));
        removed = distinctOrigin.FindAll(group => !normalSet.Contains(group));
        stayed = distinctNormal.FindAll(originSet.Contains);
    }

    /// <summary>The distinct groups of <paramref name="remove"/>, in order, that <paramref name="otherMuggins"/> lacks.</summary>
    public static List<HandCardsGroupInfoData> GetRemainGroups(
        List<HandCardsGroupInfoData> remove, List<HandCardsGroupInfoData> otherMuggins)
    {
        var claimed = new HashSet<HandCardsGroupInfoData>(otherMuggins, GroupComparer);
        return DistinctGroups(remove).FindAll(group => !claimed.Contains(group));
    }

    private static List<HandCardsGroupInfoData> DistinctGroups(IEnumerable<HandCardsGroupInfoData> groups)
    {
        var seen = new HashSet<HandCardsGroupInfoData>(GroupComparer);
        var distinct = new List<HandCardsGroupInfoData>();
        foreach (var group in groups)
        {
            if (seen.Add(group))
            {
                distinct.Add(group);
            }
        }

        return distinct;
    }
}
