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
        round.Ai.goUI!.Show();
        round.Run(0.6f);

        DrawnOver.Assert(round.Ai.goUI, round.Manager.aiCtrl!, "the computer's GO bubble");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheDealersCribFlagLiesOverTheBoardAndTheStartCard(bool userDeals, bool flow25)
    {
        using var round = new RoundStage(nameof(PlayCardsState), "6H 6C KH KC", "6D 9S 10D QS", "5S", userDeals: userDeals, flow25: flow25);
        round.Run(0.5f);
        var dealer = userDeals ? (Cribbage.Rules.Player)round.User : round.Ai;
        Assert.True(dealer.haveCribFlag!.GameObject.ActiveInHierarchy);

        var under = userDeals ? (Engine.Objects.Component)round.Manager.cardPlaceCtrl! : round.Manager.scoreboardCtrl!;
        DrawnOver.Assert(dealer.haveCribFlag, under, "the dealer's crib flag");
    }
}
