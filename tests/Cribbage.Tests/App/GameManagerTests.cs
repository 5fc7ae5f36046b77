/*
 * Checks two debug operations of the live GameManager by starting a MatchStage, writing values
 * straight into its Game, calling the operation and reading the Game back.
 */
using Cribbage.App;
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Tests.Match;

namespace Cribbage.Tests.App;

/// <summary>The game scene's companion: its debug operations on the live game.</summary>
public class GameManagerTests
{
    /// <summary>
    /// With 95 to 55 both results are User; with 70 to 100 the first stays None while the second
    /// becomes AI, so each result is judged on its own line.
    /// </summary>
    [Theory]
    [InlineData(95, 55, SkunkResultType.User, SkunkResultType.User)]
    [InlineData(70, 100, SkunkResultType.None, SkunkResultType.AI)]
    public void TheSkunkCheckHoldsTheLinesToTheTotalsAsTheyStand(int user, int ai, SkunkResultType skunk1, SkunkResultType skunk2)
    {
        using var stage = new MatchStage().Started();
        var game = MatchStage.Game;
        (game.userScore.val, game.aiScore.val) = (user, ai);

        GameManager.instance!.CheckAndSkunk();

        Assert.Equal((skunk1, skunk2), (game.skunk1.val, game.skunk2.val));
    }

    /// <summary>
    /// The first row checks that removing from an empty list leaves it empty instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 7, 8, 9 }, new[] { 8, 9 })]
    public void RemovingASavedCardTakesTheFirstWhenThereIsOne(int[] saved, int[] left)
    {
        using var stage = new MatchStage().Started();
        var game = MatchStage.Game;
        game.userCards.val = saved.ToList();

        GameManager.instance!.TestRemoveDataCard();

        Assert.Equal(left, game.userCards.val);
    }
}
