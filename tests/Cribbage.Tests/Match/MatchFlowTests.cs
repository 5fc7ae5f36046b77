/*
 * Runs the opening of a game on a full headless table: the cut for the dealer, the deal, and the
 * arrival at the discard. Tests start a stage in the 24 or 25 flow, let the cut's cards settle for
 * a moment, then press and release at a card's centre or raise the card event directly. Others
 * start a new game during a cut, or restore a broken save, and check that nothing of the earlier
 * table is left.
 */
using System.Numerics;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Engine.Platform;
using Engine.UI;

namespace Cribbage.Tests.Match;

/// <summary>A game played on the real table as a player would, from the cut to the discard.</summary>
public class MatchFlowTests : IDisposable
{
    /// <summary>
    /// Set by each test, since the flow and the saved data differ; nothing may use the table before
    /// that.
    /// </summary>
    private MatchStage stage = null!;

    public void Dispose() => stage.Dispose();

    private GamePlayManager Manager => stage.Manager;

    private static GamePlayData Game => MatchStage.Game;

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void TheUsersCutDecidesTheDealerWhoDealsSixCardsEachAndTheDiscardBegins(bool flow25, int seed)
    {
        // Seeded before the table starts, so that the cut and the deal repeat from run to run.
        RandomSource.Reset(seed);
        stage = new MatchStage(flow25: flow25).Started();
        stage.Host.RunSeconds(0.7f);
        // Every one of the thirteen ranks is present among the cards to cut from.
        Assert.Equal(13, Manager.cardList.Select(card => card.info.point).Distinct().Count());

        var picked = Manager.cardList[^1];
        var point = Centre(picked);
        if (flow25)
        {
            // The card under the held finger rises; releasing over it takes it.
            stage.Host.Press(point);
            stage.Host.RunSeconds(0.2f);
            Assert.Same(picked, ((SelectBankerState)Manager.state!).lastTargetCard);
            stage.Host.Release(point);
        }
        else
        {
            // In the 24 flow a plain tap takes the card, with no need to hold it.
            stage.Host.Press(point);
            stage.Host.Release(point);
        }

        Assert.Same(picked, Manager.bankerCtrl!.userSelect);
        stage.Host.RunUntilOrThrow(() => stage.StateName == nameof(DisCardState), 12f, "the discard after the cut and the deal");

        var userDeals = Manager.user!.type == PlayerType.Banker;
        // The lower cut card deals: a user who draws below the computer's card becomes the banker.
        Assert.Equal(userDeals, picked.info.point < Manager.bankerCtrl.aiSelect!.info.point);
        Assert.Equal((Game.userType.val, Game.aiType.val), (Manager.user.type, Manager.ai!.type));
        Assert.Equal(Game.userCards.val, Manager.user.cardList.Select(card => card.info.id));
        Assert.Equal(Game.aiCards.val, Manager.ai.cardList.Select(card => card.info.id));
        Assert.All(Manager.user.cardList, card => Assert.True(card.IsFrontShown));
        Assert.All(Manager.ai.cardList, card => Assert.False(card.IsFrontShown));
        Assert.Equal(1, Game.roundCount.val);

        // 25 flow: a computer that does not deal has already laid its two into the crib.
        var computerDiscarded = flow25 && userDeals;
        // When the user deals in the 25 flow, the computer has put 2 of its 6 cards in the crib
        // and keeps 4; otherwise the crib is empty.
        Assert.Equal(computerDiscarded ? 2 : 0, Game.cribCards.val.Count);
        Assert.Equal(computerDiscarded ? 4 : 6, Game.aiCards.val.Count);
        var dealt = Game.userCards.val.Concat(Game.aiCards.val).Concat(Game.cribCards.val).Append(Game.communityCard.val).Append(Game.bottomCard.val);
        // Two hands of six, the start card and the bottom card make 14. Counting the crib keeps
        // that sum after an early discard (6 + 4 + 2 + 2), and a card dealt twice would lower it.
        Assert.Equal(14, dealt.Distinct().Count());
    }

    [Fact]
    public void PressingASecondCutCardAfterThePickDoesNothing()
    {
        stage = new MatchStage().Started();
        stage.Host.RunSeconds(0.7f);
        var first = Manager.cardList[^1];
        // Picks a card of the deck that is not laid out for the cut, whose press must select
        // nothing.
        var notOnTheCut = Enumerable.Range(0, 52).First(id => Manager.cardList.TrueForAll(card => card.info.id != id));
        Press(notOnTheCut);
        Assert.Null(Manager.bankerCtrl!.userSelect);

        Press(first);
        Press(Manager.cardList[0]);

        Assert.Same(first, Manager.bankerCtrl!.userSelect);
        // Checks the cards themselves as well: the second press must not leave another one marked.
        Assert.Single(Manager.cardList, card => card.isSelect);
    }

    [Fact]
    public void ACutStartedOverForgetsTheCardRaisedUnderTheFingerAndTheLastPicks()
    {
        stage = new MatchStage(flow25: true).Started();
        stage.Host.RunSeconds(0.7f);
        var cut = (SelectBankerState)Manager.state!;
        stage.Host.Press(Centre(Manager.cardList[^1]));
        stage.Host.RunSeconds(0.2f);
        // The finger is still down, so the raised card is remembered; -1 stands for none.
        Assert.NotEqual(-1, cut.targetId);
        stage.Host.Release(Centre(Manager.cardList[^1]));
        Assert.NotNull(Manager.bankerCtrl!.userSelect);

        Manager.StartGame();

        // The same state object is entered again, so whatever it remembered would survive unless
        // it is cleared.
        Assert.Same(cut, Manager.state);
        Assert.Equal((-1, null), (cut.targetId, cut.lastTargetCard));
        Assert.Equal((null, null), (Manager.bankerCtrl!.userSelect, Manager.bankerCtrl.aiSelect));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewGameStartedWhileTheCutShowsItsResultWaitsForANewPickBeforeItDeals(bool flow25)
    {
        stage = new MatchStage(flow25: flow25).Started();
        stage.Host.RunSeconds(0.7f);
        var point = Centre(Manager.cardList[^1]);
        stage.Host.Press(point);
        stage.Host.RunSeconds(0.2f);
        stage.Host.Release(point);
        // The cut shows its result once this action is set; it is what a tap would carry out to
        // move on.
        stage.Host.RunUntilOrThrow(() => Manager.bankerCtrl!.btnEvent is not null, 6f, "the cut's result");

        Manager.StartGame();
        stage.Host.RunSeconds(0.7f);
        // A tap on the empty table moves a shown result on; the new cut has none yet.
        stage.Host.Click(new Vector2(20f, 1300f));
        // Time enough for a deal left over from the first cut to begin, which the round count of 0
        // rules out.
        stage.Host.RunSeconds(3f);

        Assert.Equal(nameof(SelectBankerState), stage.StateName);
        Assert.Equal(0, Game.roundCount.val);
        Assert.Null(Manager.bankerCtrl!.userSelect);
        Assert.All(Manager.cardList, card => Assert.True(card.canSelect && card.touchable));
    }

    [Fact]
    public void AFailedRestoreIsLoggedAndDealsAfreshOnACleanTable()
    {
        stage = new MatchStage();
        Game.gamePlayType.val = nameof(DealCardsState);
        (Game.userType.val, Game.aiType.val, Game.roundCount.val) = (PlayerType.Banker, PlayerType.Player, 2);
        // Card ids run from 0 to 51, so 99 names no card and the restore fails partway.
        Game.userCards.val = [1, 2, 3, 4, 5, 99];

        stage.Started();

        Assert.Contains(stage.Host.LogEntries, e => e.Level == LogLevel.Error);
        Assert.Equal(nameof(DealCardsState), stage.StateName);
        // The fresh deal counts as the next round, so the saved 2 becomes 3.
        Assert.Equal(3, Game.roundCount.val);
        // Cards shown on the table must be exactly those dealt; one left behind by the failed
        // restore would be an extra id here.
        var onTable = Manager.factory!.cards.Where(card => card is { GameObject.ActiveSelf: true }).Select(card => card!.info.id).Order();
        var dealt = Game.userCards.val.Concat(Game.aiCards.val).Append(Game.communityCard.val).Append(Game.bottomCard.val).Order();
        Assert.Equal(dealt, onTable);
    }

    private static void Press(Card card) => Press(card.info.id);

    /// <summary>
    /// Raises the event directly, so a press can name a card that has no place on the table.
    /// </summary>
    private static void Press(int id) =>
        GameEvents.GamePlay.OnCardDown.Raise(id);

    /// <summary>
    /// Gives the middle of the card's bounds in world space, the point where the simulated finger
    /// goes down.
    /// </summary>
    private static Vector2 Centre(Card card)
    {
        var bounds = card.rect.WorldBounds;
        return new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
    }
}
