using Engine.Json;

namespace Cribbage.App.Data;

/// <summary>An array wrapped in an object, {"_array":[...]}.</summary>
public class WArray<T>
{
    [Saved]
    private T[] _array;

    public WArray(int length)
        : this(new T[length])
    {
    }

    /// <summary>Wraps the given array itself, not a copy.</summary>
    public WArray(T[] array)
    {
        _array = array;
    }

    // The codec makes an empty one when it reads a wrapper the owner does not hold yet.
    private WArray()
        : this(0)
    {
    }

    public T[] array => _array;
}
