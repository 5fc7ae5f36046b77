using Engine.Json;

namespace Cribbage.App.Data;

/// <summary>A hash map that saves its entries as the list <c>sDic</c>, {"sDic":[{"k":...,"v":...},...]}.</summary>
public class SerializableDic<K, V> : Dictionary<K, V>, IBeforeSerialize, IAfterDeserialize
    where K : notnull
{
    [Saved]
    private List<SerializableKeyValuePair<K, V>>? sDic;

    public void OnBeforeSerialize()
    {
        if (sDic is not null && sDic.Capacity >= Count)
        {
            sDic.Clear();
        }
        else
        {
            sDic = new List<SerializableKeyValuePair<K, V>>(Count);
        }

        foreach (var pair in this)
        {
            sDic.Add(new SerializableKeyValuePair<K, V>(pair));
        }
    }

    /// <summary>Adds the saved entries in order; a key saved twice fails the read with the map's duplicate-key error.</summary>
    public void OnAfterDeserialize()
    {
        foreach (var pair in sDic ?? [])
        {
            Add(pair.Key, pair.Value);
        }
    }
}
