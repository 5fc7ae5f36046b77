/*
 * Checks how the computer's counted groups are split into those it claims, which are returned, and
 * those it overlooks, which stay in the list passed in. Scripted draws fix each decision, and a
 * seeded run covers the overload that takes its draws from the shared random source.
 */
using Cribbage.App.Data;
using Cribbage.Match.Counting;
using Cribbage.Rules;
using Engine.Platform;

namespace Cribbage.Tests.Match.Manual;

/// <summary>What the computer overlooks with muggins on: fifteens past the third, and his nobs, by its level's chance.</summary>
public class ComputerMissesTests
{
    /// <summary>
    /// Fifteens carry tags 1, 2, 4, 5 and 8, so the fourth is tag 5 and the fifth tag 8; his nobs
    /// is tag 6.
    /// </summary>
    private static List<HandCardsGroupInfo> Count() =>
    [
        Group(HandScoreType._15, 1), Group(HandScoreType._15, 2), Group(HandScoreType.Pair, 3), Group(HandScoreType._15, 4),
        Group(HandScoreType._15, 5), Group(HandScoreType.Nobs, 6), Group(HandScoreType.Run, 7), Group(HandScoreType._15, 8),
    ];

    [Theory]
    // level, the draws in order (fourth fifteen, fifth fifteen, his nobs), the groups overlooked (by tag)
    [InlineData(GameLevel.Easy, new[] { 0.5f, 0.5f, 0.5f }, new int[0])]
    [InlineData(GameLevel.Easy, new[] { 0.19f, 0.5f, 0.1f }, new[] { 5, 6 })]
    [InlineData(GameLevel.Standard, new[] { 0.19f, 0.09f, 0.5f }, new[] { 8 })]
    [InlineData(GameLevel.Pro, new[] { 0.06f, 0.04f, 0.04f }, new[] { 8, 6 })]
    public void OnlyFifteensPastTheThirdAndHisNobsAreOverlookedEachByOneDraw(GameLevel level, float[] draws, int[] overlooked)
    {
        var groups = Count();
        var next = 0;

        // Draws are handed out in turn. In the second Easy row 0.19 overlooks tag 5, 0.5 keeps tag
        // 8 and 0.1 overlooks tag 6.
        var claimed = ComputerMisses.GetAIDisplayGroups(groups, muggins: true, level, () => draws[next++]);

        Assert.Equal(3, next);
        // Order counts here: the Pro row expects 8 before 6, fifteens ahead of his nobs, although
        // the nobs is counted earlier.
        Assert.Equal(overlooked, groups.Select(g => g.score));
        Assert.Equal(Enumerable.Range(1, 8).Except(overlooked).Order(), claimed.Select(g => g.score).Order());
        // The pair and the run are claimed ahead of the fifteens.
        Assert.Equal([3, 7, 1, 2], claimed.Take(4).Select(g => g.score));
    }

    [Fact]
    public void WithoutMugginsTheComputerClaimsEverythingAndDrawsNothing()
    {
        var groups = Count();

        // A draw that throws turns even one needless draw into a failure.
        var claimed = ComputerMisses.GetAIDisplayGroups(groups, muggins: false, GameLevel.Easy, () => throw new InvalidOperationException("drawn"));

        Assert.Empty(groups);
        Assert.Equal(Enumerable.Range(1, 8), claimed.Select(g => g.score));
    }

    [Fact]
    public void ASeededSourceSplitsTheSameWayEachTime()
    {
        string Split()
        {
            // Resetting inside the function starts both calls from the same point; the lazy query
            // runs only at the join below, after this reset.
            RandomSource.Reset(7);
            var results = Enumerable.Range(0, 40).Select(_ =>
            {
                var groups = Count();
                ComputerMisses.GetAIDisplayGroups(groups, true, GameLevel.Easy);
                return string.Join(",", groups.Select(g => g.score));
            });
            return string.Join(";", results);
        }

        var first = Split();
        Assert.Equal(first, Split());
        // Two runs that overlook nothing would also be equal, so at least one miss of the fourth
        // fifteen is required.
        Assert.Contains("5", first);
    }

    // The score stands for a tag here, so each group can be told apart.
    private static HandCardsGroupInfo Group(HandScoreType type, int tag) => new([], type, tag);
}
