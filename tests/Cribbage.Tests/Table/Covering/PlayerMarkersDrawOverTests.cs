/*
 * Checks how the two player markers are drawn against their neighbours in a resumed pegging round,
 * once per play flow. Each test builds a RoundStage at PlayCardsState, runs it for half a second
 * and hands the marker and its neighbour to DrawnOver: Assert where the marker must lie on top,
 * AssertClear where the two must stay apart.
 */
using Cribbage.Match;
using Cribbage.Tests.Match.Pegging;

namespace Cribbage.Tests.Table.Covering;

/// <summary>A player's GO bubble and crib flag lie over the cards, the peg board and the start card they are drawn beside.</summary>
public class PlayerMarkersDrawOverTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheComputersGoBubbleLiesOverItsCards(bool flow25)
    {
        using var round = new RoundStage(nameof(PlayCardsState), "6H 6C KH KC", "6D 9S 10D QS", "5S", flow25: flow25);
        round.Run(0.5f);
        // The bubble is raised directly instead of playing up to a go, and the 0.6 seconds after
        // it let it appear before it is measured.
        round.Ai.goUI!.Show();
        round.Run(0.6f);

        DrawnOver.Assert(round.Ai.goUI, round.Manager.aiCtrl!, "the computer's GO bubble");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUsersCribFlagLiesOverTheStartCard(bool flow25)
    {
        using var round = new RoundStage(nameof(PlayCardsState), "6H 6C KH KC", "6D 9S 10D QS", "5S", userDeals: true, flow25: flow25);
        round.Run(0.5f);
        // The flag stands on the dealer's side, hence userDeals above; an inactive flag would make
        // the drawing check meaningless.
        Assert.True(round.User.haveCribFlag!.GameObject.ActiveInHierarchy);

        DrawnOver.Assert(round.User.haveCribFlag, round.Manager.cardPlaceCtrl!, "the user's crib flag");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheComputersCribFlagLiesOverNeitherItsCardsNorItsPegs(bool flow25)
    {
        using var round = new RoundStage(nameof(PlayCardsState), "6H 6C KH KC", "6D 9S 10D QS", "5S", flow25: flow25);
        round.Run(0.5f);
        var flag = round.Ai.haveCribFlag!;
        Assert.True(flag.GameObject.ActiveInHierarchy);

        DrawnOver.AssertClear(flag, round.Manager.aiCtrl!, "the computer's crib flag");
        // The pegs are found by the prefix of their object names, so renaming them in the
        // scoreboard means changing it here too.
        foreach (var peg in round.Manager.scoreboardCtrl!.GameObject.GetComponentsInChildren<Engine.Objects.Transform>().Where(node => node.GameObject.Name.StartsWith("AIPeg", StringComparison.Ordinal)))
        {
            DrawnOver.AssertClear(flag, peg, "the computer's crib flag");
        }
    }
}
