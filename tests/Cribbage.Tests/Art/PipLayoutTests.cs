using System.Numerics;
using Cribbage.App.Art;

namespace Cribbage.Tests.Art;

public class PipLayoutTests
{
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(9, true)]
    [InlineData(10, true)]
    public void ANumberCardShowsAsManyPipsAsItsRankWithNoTwoInOnePlace(int rank, bool symmetric)
    {
        var pips = PipLayout.For(rank);

        Assert.Equal(rank, pips.Count);
        Assert.Equal(rank, pips.Distinct().Count());
        Assert.All(pips, p => Assert.True(p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f, $"{p}"));
        // Printed number cards look the same after a half turn, except the seven with its single upper middle pip.
        var turned = pips.All(p => pips.Any(q => Vector2.Distance(q, Vector2.One - p) < 1e-4f));
        Assert.Equal(symmetric, turned);
    }
}
