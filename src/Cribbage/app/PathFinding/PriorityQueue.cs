namespace Cribbage.App.PathFinding;

/// <summary>
/// A binary max-heap by a comparer: <see cref="Top"/> is the greatest element. The root is at index 0
/// with its one child at 1; every other index i has the children 2i and 2i + 1. Equal elements never
/// pass each other. The storage doubles when full and is kept, so a queue reused across searches stops
/// allocating once it has grown.
/// </summary>
public sealed class PriorityQueue<T>
{
    private const int DefaultCapacity = 16;

    private readonly IComparer<T> comparer;
    private T[] heap;

    public PriorityQueue()
        : this(DefaultCapacity, null)
    {
    }

    public PriorityQueue(int capacity)
        : this(capacity, null)
    {
    }

    public PriorityQueue(IComparer<T>? comparer)
        : this(DefaultCapacity, comparer)
    {
    }

    public PriorityQueue(int capacity, IComparer<T>? comparer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        this.comparer = comparer ?? Comparer<T>.Default;
        heap = new T[capacity];
    }

    public int Count { get; private set; }

    /// <summary>How many elements fit before the storage grows.</summary>
    public int Capacity => heap.Length;

    public void Push(T v)
    {
        if (Count >= heap.Length)
        {
            // A queue made with no room still grows: doubling nothing would leave it full for ever.
            Array.Resize(ref heap, Math.Max(1, Count * 2));
        }

        heap[Count] = v;
        MoveUp(Count++);
    }

    public T Top()
    {
        if (Count == 0)
        {
            throw new InvalidOperationException("优先队列为空");
        }

        return heap[0];
    }

    public T Pop()
    {
        var top = Top();
        Count--;
        heap[0] = heap[Count];
        heap[Count] = default!;
        if (Count > 0)
        {
            MoveDown(0);
        }

        return top;
    }

    /// <summary>
    /// Puts an element that is already queued back in its place after it became greater (a path cost
    /// lowered), so the heap stays ordered; an element not in the queue is left out.
    /// </summary>
    public bool Raise(T v)
    {
        var index = Array.IndexOf(heap, v, 0, Count);
        if (index < 0)
        {
            return false;
        }

        MoveUp(index);
        return true;
    }

    public void Clear()
    {
        Array.Clear(heap, 0, Count);
        Count = 0;
    }

    private void MoveUp(int n)
    {
        var v = heap[n];
        while (n > 0)
        {
            var p = n / 2;
            if (comparer.Compare(v, heap[p]) <= 0)
            {
                break;
            }

            heap[n] = heap[p];
            n = p;
        }

        heap[n] = v;
    }

    private void MoveDown(int n)
    {
        var v = heap[n];
        var c = 2 * n;
        while (c < Count)
        {
            if (c + 1 < Count && comparer.Compare(heap[c + 1], heap[c]) > 0)
            {
                c++;
            }

            if (comparer.Compare(v, heap[c]) >= 0)
            {
                break;
            }

            heap[n] = heap[c];
            n = c;
            c = 2 * n;
        }

        heap[n] = v;
    }
}
