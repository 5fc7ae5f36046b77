/*
 * Checks which discard DiscardByLevel.Pick takes for each computer level from the options that
 * GameScoreHelp has already valued and ordered for the role. The expected cards are written in
 * card notation, and a level outside the enum gets the same choice as Pro.
 */
using Cribbage.App.Data;
using Cribbage.Rules;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Rules;

public class DiscardByLevelTests
{
    [Theory]
    [InlineData("5S 5H JD QC KS 2H", PlayerType.Banker, GameLevel.Easy, "5S 2H")]
    [InlineData("5S 5H JD QC KS 2H", PlayerType.Banker, GameLevel.Standard, "JD 2H")]
    [InlineData("5S 5H JD QC KS 2H", PlayerType.Banker, GameLevel.Pro, "KS 2H")]
    [InlineData("5C 9D 9C 7H 5S 8S", PlayerType.Player, GameLevel.Easy, "9D 9C")]
    [InlineData("5C 9D 9C 7H 5S 8S", PlayerType.Player, GameLevel.Standard, "5C 9C")]
    [InlineData("5C 9D 9C 7H 5S 8S", PlayerType.Player, GameLevel.Pro, "9C 5S")]
    [InlineData("JC 4D 8H 3D QD KS", PlayerType.Banker, GameLevel.Easy, "QD KS")]
    [InlineData("JC 4D 8H 3D QD KS", PlayerType.Banker, GameLevel.Standard, "4D 8H")]
    [InlineData("JC 4D 8H 3D QD KS", PlayerType.Banker, GameLevel.Pro, "8H 3D")]
    [InlineData("JC 4D 8H 3D QD KS", PlayerType.Banker, (GameLevel)9, "8H 3D")]
    public void EachLevelLaysItsOwnOption(string hand, PlayerType role, GameLevel level, string discards)
    {
        var options = new GameScoreHelp().GetAllDisCardsInfo(Cards(hand), role);

        Assert.Equal(discards, Names(DiscardByLevel.Pick(options, level).discards));
    }

    [Fact]
    public void NoLevelGivesTheDealerTwoFivesAlthoughThatOptionAveragesHighest()
    {
        var options = new GameScoreHelp().GetAllDisCardsInfo(Cards("5C 9D 9C 7H 5S 8S"), PlayerType.Player);

        // For the non-dealer the two-fives option is ordered first, at the unpreferred end, so no
        // level's pick reaches it.
        Assert.All(Enum.GetValues<GameLevel>(), level => Assert.NotEqual(2, DiscardByLevel.Pick(options, level)._5Count));
        // Confirms that the hand really tests the rule: by average alone the two fives would win.
        Assert.Equal(2, options.MaxBy(o => o.averageScore)!._5Count);
    }
}
