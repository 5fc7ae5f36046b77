/*
 * Pins which stored state names GameStateNames accepts: Resolve ignores case and returns the
 * canonical spelling, or null for a name it doesn't accept.
 */
using Cribbage.Match;

namespace Cribbage.Tests.Match;

public class GameStateNamesTests
{
    [Theory]
    [InlineData("PlayCardsState", "PlayCardsState")]
    [InlineData("playcardsstate", "PlayCardsState")]
    [InlineData("EMPTYSTATE", "EmptyState")]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("StateBase", null)]
    [InlineData("System.IO.File", null)]
    [InlineData("Cribbage.Match.DealCardsState", null)]
    [InlineData("GuideDealCardsState", null)]
    public void OnlyTheSevenPhaseNamesResolveInAnyCase(string? stored, string? resolved) =>
        Assert.Equal(resolved, GameStateNames.Resolve(stored));

    /// <summary>
    /// A tutorial name is recognised in any case, while Resolve gives null for one such as
    /// GuideDealCardsState, so the two checks keep the groups apart.
    /// </summary>
    [Theory]
    [InlineData("GuidePlayCardsState", true)]
    [InlineData("guidescoringstate", true)]
    [InlineData("PlayCardsState", false)]
    [InlineData("", false)]
    public void TheTutorialsPhasesAreKnownSoTheyStartANewGame(string stored, bool tutorial) =>
        Assert.Equal(tutorial, GameStateNames.IsTutorial(stored));
}
