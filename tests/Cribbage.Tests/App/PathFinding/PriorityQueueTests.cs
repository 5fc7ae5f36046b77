/*
 * Tests a priority queue that gives out its greatest element first, as its comparer ranks them:
 * the order of popping, the growth of its storage, the errors when it is empty, and Raise for an
 * element whose rank has gone up.
 */
using System.Runtime.CompilerServices;
using Cribbage.App.PathFinding;

namespace Cribbage.Tests.App.PathFinding;

public sealed class PriorityQueueTests
{
    [Fact]
    public void PoppingYieldsEveryElementFromGreatestToSmallest()
    {
        // 200 values drawn from only 50 must contain duplicates, and the capacity of 1 makes the
        // storage grow many times.
        var random = new Random(7);
        var values = Enumerable.Range(0, 200).Select(_ => random.Next(50)).ToList();
        var queue = new PriorityQueue<int>(1);
        values.ForEach(queue.Push);

        var popped = new List<int>();
        while (queue.Count > 0)
        {
            popped.Add(queue.Pop());
        }

        Assert.Equal(values.OrderDescending(), popped);
    }

    /// <summary>
    /// Doubling alone would leave a capacity of 0 at 0, so that row checks that the first push
    /// still makes room for one.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 4 })]
    [InlineData(0, new[] { 1, 2, 4 })]
    public void AFullQueueDoublesItsStorage(int capacity, int[] capacities)
    {
        var queue = new PriorityQueue<int>(capacity);
        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            queue.Push(i);
            seen.Add(queue.Capacity);
        }

        Assert.Equal(capacities, seen);
    }

    [Fact]
    public void AComparerSetsTheOrder()
    {
        // Swapping the operands reverses the order, so the smallest value ranks greatest and comes
        // out on top.
        var queue = new PriorityQueue<int>(Comparer<int>.Create((a, b) => b.CompareTo(a)));
        foreach (var v in new[] { 5, 1, 3 })
        {
            queue.Push(v);
        }

        Assert.Equal(1, queue.Top());
    }

    [Fact]
    public void AnEmptyQueueHasNoTop()
    {
        var queue = new PriorityQueue<int>();
        Assert.Equal("优先队列为空", Assert.Throws<InvalidOperationException>(() => queue.Top()).Message);
        Assert.Throws<InvalidOperationException>(() => queue.Pop());
    }

    [Fact]
    public void AnElementRaisedInPlaceComesOutFirst()
    {
        var boxes = Enumerable.Range(1, 10).Select(v => new StrongBox<int>(v)).ToList();
        var queue = new PriorityQueue<StrongBox<int>>(Comparer<StrongBox<int>>.Create((a, b) => a.Value.CompareTo(b.Value)));
        boxes.ForEach(queue.Push);

        // Changing the value does not move the box inside the queue; Raise must be told. The last
        // box also holds 3, but it is a different object from the queued one, so it is not found.
        boxes[0].Value = 100;
        Assert.True(queue.Raise(boxes[0]));
        Assert.Same(boxes[0], queue.Pop());
        Assert.False(queue.Raise(new StrongBox<int>(3)));
    }
}
