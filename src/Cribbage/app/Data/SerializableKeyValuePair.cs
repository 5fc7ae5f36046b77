/*
 * Carries one map entry between a dictionary and its saved list: SerializableDic builds it from a
 * pair before saving and reads Key and Value back after loading.
 */
using Engine.Json;

namespace Cribbage.App.Data;

/// <summary>One entry of a <see cref="SerializableDic{K,V}"/>, saved as {"k":...,"v":...}.</summary>
public struct SerializableKeyValuePair<K, V>
{
    /// <summary>
    /// The field names are the member names in the saved text, so renaming k or v would stop
    /// existing saves from matching.
    /// </summary>
    [Saved]
    private K k;

    [Saved]
    private V v;

    public SerializableKeyValuePair(K key, V value)
    {
        k = key;
        v = value;
    }

    public SerializableKeyValuePair(KeyValuePair<K, V> pair)
        : this(pair.Key, pair.Value)
    {
    }

    public SerializableKeyValuePair((K Key, V Value) pair)
        : this(pair.Key, pair.Value)
    {
    }

    public readonly K Key => k;

    public readonly V Value => v;

    public readonly KeyValuePair<K, V> TokeyValuePair() => new(k, v);

    /// <summary>
    /// Compares both halves with the default comparers, which accept null, and ignores any custom
    /// comparer the dictionary uses.
    /// </summary>
    public readonly bool Equals(SerializableKeyValuePair<K, V> other) =>
        EqualityComparer<K>.Default.Equals(k, other.k) && EqualityComparer<V>.Default.Equals(v, other.v);

    public override readonly bool Equals(object? obj) => obj is SerializableKeyValuePair<K, V> other && Equals(other);

    public override readonly int GetHashCode() => TokeyValuePair().GetHashCode();

    public override readonly string ToString() => TokeyValuePair().ToString();
}
