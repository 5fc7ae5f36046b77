using System.Text;
using Engine.Platform;

namespace Cribbage.App;

/// <summary>
/// Small helpers used across the game. They act on their first argument as if they were its own
/// operations, so most are extension methods.
/// </summary>
public static partial class HelpsFunction
{
    /// <summary>The element at <paramref name="idx"/>; a negative index counts from the end (-1 is the last).</summary>
    public static T Get<T>(this IList<T> list, int idx) => list[idx < 0 ? idx + list.Count : idx];

    /// <summary>Stores a value at <paramref name="idx"/>, with the same negative indexing as <see cref="Get{T}"/>.</summary>
    public static void Set<T>(this IList<T> list, int idx, T val) => list[idx < 0 ? idx + list.Count : idx] = val;

    public static T Last<T>(this IList<T> list) => list[list.Count - 1];

    /// <summary>The element before <paramref name="idx"/>, or the default value when there is none.</summary>
    public static T? Before<T>(this IList<T> list, int idx) =>
        idx >= 1 && idx <= list.Count - 1 ? list[idx - 1] : default;

    /// <summary>The element after <paramref name="idx"/>, or the default value when there is none.</summary>
    public static T? After<T>(this IList<T> list, int idx) =>
        idx >= 0 && idx < list.Count - 1 ? list[idx + 1] : default;

    public static void RemoveFirst<T>(this IList<T> list) => list.RemoveAt(0);

    public static void RemoveLast<T>(this IList<T> list) => list.RemoveAt(list.Count - 1);

    /// <summary>Shuffles the whole list; every order is equally likely.</summary>
    public static void RandomSort<T>(this IList<T> list) => list.RandomSort(0, list.Count);

    /// <summary>Shuffles the part of the list from <paramref name="startIdx"/> to its end.</summary>
    public static void RandomSort<T>(this IList<T> list, int startIdx) => list.RandomSort(startIdx, list.Count - startIdx);

    /// <summary>
    /// Shuffles the <paramref name="length"/> elements from <paramref name="startIdx"/> (Fisher–Yates: each
    /// position swaps with one drawn from itself to the end of the range, so every order is equally likely;
    /// a swap with any position of the range would favour some orders).
    /// </summary>
    public static void RandomSort<T>(this IList<T> list, int startIdx, int length)
    {
        if (list.Count < 2 || length <= 0)
        {
            return;
        }

        var end = startIdx + length;
        for (var i = startIdx; i < end - 1; i++)
        {
            list.Swap(i, RandomSource.Range(i, end));
        }
    }

    public static void Swap<T>(this IList<T> list, int a, int b)
    {
        if (a == b)
        {
            return;
        }

        (list[a], list[b]) = (list[b], list[a]);
    }

    /// <summary>
    /// Rotates the list: a positive count brings the last <paramref name="count"/> elements to the front,
    /// a negative one moves the first elements to the back.
    /// </summary>
    public static void LoopMove<T>(this IList<T> list, int count)
    {
        if (count == 0 || list.Count == 0)
        {
            return;
        }

        var m = Math.Abs(count) % list.Count;
        var k = count > 0 ? m : list.Count - m;
        Reverse(list, 0, list.Count);
        Reverse(list, 0, k);
        Reverse(list, k, list.Count - k);
    }

    /// <summary>"[a, b, c]", each element written by <paramref name="getter"/> or its own text form.</summary>
    public static string ListToString<T>(this IEnumerable<T> enumerable, Func<T, string>? getter = null)
    {
        var sb = new StringBuilder("[");
        sb.AppendJoin(", ", enumerable.Select(e => getter is null ? e?.ToString() : getter(e)));
        return sb.Append(']').ToString();
    }

    public static bool RefEquals(this object? self, object? other) => ReferenceEquals(self, other);

    private static void Reverse<T>(IList<T> list, int start, int length)
    {
        for (int i = start, j = start + length - 1; i < j; i++, j--)
        {
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
