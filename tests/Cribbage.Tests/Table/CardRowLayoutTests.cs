/*
 * Checks the layout arithmetic by itself, without cards or a table. Each function takes an index
 * and the row's measures and returns an x offset from the row's centre, so the expected numbers
 * can be worked out by hand.
 */
using Cribbage.Table;

namespace Cribbage.Tests.Table;

public class CardRowLayoutTests
{
    /// <summary>
    /// A card 216 wide in a row 1000 wide can have its centre at most (1000 - 216) / 2 = 392 from
    /// the middle, the outer value in the tables below.
    /// </summary>
    private const float Width = 1000f;
    private const float Card = 216f;

    /// <summary>
    /// The step is 784 / (count - 1), so five cards lie 196 apart. A single card has no step and
    /// takes the left edge.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { -392f })]
    [InlineData(2, new[] { -392f, 392f })]
    [InlineData(5, new[] { -392f, -196f, 0f, 196f, 392f })]
    public void ARowSpreadsFromEdgeToEdgeAndOneCardLiesAtTheLeft(int count, float[] xs) =>
        Assert.Equal(xs, Enumerable.Range(0, count).Select(i => CardRowLayout.Spread(i, count, Width, Card)));

    [Fact]
    public void ThePileHasEightFixedSlotsWhateverItHolds()
    {
        // Eight slots leave seven gaps of 784 / 7 = 112.
        var slots = Enumerable.Range(0, CardRowLayout.PileSlots).Select(i => CardRowLayout.PileSlot(i, Width, Card)).ToArray();

        Assert.Equal(-392f, slots[0]);
        Assert.Equal(392f, slots[7], 3);
        Assert.All(slots.Zip(slots.Skip(1)), pair => Assert.Equal(112f, pair.Second - pair.First, 3));
    }

    /// <summary>
    /// The gap is the width divided by count + 1, with the card's width left out: three cards stand
    /// 1000 / 4 = 250 apart.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -1000f / 6f, 1000f / 6f })]
    [InlineData(3, new[] { -250f, 0f, 250f })]
    public void AShortHandIsCentred(int count, float[] xs)
    {
        var placed = Enumerable.Range(0, count).Select(i => CardRowLayout.Arrange(i, count, Width)).ToArray();

        Assert.Equal(xs.Length, placed.Length);
        Assert.All(xs.Zip(placed), p => Assert.Equal(p.First, p.Second, 3));
    }

    /// <summary>
    /// The step comes from rows, not count: five give 784 / 4 = 196, and three centred cards then
    /// start at -196. With one row the step is 0 and the cards stack at the edge; with none they
    /// stay at 0.
    /// </summary>
    [Theory]
    [InlineData(CardAlignment.Left, 5, 5, new[] { -392f, -196f, 0f })]
    [InlineData(CardAlignment.Right, 5, 5, new[] { 392f, 196f, 0f })]
    [InlineData(CardAlignment.Center, 5, 5, new[] { -392f, -196f, 0f })]
    [InlineData(CardAlignment.Center, 3, 5, new[] { -196f, 0f, 196f })]
    [InlineData(CardAlignment.Left, 3, 1, new[] { -392f, -392f, -392f })]
    [InlineData(CardAlignment.Right, 2, 1, new[] { 392f, 392f })]
    [InlineData(CardAlignment.Left, 2, 0, new[] { 0f, 0f })]
    public void TheSummaryRowsAlignOnFixedSteps(CardAlignment alignment, int count, int rows, float[] xs) =>
        Assert.Equal(xs, Enumerable.Range(0, xs.Length).Select(i => CardRowLayout.SummarySlot(i, count, rows, Width, Card, alignment)));
}
