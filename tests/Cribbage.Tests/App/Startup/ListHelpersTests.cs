/*
 * Checks the list extensions: indexing from the end, neighbours, rotation, formatting and
 * shuffling. Index helpers are tested with small tables that include positions past both ends.
 * Shuffle tests that need a repeatable result seed the shared RandomSource first, and Dispose
 * resets it after each test so that a seed does not carry over.
 */
using Cribbage.App;
using Engine.Platform;

namespace Cribbage.Tests.App.Startup;

public class ListHelpersTests : IDisposable
{
    public void Dispose() => RandomSource.Reset();

    /// <summary>
    /// With four elements, -1 stands for index 3 and -4 for index 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 4)]
    [InlineData(-4, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void GetCountsNegativeIndexesFromTheEnd(int idx, int expected) =>
        Assert.Equal(expected, new List<int> { 1, 2, 3, 4 }.Get(idx));

    [Fact]
    public void SetWithMinusOneReplacesTheLastElement()
    {
        var list = new List<int> { 1, 2, 3 };
        list.Set(-1, 9);
        Assert.Equal([1, 2, 9], list);
    }

    /// <summary>
    /// Here -1 is out of range and does not mean the last element. After(-1) gives null rather than
    /// "a", and Before(3) gives null rather than "c".
    /// </summary>
    [Theory]
    [InlineData(0, null, "b")]
    [InlineData(1, "a", "c")]
    [InlineData(2, "b", null)]
    [InlineData(-1, null, null)]
    [InlineData(3, null, null)]
    public void BeforeAndAfterGiveTheDefaultPastEitherEnd(int idx, string? before, string? after)
    {
        var list = new List<string> { "a", "b", "c" };
        Assert.Equal(before, list.Before(idx));
        Assert.Equal(after, list.After(idx));
    }

    /// <summary>
    /// A positive count moves elements from the end to the front. Counts wrap at the length: 4 acts
    /// as 1, and -5 acts as -2, which for three elements is the same rotation as 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 3, 1, 2 })]
    [InlineData(-1, new[] { 2, 3, 1 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(0, new[] { 1, 2, 3 })]
    [InlineData(4, new[] { 3, 1, 2 })]
    [InlineData(-5, new[] { 3, 1, 2 })]
    public void LoopMoveRotates(int count, int[] expected)
    {
        var list = new List<int> { 1, 2, 3 };
        list.LoopMove(count);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void ListToStringJoinsInBrackets()
    {
        Assert.Equal("[]", Array.Empty<int>().ListToString());
        Assert.Equal("[1, 2]", new[] { 1, 2 }.ListToString());
        Assert.Equal("[#1, #2]", new[] { 1, 2 }.ListToString(i => "#" + i));
    }

    [Fact]
    public void ShuffleOfTheWholeDeckKeepsEveryIdOnce()
    {
        RandomSource.Reset(7);
        var deck = Enumerable.Range(0, 52).ToList();

        deck.RandomSort();

        // Sorting the shuffled deck must give 0 to 51 back, which rules out both lost and
        // duplicated ids.
        Assert.Equal(Enumerable.Range(0, 52), deck.Order());
        Assert.NotEqual(Enumerable.Range(0, 52), deck);
    }

    /// <summary>
    /// Every order of three elements must come up about as often as every other. Swapping each position
    /// with any position of the list gives the orders 4, 5 or 5 times in 27, which this catches.
    /// </summary>
    [Fact]
    public void EveryOrderIsEquallyLikely()
    {
        RandomSource.Reset(11);
        const int draws = 60000;
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < draws; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            list.RandomSort();
            var key = string.Concat(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // An order that never came up would have no entry and so be missing from the sum below.
        Assert.Equal(6, counts.Count);
        var expected = draws / 6.0;
        // About 10000 draws per order are expected. With five degrees of freedom a fair shuffle
        // exceeds 20.5 about once in a thousand seeds, while the biased one described above would
        // score around 740.
        var chiSquare = counts.Values.Sum(c => (c - expected) * (c - expected) / expected);
        Assert.True(chiSquare < 20.5, $"chi-square {chiSquare:F1} over {string.Join(", ", counts)}");
    }

    [Fact]
    public void RangedShuffleMovesOnlyItsRange()
    {
        RandomSource.Reset(3);
        var seen = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            var list = new List<int> { 0, 1, 2, 3, 4, 5 };
            // Start 2 and length 3 cover indexes 2 to 4, so 0, 1 and the final 5 must stay put.
            list.RandomSort(2, 3);
            Assert.Equal([0, 1], list.Take(2));
            Assert.Equal(5, list[5]);
            seen.Add(string.Concat(list.Skip(2).Take(3)));
        }

        // Three elements have 3! = 6 orders, and 200 shuffles are ample to see them all.
        Assert.Equal(6, seen.Count);
    }

    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 5 }, 0, 1)]
    [InlineData(new[] { 1, 2, 3 }, 0, 0)]
    [InlineData(new[] { 1, 2, 3 }, 1, -2)]
    public void ShufflesThatHaveNothingToMoveLeaveTheList(int[] items, int start, int length)
    {
        var list = items.ToList();
        list.RandomSort(start, length);
        Assert.Equal(items, list);
    }
}
