namespace Cribbage.Rules;

/// <summary>
/// The saved groups of the four owners of a round: index 0 the user's hand, 1 the user's crib, 2 the
/// computer's hand, 3 the computer's crib.
/// </summary>
[Serializable]
public class HandCardsGroupInfoCollection
{
    public List<HandCardsGroupInfoList> groups = new();

    /// <summary>
    /// A collection holding the elements of each inner list of <paramref name="source"/> in order; an absent
    /// inner list becomes an empty one and an absent source a collection with no lists.
    /// </summary>
    public static HandCardsGroupInfoCollection From(IEnumerable<IEnumerable<HandCardsGroupInfoData>?>? source)
    {
        var collection = new HandCardsGroupInfoCollection();
        if (source is null)
        {
            return collection;
        }

        foreach (var inner in source)
        {
            var wrapper = new HandCardsGroupInfoList();
            if (inner is not null)
            {
                wrapper.list.AddRange(inner);
            }

            collection.groups.Add(wrapper);
        }

        return collection;
    }

    /// <summary>
    /// One list per element of <see cref="groups"/>, in order. Each is the wrapper's own list, not a copy,
    /// so a caller that adds to it changes this collection; an absent wrapper or list gives a new empty list.
    /// </summary>
    public List<List<HandCardsGroupInfoData>> GetData()
    {
        var result = new List<List<HandCardsGroupInfoData>>(groups?.Count ?? 0);
        if (groups is null)
        {
            return result;
        }

        foreach (var wrapper in groups)
        {
            result.Add(wrapper?.list ?? new List<HandCardsGroupInfoData>());
        }

        return result;
    }
}
