/*
 * Plays the discard through real clicks on a headless table, in the 2.4 flow with its window and
 * in the 2.5 flow with its confirm button. A test first calls DealtTo or OpenDiscard, which
 * creates the stage, saves a fixed deal and starts the table; the other helpers depend on that
 * stage. Tap and Press then send clicks, and the host is run for a while so that card movements
 * can finish. Restarts are imitated by calling LoadGame on the same manager, after which the state
 * and the saved record are checked.
 */
using System.Numerics;
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Hint;
using Engine.UI;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Match;

/// <summary>The discard on the real table, tapped as a player taps, in both flows, with restarts.</summary>
public class DiscardTests : IDisposable
{
    /// <summary>
    /// Set only by OpenDiscard, so each test has to go through it before using another helper, and
    /// Dispose relies on it too.
    /// </summary>
    private MatchStage stage = null!;

    public void Dispose() => stage.Dispose();

    private GamePlayManager Manager => stage.Manager;

    private DiscardPileCtrl Crib => Manager.discardPileCtrl!;

    private static GamePlayData Game => MatchStage.Game;

    private List<Card> Hand => Manager.user!.cardList;

    /// <summary>A restart in the middle of a saved deal: the same cards are dealt and the discard opens.</summary>
    private void DealtTo(bool flow25, bool userDeals)
    {
        OpenDiscard(flow25, userDeals);
        // One more second lets the computer finish laying its two cards, which it does first when
        // the user deals.
        stage.Host.RunSeconds(1f);
    }

    /// <summary>As <see cref="DealtTo"/>, up to the frame the discard opens (a computer that does not deal is still laying its two).</summary>
    private void OpenDiscard(bool flow25, bool userDeals)
    {
        stage = new MatchStage(flow25: flow25);
        // The saved deal has to be written after the stage exists but before Started, which
        // resumes from it. Round 2 is chosen so that later checks can tell a resumed round from a
        // new one.
        Game.gamePlayType.val = nameof(DealCardsState);
        Game.roundCount.val = 2;
        (Game.userType.val, Game.aiType.val) = userDeals ? (PlayerType.Banker, PlayerType.Player) : (PlayerType.Player, PlayerType.Banker);
        Game.userCards.val = Ids("AS 4H 5D 6C 9S KH");
        Game.aiCards.val = Ids("2S 3H 7D 8C 10S QH");
        (Game.communityCard.val, Game.bottomCard.val) = (Ids("JC")[0], Ids("2D")[0]);
        stage.Started();
        stage.Host.RunUntilOrThrow(() => stage.StateName == nameof(DisCardState), 5f, "the discard");
    }

    private static List<int> Ids(string cards) => Cards(cards).Select(card => card.id).ToList();

    /// <summary>Taps the card where it shows, not where a neighbour lies over it.</summary>
    private void Tap(Card card)
    {
        var bounds = card.rect.WorldBounds;
        // Tries points at mid-height every 10 units from the left edge plus 5, and clicks the
        // first where this card is the topmost hit. In an overlapping hand the centre of a card
        // may belong to its neighbour.
        for (var x = bounds.X + 5f; x < bounds.X + bounds.Width; x += 10f)
        {
            var point = new Vector2(x, bounds.Y + bounds.Height / 2f);
            var hits = EventSystem.RaycastAll(point);
            // The hit may be a child graphic of the card, so the owner is searched for upwards.
            if (hits.Count > 0 && hits[0].GameObject.GetComponentInParent<Card>() == card)
            {
                stage.Host.Click(point);
                return;
            }
        }

        Assert.Fail($"{card.GameObject.Name} shows nowhere to be tapped");
    }

    /// <summary>
    /// Clicks the centre without asking what lies on top, so the button must be uncovered for the
    /// press to reach it.
    /// </summary>
    private void Press(Button button)
    {
        var bounds = button.GetComponent<RectTransform>()!.WorldBounds;
        stage.Host.Click(new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f));
    }

    private int InWindow => Crib.Target.ChildCount;

    [Fact]
    public void InThe24FlowTapsMoveCardsIntoTheWindowOneAtATimeAndBack()
    {
        DealtTo(flow25: false, userDeals: false);
        var (first, second, third) = (Hand[0], Hand[1], Hand[2]);
        var firstSlot = first.Transform.Parent;

        Tap(first);
        Assert.Equal(1, InWindow);
        // Comes while the first card is still moving and must be ignored; the same tap counts once
        // that movement is over.
        Tap(second);
        Assert.Equal(1, InWindow);
        stage.Host.RunSeconds(0.4f);
        Tap(second);
        stage.Host.RunSeconds(0.4f);
        Assert.Equal(2, InWindow);

        // The window already holds two cards, so a third tap changes nothing.
        Tap(third);
        stage.Host.RunSeconds(0.4f);
        Assert.Equal(2, InWindow);

        // Tapping a card in the window sends it home, and it must return to the very slot it left
        // and be ready for another tap.
        Tap(first);
        stage.Host.RunSeconds(0.4f);
        Assert.Equal(1, InWindow);
        Assert.Same(firstSlot, first.Transform.Parent);
        Assert.True(first.touchable);
    }

    [Fact]
    public void InThe24FlowTheWindowsHelpButtonOpensTheScoringHelpOverTheDiscard()
    {
        DealtTo(flow25: false, userDeals: true);

        Press(Manager.cribCardWindow!.helpBtn!);
        stage.Host.RunSeconds(0.5f);

        Assert.True(DialogManager.instance!.TryGetOpenDialog<PlayHelpDialog>(out var help));
        help!.Close(false);
        stage.Host.RunSeconds(0.5f);
        // A tap that still works after the help is closed shows that the dialog left neither the
        // state nor the input blocked.
        Tap(Hand[0]);
        stage.Host.RunSeconds(0.4f);
        Assert.Equal(nameof(DisCardState), stage.StateName);
        Assert.Equal(1, InWindow);
    }

    [Fact]
    public void InThe24FlowARestartAfterTheCommitStartsThePeggingWithTheSavedCrib()
    {
        DealtTo(flow25: false, userDeals: false);
        Tap(Hand[0]);
        stage.Host.RunSeconds(0.4f);
        Tap(Hand[1]);
        stage.Host.RunSeconds(0.4f);
        Press(Crib.commitBtn!);
        stage.Host.RunSeconds(0.2f);
        // Copied before the restart, so that the comparison below is with the old crib even if
        // loading changes the list.
        var crib = Game.cribCards.val.ToList();
        Assert.Equal((4, 4, 4), (crib.Count, Game.userCards.val.Count, Game.aiCards.val.Count));

        Manager.LoadGame();

        Assert.Equal(nameof(PlayCardsState), stage.StateName);
        Assert.Equal(crib, Game.cribCards.val);
        Assert.Equal(2, Game.roundCount.val);
        Assert.True(Manager.factory!.Get(Game.communityCard.val).IsFrontShown);
        // The order matters as well: the hand on the table must follow the saved ids one by one.
        Assert.Equal(Game.userCards.val, Hand.Select(card => card.info.id));
        Assert.All(crib, id => Assert.DoesNotContain(Manager.factory.Get(id), Hand));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void InThe25FlowTheNonDealerDiscardsFirst(bool userDeals, int cribBeforeTheUser)
    {
        DealtTo(flow25: true, userDeals);

        // When the user deals, the computer has already given two cards, leaving 6 - 2 = 4;
        // otherwise the crib is empty and the computer still holds six.
        Assert.Equal(cribBeforeTheUser, Game.cribCards.val.Count);
        Assert.Equal(6 - cribBeforeTheUser, Manager.ai!.cardList.Count);
        Assert.True(Crib.confirmObj!.ActiveSelf);
        Assert.Equal("SELECT 2", Crib.confirmText!.Value);
        Assert.All(Hand, card => Assert.True(card.touchable));
    }

    [Fact]
    public void InThe25FlowAThirdPickDropsTheFirstAndTwoPicksConfirm()
    {
        DealtTo(flow25: true, userDeals: false);
        var picks = Hand.Take(3).ToList();

        Tap(picks[0]);
        Tap(picks[1]);
        Assert.Equal("CONFIRM", Crib.confirmText!.Value);
        // The oldest pick gives way: picks 0 and 1 become 1 and 2, the first card sinks back to
        // offset 0 and the others stay raised.
        Tap(picks[2]);
        stage.Host.RunSeconds(0.3f);
        Assert.Equal(picks.Skip(1), Crib.selectedCards);
        Assert.Equal(0f, picks[0].VisualOffset.Y, 1);
        Assert.NotEqual(0f, picks[1].VisualOffset.Y);

        // Tapping a picked card again takes it back, which leaves one pick and returns the button
        // to its request for two.
        Tap(picks[1]);
        Assert.Equal("SELECT 2", Crib.confirmText.Value);
        Assert.Equal(picks.Skip(2), Crib.selectedCards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InThe25FlowARestartBetweenTheConfirmAndThePeggingBeginsThePeggingWithTheCrib(bool userDeals)
    {
        DealtTo(flow25: true, userDeals);
        Tap(Hand[0]);
        Tap(Hand[1]);
        Press(Crib.confirmBtn!);
        stage.Host.RunSeconds(0.1f);
        var crib = Game.cribCards.val.ToList();
        Assert.Equal(4, crib.Count);
        // This is the gap being tested: the crib is complete in the record, but the saved state is
        // still the discard, so loading has to tell from the cards that the discard is over.
        Assert.Equal(nameof(DisCardState), Game.gamePlayType.val);

        // The last round's go flags are still in the record.
        (Game.userIsGO.val, Game.aiIsGO.val) = (true, true);

        Manager.LoadGame();

        // The pegging begins as after a turned start card: his heels (the start card is a jack) for the dealer.
        Assert.Equal(nameof(PlayCardsState), stage.StateName);
        Assert.Equal(crib, Game.cribCards.val);
        Assert.Equal(2, Game.roundCount.val);
        Assert.True(Manager.factory!.Get(Game.communityCard.val).IsFrontShown);
        Assert.Equal(4, Hand.Count);
        // The jack as start card gives the dealer 2 points, so the pair is (2, 0) or (0, 2).
        // Missing points or points given twice would both fail.
        Assert.Equal(userDeals ? (2, 0) : (0, 2), (Game.userScore.val, Game.aiScore.val));
        Assert.Equal((false, false), (Game.userIsGO.val, Game.aiIsGO.val));
    }

    [Fact]
    public void InThe25FlowAHintAskedWhileTheComputerStillDiscardsLeavesTheConfirmReadyForItsTwoCards()
    {
        // OpenDiscard stops earlier than DealtTo, while the computer as non-dealer is still moving
        // its cards; the check on discardMoveAnima makes sure of that.
        OpenDiscard(flow25: true, userDeals: true);
        var state = (DisCardState)Manager.state!;
        Assert.NotNull(state.discardMoveAnima);

        // The hint picks the user's two cards during the movement, and the confirm must become
        // usable by itself once the movement ends.
        state.GetDisCards25();
        stage.Host.RunUntilOrThrow(() => state.discardMoveAnima is null, 5f, "the computer's discard");

        Assert.Equal(2, Crib.selectedCards.Count);
        Assert.True(Crib.confirmBtn!.IsInteractable());
        Press(Crib.confirmBtn);
        Assert.Equal(4, Game.cribCards.val.Count);
    }

    [Fact]
    public void LeavingThe25FlowDiscardEndsTheComputersDiscardBeforeHidingTheConfirm()
    {
        OpenDiscard(flow25: true, userDeals: true);
        var state = (DisCardState)Manager.state!;
        Assert.NotNull(state.discardMoveAnima);

        // No frame runs between this change and the checks, so leaving the state must itself
        // finish the movement. The crib cards are then already at their final scale of 0.85.
        Manager.ChangeState<EmptyState>(false);

        Assert.Null(state.discardMoveAnima);
        Assert.False(Crib.confirmObj!.ActiveSelf);
        Assert.All(Game.cribCards.val, id => Assert.Equal(0.85f, Manager.factory!.cards[id]!.Transform.LocalScale.X, 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstHintOfADealConsumesOneTheNextRepeatsItAndNoneIsGivenOnceTheCribIsSent(bool flow25)
    {
        DealtTo(flow25, userDeals: false);
        var state = (DisCardState)Manager.state!;
        // Each flow has its own hint method with the same result type, so the rest of the test can
        // ask through one delegate.
        Func<HintResult> ask = flow25 ? state.GetDisCards25 : state.GetDisCards24;
        (bool, bool) hint()
        {
            var answer = ask();
            return (answer.isEffective, answer.isConsumeHint);
        }
        Assert.True(Manager.hintBtnCtrl!.GameObject.ActiveSelf);
        Assert.NotNull(Manager.hintBtnCtrl.hintCallback);

        Assert.Equal((true, true), hint());
        // A copy, so that the second hint is compared with what the first one advised.
        var advice = Crib.userBestDisCards!.discards.ToList();
        Assert.Equal((true, false), hint());
        Assert.Equal(advice, Crib.userBestDisCards.discards);
        if (flow25)
        {
            // Picks may be held in another order than the advice, so they are sorted by their
            // place in it before comparing.
            Assert.Equal(advice, Crib.selectedCards.Select(card => card.info).OrderBy(info => advice.IndexOf(info)));
            Assert.Equal("CONFIRM", Crib.confirmText!.Value);
            Press(Crib.confirmBtn!);
        }
        else
        {
            // FindAll returns a separate list, so the loop is not disturbed when a tap changes the
            // hand's own list.
            foreach (var card in Manager.user!.cardList.FindAll(card => advice.Contains(card.info)))
            {
                Tap(card);
                stage.Host.RunSeconds(0.4f);
            }

            Press(Crib.commitBtn!);
        }

        stage.Host.RunFrame();
        Assert.Equal((false, false), hint());
    }
}
