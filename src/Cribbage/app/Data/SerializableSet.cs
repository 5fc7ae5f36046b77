using Engine.Json;

namespace Cribbage.App.Data;

/// <summary>A hash set that saves its members as the list <c>sSet</c>, {"sSet":[...]}.</summary>
public class SerializableSet<T> : HashSet<T>, IBeforeSerialize, IAfterDeserialize
{
    [Saved]
    private List<T>? sSet;

    public void OnBeforeSerialize()
    {
        if (sSet is not null && sSet.Capacity >= Count)
        {
            sSet.Clear();
        }
        else
        {
            sSet = new List<T>(Count);
        }

        sSet.AddRange(this);
    }

    /// <summary>Adds the saved members to the set, which keeps the members it already holds.</summary>
    public void OnAfterDeserialize()
    {
        if (sSet is not null)
        {
            UnionWith(sSet);
        }
    }
}
