using System.Collections;
using Engine.Json;

namespace Cribbage.App.Data;

/// <summary>A list wrapped in an object, {"_list":[...]}, so that a list of lists can be saved.</summary>
public class WList<T> : IEnumerable<T>
{
    [Saved]
    private List<T> _list;

    public WList()
        : this(new List<T>())
    {
    }

    public WList(int capacity)
        : this(new List<T>(capacity))
    {
    }

    /// <summary>Wraps the given list itself, not a copy.</summary>
    public WList(List<T> list)
    {
        _list = list;
    }

    public List<T> list => _list;

    public void Add(T value) => _list.Add(value);

    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
