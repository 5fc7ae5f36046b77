using Cribbage.Match;
using Cribbage.Tests.Match.Pegging;

namespace Cribbage.Tests.Table.Covering;

/// <summary>The pegging pile's panel is there in every phase after the cut, a resumed one too, and clear of the start card.</summary>
public class PilePanelTests
{
    [Theory]
    [InlineData(nameof(DisCardState), false)]
    [InlineData(nameof(PlayCardsState), false)]
    [InlineData(nameof(PlayCardsState), true)]
    [InlineData(nameof(ScoringState), true)]
    public void AResumedGameShowsThePilesPanelBesideTheStartCard(string phase, bool flow25)
    {
        using var round = new RoundStage(phase, "6H 6C KH KC", "6D 9S 10D QS", "5S", flow25: flow25);
        round.Run(1f);

        var panel = DrawnOver.Seen(round.Manager.cardPileCtrl!.bg!);
        Assert.True(panel.Count == 1 && panel[0].Alpha > 0.3f, "the pile's panel is not seen");
        var start = round.Manager.factory!.cards[RoundStage.Game.communityCard.val]!;
        Assert.NotEmpty(DrawnOver.Seen(start));
        var card = start.rect.WorldBounds;
        var bounds = panel[0].Bounds;
        Assert.True(bounds.XMax <= card.X || bounds.YMax <= card.Y, $"the panel {bounds} lies over the start card {card}");
    }
}
