/*
 * Tests the object, list and component pools and the lazily made prefab instance. The pools are
 * checked by taking elements, returning them and comparing both references and counts, because a
 * wrong count or a shared reference is how a pool goes wrong. Item is an empty component that
 * gives the component pool and the prefab something to hold.
 */
using Cribbage.App.Pools;
using Engine.Objects;
using Engine.Resources;

namespace Cribbage.Tests.App.Pools;

public class PoolTests : FrameTest
{
    private sealed class Element
    {
        public int gets;
    }

    private sealed class Item : Behaviour
    {
    }

    [Fact]
    public void AReleasedElementComesBackAndIsCountedOnce()
    {
        // The first callback runs at each Get, including the one that reuses an element, so gets
        // reaches 2 while countAll stays at 1.
        var pool = new ObjectPool<Element>(e => e.gets++, null);

        var first = pool.Get();
        Assert.Equal((1, 1, 0), (pool.countAll, pool.countActive, pool.countInactive));
        pool.Release(first);

        Assert.Same(first, pool.Get());
        Assert.Equal((1, 2), (pool.countAll, first.gets));
    }

    [Fact]
    public void ADoubleReleaseIsRefusedEvenBelowTheTopSoNoElementIsHandedOutTwice()
    {
        var pool = new ObjectPool<Element>(null, null);
        var (a, b) = (pool.Get(), pool.Get());
        pool.Release(a);
        pool.Release(b);

        // Element a was returned before b, so it is no longer the latest one returned, and a check
        // of that one alone would miss it. If it were accepted, a would be stored twice and two
        // calls to Get could share it.
        pool.Release(a);

        Assert.Contains(ObjectPool<Element>.AlreadyReleased, Errors);
        Assert.Equal(2, pool.countInactive);
        Assert.NotSame(pool.Get(), pool.Get());
    }

    [Fact]
    public void AListComesBackEmpty()
    {
        var list = ListPool<int>.Get();
        list.AddRange([1, 2, 3]);
        ListPool<int>.Release(list);

        Assert.Empty(ListPool<int>.Get());
    }

    [Fact]
    public void AComponentPoolHandsOutFreeItemsAndGrowsWhenAllAreInUse()
    {
        var handled = 0;
        // Build makes the three starting items at once and passes each to the handler.
        var pool = new GameObjectPool<Item>(3, 4)
            .SetMake(() => new GameObject("item").AddComponent<Item>())
            .SetHandle(_ => handled++)
            .Build();
        Assert.Equal((3, 3, 3), (pool.Count, pool.usefulCount, handled));

        var first = pool.Get();
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(2, pool.usefulCount);
        Assert.NotSame(first, pool[0]);
        // These two calls use up the free items, so the next Get has to make a fourth.
        pool.Get();
        pool.Get();
        var fourth = pool.Get();

        Assert.Equal((4, 0, true), (pool.Count, pool.usefulCount, fourth.GameObject.ActiveSelf));
        // Reset frees all four items. One is then taken again, so ClearNotUse removes the other
        // three and the traversal finds only the one in use.
        pool.Reset();
        Assert.Equal(4, pool.usefulCount);
        var kept = pool.Get();
        pool.ClearNotUse();
        var left = new List<Item>();
        pool.TraversePool(left.Add);
        Assert.Equal([kept], left);
    }

    /// <summary>
    /// The "make" row leaves that callback unset, while the "check" row sets it and then replaces
    /// the check with null. A pool that never calls SetCheck builds normally, as the test above
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("make")]
    [InlineData("check")]
    public void BuildingWithoutACallbackNamesIt(string missing)
    {
        var pool = new GameObjectPool<Item>(1, 1);
        if (missing != "make")
        {
            pool.SetMake(() => new GameObject("item").AddComponent<Item>()).SetCheck(null!);
        }

        var error = Assert.Throws<InvalidOperationException>(() => pool.Build());
        Assert.Equal($"The {missing} Can't Be Null", error.Message);
    }

    [Fact]
    public void ALazyInstanceIsMadeOnceAndAgainAfterItIsDestroyedWhileClonesAreAlwaysNew()
    {
        Resources.RegisterTemplate("Tests/LazyItem", () => new GameObject("lazy").AddComponent<Item>().GameObject);
        var lazy = new LazyPrefabComponent<Item>("Tests/LazyItem", null);

        var first = lazy.component;
        Assert.NotNull(first);
        Assert.Same(first, lazy.component);
        // Destroying the instance makes the next read of component build a new one from the
        // template.
        lazy.DestoryObj();
        Assert.NotSame(first, lazy.component);
        Assert.NotSame(lazy.Clone(), lazy.Clone());
    }
}
