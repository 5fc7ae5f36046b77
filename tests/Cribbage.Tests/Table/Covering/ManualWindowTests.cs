using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Tests.Match.Pegging;
using Engine.UI;

namespace Cribbage.Tests.Table.Covering;

/// <summary>
/// The manual counting window and its buttons stand over the pegging pile's panel, in the user's count and the
/// computer's; a raised start card stays clear of the window, and the user's raised cards of the start card.
/// </summary>
public class ManualWindowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWindowAndItsButtonsAreDrawnOverThePileAndBesideTheRaisedStartCard(bool flow25)
    {
        using var round = UsersCountOpen(flow25, muggins: true, CountIsGo.Player);
        var manager = round.Manager;
        var window = manager.manualScoreWindow!;
        var panel = manager.cardPileCtrl!.bg!;
        round.Tap("AC");
        round.Tap("5S");
        round.Run(0.5f);

        DrawnOver.Assert(window, panel, "the manual window");
        DrawnOver.Assert(window.addBtn, panel, "the add button");
        DrawnOver.AssertClear(window, manager.factory!.cards[RoundStage.Game.communityCard.val]!, "the manual window");

        round.Stage.Host.Click(window.finishBtn);
        round.Stage.Host.RunUntilOrThrow(
            () => window.finishObj.ActiveInHierarchy && window.finishObj.Transform.Parent == window.finishRoots[1], 20f, "the computer's count");
        round.Run(0.3f);
        DrawnOver.Assert(window.finishBtn, panel, "the finish button under the board");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheUsersRaisedHandOrCribLeavesTheStartCardInSight(bool flow25, bool crib)
    {
        using var round = UsersCountOpen(flow25, muggins: false, crib ? CountIsGo.Crib : CountIsGo.Player);
        var manager = round.Manager;
        var start = manager.factory!.cards[RoundStage.Game.communityCard.val]!;
        foreach (var card in round.State<MugginsState>().curCards.Where(card => card != start))
        {
            GameEvents.GamePlay.OnCardClick.Raise(card.info.id);
        }

        round.Run(0.5f);
        Assert.Equal(4, round.State<MugginsState>().selectedCards.Count);
        DrawnOver.AssertClear(manager.userCtrl!, start, "the user's raised cards");
    }

    /// <summary>A manual count resumed at the user's hand (the computer deals) or crib (the user deals), open to claims.</summary>
    private static RoundStage UsersCountOpen(bool flow25, bool muggins, CountIsGo counted)
    {
        var round = new RoundStage(nameof(MugginsState), "5S 5H 10D 2C", "7C 8D 9H QS", "AC", userDeals: counted == CountIsGo.Crib, flow25: flow25, saved: game =>
        {
            game.curManual.val = true;
            game.curMuggins.val = muggins;
            game.countIsGO.val = counted;
        });
        round.Stage.Host.RunUntilOrThrow(
            () => round.Manager.state is MugginsState { curPlayer: User } count && count.curCards.TrueForAll(card => card.touchable), 5f, "the user's count");
        return round;
    }
}
