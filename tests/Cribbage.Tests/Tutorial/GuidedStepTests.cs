/*
 * Brings the tutorial to a chosen step and then performs that step with real pointer input,
 * checking the cards, the finger, the records and the state that follow. PlayUntil plays the
 * session by itself until its condition holds; from there on the test clicks and runs the host.
 * The conditions often wait for the guide to be idle as well, because a click made too early would
 * not meet the step under test.
 */
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Playtest;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Tests.Rules;
using Cribbage.Tutorial;
using Engine.UI;

namespace Cribbage.Tests.Tutorial;

/// <summary>The guided steps one at a time, through the screen, with what each leaves on the table and in the records.</summary>
public class GuidedStepTests
{
    private static GuideGamePlayData Record => DataManager.instance!.GetData<GuideGamePlayData>();

    /// <summary>
    /// Keeps the order of the cards, so comparing the result with a scripted hand also checks the
    /// order of the deal.
    /// </summary>
    private static List<CardInfo> Infos(IEnumerable<Card> cards) => cards.Select(card => card.info).ToList();

    [Fact]
    public void The24DealMakesTheUserDealerWithTheScriptedHandInOrder()
    {
        using var stage = new TutorialSession(24);
        stage.PlayUntil(() => stage.Manager.state is GuideDisCardState, "the guided discard");

        var manager = stage.Manager;
        Assert.Equal(CardNotation.Cards("8C 6H 5S 8S AC 4S"), Infos(manager.user!.cardList));
        Assert.Equal((PlayerType.Banker, PlayerType.Player), (manager.user.type, manager.ai!.type));
        Assert.True(manager.user.haveCribFlag!.GameObject.ActiveSelf);
        // Sorting by id makes the order of the children irrelevant. The expected pair is already
        // written in id order, so it needs no sorting.
        Assert.Equal(CardNotation.Cards("QS 9D"), Infos(manager.cardPlaceCtrl!.Target.Children.Select(c => c.GetComponent<Card>()!)).OrderBy(i => i.id));
        Assert.Equal((34, 1), (Record.communityCard.val, Record.roundCount.val));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(12)]
    public void The25CutAlwaysGivesTheUserTheThreeOfDiamondsAndTheCrib(int picked)
    {
        using var stage = new TutorialSession(25);
        var manager = stage.Manager;
        // Being in the deal state is not enough: the cards must answer to touch and the controller
        // must be waiting for the cut, or the press would come too early.
        stage.PlayUntil(() => manager.state is GuideDealCardsState deal && deal.cards.TrueForAll(card => card.touchable) && manager.bankerCtrl!.guideBankerWait, "the cut");
        var deal = (GuideDealCardsState)manager.state!;
        var host = stage.Session.Host;

        // Released off the cards, nothing is cut.
        host.Press(deal.cards[picked]);
        host.RunFrames(3);
        // Drags the pointer away before letting go. No card may be chosen, and the wait must go
        // on, since the same card is pressed again below.
        host.MovePointer(new System.Numerics.Vector2(540f, 1880f));
        host.RunFrames(3);
        host.Release(new System.Numerics.Vector2(540f, 1880f));
        host.RunFrames(3);
        Assert.Null(manager.bankerCtrl!.userSelect);

        var card = deal.cards[picked];
        host.Press(card);
        host.RunFrames(3);
        host.Release(card);
        host.RunUntilOrThrow(() => !manager.bankerCtrl.guideBankerWait, 10f, "the cut's result");

        // Whichever position was picked, the card turns out to be the three. It is lower than the
        // computer's nine, and the lower cut takes the first crib, so the user becomes the banker.
        Assert.Equal(CardNotation.Card("3D"), manager.bankerCtrl.userSelect!.info);
        Assert.Equal(CardNotation.Card("9S"), manager.bankerCtrl.aiSelect!.info);
        Assert.Equal(PlayerType.Banker, manager.user!.type);
        Assert.Equal("You\ntake the Crib", manager.bankerCtrl.msgText3!.Value);
        stage.PlayUntil(() => manager.state is GuideDisCardState, "the guided discard");
        Assert.Equal(CardNotation.Cards("5D 4S 6H 8H JH JD"), Infos(manager.user.cardList));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The24DiscardMovesTheFingerAndCommitsByItselfAfterTheSecondCard(bool fourFirst)
    {
        using var stage = new TutorialSession(24);
        var manager = stage.Manager;
        var crib = manager.discardPileCtrl!;
        // Exactly two selectable cards and an idle guide queue mean that the finger has settled
        // and the user may choose.
        stage.PlayUntil(() => manager.state is GuideDisCardState && manager.user!.cardList.Count(card => card.canSelect) == 2 && !GameGuideCtrl.instance!.sequence.isPlaying, "the cards to send");
        var host = stage.Session.Host;
        var finger = GameGuideCtrl.instance!.fingerGuide!;
        var (ace, four) = (manager.factory!.Get(CardNotation.Card("AC")), manager.factory.Get(CardNotation.Card("4S")));
        Assert.Equal(four.Transform.Position, finger.Transform.Position);

        // The first card of the hand is the 8C, not one of the two meant for the crib, so clicking
        // it must send nothing.
        host.Click(manager.user!.cardList[0]);
        host.RunSeconds(0.5f);
        Assert.Equal(0, crib.Target.ChildCount);

        host.Click(fourFirst ? four : ace);
        host.RunSeconds(0.4f);
        Assert.True(finger.GameObject.ActiveSelf);
        // The finger points at the card still to be sent. With the four gone first it moves to the
        // ace; with the ace gone first it stays on the four, so the positions match only when
        // fourFirst is true.
        Assert.Equal(ace.Transform.Position == finger.Transform.Position, fourFirst);

        host.Click(fourFirst ? ace : four);
        host.RunSeconds(0.3f);
        Assert.False(finger.GameObject.ActiveSelf);
        // The commit follows the second card after a delay: not yet done at 0.3 s, done at 0.6 s,
        // without a button being clicked.
        Assert.False(crib.isCommit);
        host.RunSeconds(0.3f);
        Assert.True(crib.isCommit);
        Assert.False(crib.commitBtn!.GameObject.ActiveInHierarchy && crib.commitBtn.IsInteractable());

        stage.PlayUntil(() => manager.state is GuidePlayCardsState, "the guided pegging");
        // The crib is compared in id order because the two cases send the user's cards in a
        // different order. The kept hand is compared as it stands.
        Assert.Equal(CardNotation.Cards("QH KD AC 4S").OrderBy(i => i.id), Record.cribCards.val.Select(id => new CardInfo(id)).OrderBy(i => i.id));
        Assert.Equal(CardNotation.Ids("8C 6H 5S 8S"), Record.userCards.val);
    }

    [Fact]
    public void The25DiscardTakesTheJacksInOrderAndTurnsTheStartCardOnlyAfterTheLastTip()
    {
        using var stage = new TutorialSession(25);
        var manager = stage.Manager;
        var crib = manager.discardPileCtrl!;
        // Waits until the tip has been set and the crib accepts cards, so that a refused click
        // below is due to the card and not to the moment.
        stage.PlayUntil(() => manager.state is GuideDisCardState && crib.isGuideWaitCommitCard && !GameGuideCtrl.instance!.IsSettingTipsText, "the jacks");
        var host = stage.Session.Host;
        var (heart, diamond) = (manager.factory!.Get(CardNotation.Card("JH")), manager.factory.Get(CardNotation.Card("JD")));

        // The jack of hearts has to come first, so the diamond is refused while nothing is
        // selected.
        host.Click(diamond);
        host.RunSeconds(0.3f);
        Assert.Empty(crib.selectedCards);
        host.Click(heart);
        host.RunSeconds(0.3f);
        // A second click on the chosen jack must not take it back; the selection still holds it
        // once.
        host.Click(heart);
        host.RunSeconds(0.3f);
        Assert.Equal([heart], crib.selectedCards);
        host.Click(diamond);
        host.RunSeconds(0.3f);
        Assert.True(crib.confirmBtn!.IsInteractable());
        // Unlike the 24 flow, this one commits only after the confirm button is clicked.
        host.Click(crib.confirmBtn);
        host.RunUntilOrThrow(() => !crib.isGuideWaitCommitCard, 5f, "the crib");

        // Nobody taps during these five seconds, so the last tip stays and the start card must
        // remain face down. PlayUntil below then goes on, and the card is turned by the time the
        // pegging starts.
        host.RunSeconds(5f);
        var start = manager.factory.Get(CardNotation.Card("3D"));
        Assert.False(start.IsFrontShown);
        Assert.IsType<GuideDisCardState>(manager.state);
        stage.PlayUntil(() => manager.state is GuidePlayCardsState, "the guided pegging");
        Assert.True(start.IsFrontShown);
        // Compared without sorting: the computer's two cards come before the user's jacks.
        Assert.Equal(CardNotation.Ids("AC 9S JH JD"), Record.cribCards.val);
        Assert.Equal(CardNotation.Ids("5D 4S 6H 8H"), Record.userCards.val);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    public void ASkipWhileTheComputerDiscardsLeavesNoTipOrLiftedCribInTheNewGame(int flow)
    {
        using var stage = new TutorialSession(flow);
        var manager = stage.Manager;
        stage.PlayUntil(() => manager.state is GuideDisCardState, "the guided discard");
        // Lets the discard run for two frames, so the skip interrupts a step that has already
        // begun.
        stage.Session.Host.RunFrames(2);
        stage.Session.Host.Click(GameGuideCtrl.instance!.skipBtn!);
        stage.Session.Host.RunSeconds(2f);

        var guide = GameGuideCtrl.instance;
        Assert.IsType<SelectBankerState>(manager.state);
        Assert.False(guide.guideTips!.parentObj!.ActiveSelf);
        Assert.False(guide.bg!.GameObject.ActiveSelf);
        foreach (var part in new[] { manager.cribFlagCtrl!.flyingFlag!.Transform, manager.cribFlagCtrl.container!.Transform })
        {
            // Only a part with an entry has a saved layering to compare. For such a part the
            // present layering must equal the saved one, or the crib flag would stay lifted above
            // the new game.
            if (guide.showDic.TryGetValue(part, out var before))
            {
                Assert.Equal(before, new GameGuideCtrl.ShowGuideLayerData(part));
            }
        }
    }

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    public void ContinueResumesTheSavedNormalGameWhereItStoodAndRewatchDealsTheTutorialAgain(int flow)
    {
        using var stage = new TutorialSession(flow);
        var manager = stage.Manager;
        stage.SkipOffer();
        var table = new TablePlayer(stage.Session, GameLevel.Standard);
        // Plays a normal game as far as the pegging, so there is a game in progress with cards and
        // scores for the tutorial to interrupt.
        GameDriver.PlayUntil(stage.Session, table.Act, new GameWatch(), () => manager.state is PlayCardsState, "a normal pegging");
        GameSession.SaveAsClosing();
        var saved = File.ReadAllText(Path.Combine(stage.Session.DataFolder, StoreFile(stage.Session.DataFolder)));
        var before = GameSession.Game;
        // Copies the values, because the game record may change later. The cards are joined into a
        // string since a list inside a tuple would be compared by reference and not by content.
        var kept = (before.gamePlayType.val, before.userScore.val, before.aiScore.val, string.Join(",", before.userCards.val), before.roundCount.val);

        manager.StartGuideMode();
        // Holds the results dialog open so the test can click the rewatch button itself; it is set
        // back to true further down to let the session continue to the normal game.
        stage.Player.ContinuesAtResults = false;
        stage.PlayUntil(() => DialogManager.instance?.CurrentDialog is ScoringDialog, "the tutorial's results");
        var results = (ScoringDialog)DialogManager.instance!.CurrentDialog!;
        stage.Session.Host.RunSeconds(3f); // the results open and list the groups before the buttons answer
        stage.Session.Host.Click(results.rewatchBtn);
        stage.Session.Host.RunSeconds(1f);
        Assert.IsType<GuideDealCardsState>(manager.state);
        // The rewatch starts the tutorial's own record again from zero. The normal game's values
        // are held apart from it and are compared at the end.
        Assert.Equal((0, 0), (Record.userScore.val, Record.aiScore.val));

        stage.Player.ContinuesAtResults = true;
        stage.PlayUntil(() => manager.state is PlayCardsState, "the normal game again");
        var after = GameSession.Game;
        Assert.Equal(kept, (after.gamePlayType.val, after.userScore.val, after.aiScore.val, string.Join(",", after.userCards.val), after.roundCount.val));
        Assert.NotEmpty(saved);
        Assert.Empty(stage.Session.Errors);
    }

    /// <summary>
    /// Returns the name without the folder, which the caller puts in front again. First throws when
    /// the folder holds no JSON file, so the test stops there if nothing was saved.
    /// </summary>
    private static string StoreFile(string folder) => Path.GetFileName(Directory.GetFiles(folder, "*.json").First());
}
