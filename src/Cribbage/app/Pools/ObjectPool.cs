using Engine.Platform;

namespace Cribbage.App.Pools;

/// <summary>
/// A stack of free elements handed out again instead of made anew; the element released last comes out
/// first. An element that is already free is refused on release, so it can never be handed out twice.
/// </summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    where T : class, new()
{
    public const string AlreadyReleased = "Internal error. Trying to destroy object that is already released to pool.";

    private readonly Stack<T> m_Stack = new();
    private readonly HashSet<T> free = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many elements the pool has made.</summary>
    public int countAll { get; private set; }

    public int countActive => countAll - countInactive;

    public int countInactive => m_Stack.Count;

    public T Get()
    {
        T element;
        if (m_Stack.Count > 0)
        {
            element = m_Stack.Pop();
            free.Remove(element);
        }
        else
        {
            element = new T();
            countAll++;
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (!free.Add(element))
        {
            Log.Error(AlreadyReleased);
            return;
        }

        actionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
