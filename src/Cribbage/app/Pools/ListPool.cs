namespace Cribbage.App.Pools;

/// <summary>Lists handed out again instead of made anew; a list comes back empty, since it is emptied when released.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> s_ListPool = new(null, list => list.Clear());

    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);
}
