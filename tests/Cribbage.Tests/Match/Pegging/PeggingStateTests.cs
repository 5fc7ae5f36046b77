/*
 * Plays the pegging phase on a full table: entry, laying and refusing cards, go and clearing,
 * hints, resumes, the manual count tip, dragging and a whole round. Fresh gives a round with no
 * card laid, which most tests then enter with ChangeState<PlayCardsState>(true); the others build
 * a RoundStage whose saved callback shapes the record that the play resumes from. The game moves
 * on only while a test runs the host, so every wait is a span of game time. Hands are often split
 * by suit, spades for the user and hearts for the computer, so that a card on the pile shows who
 * laid it.
 */
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Match.Pegging;
using Cribbage.Rules;
using Engine.UI;
using Engine.Objects;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Match.Pegging;

/// <summary>The play of a round on the real table, resumed or entered as the game does it.</summary>
public class PeggingStateTests
{
    /// <summary>
    /// A jack turned up as the start card gives the dealer 2 points, whichever side deals; the
    /// queen row shows that other cards give nothing. The empty pile proves that the points come
    /// before any play.
    /// </summary>
    [Theory]
    [InlineData("JH", false, 0, 2)]
    [InlineData("JH", true, 2, 0)]
    [InlineData("QH", false, 0, 0)]
    public void HisHeelsGoesToTheDealerBeforeTheFirstCard(string start, bool userDeals, int user, int ai)
    {
        using var round = Fresh(start, userDeals);

        round.Manager.ChangeState<PlayCardsState>(true);

        Assert.Equal((user, ai), round.Scores);
        Assert.Empty(round.Pile);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HeelsThatEndTheGameStopThePlay(bool userDeals)
    {
        // At 120 the dealer is one point short. Heels are worth 2, but the score stops at 121, so
        // the expected result is 121 and not 122.
        using var round = Fresh("JH", userDeals, saved: game =>
        {
            (userDeals ? game.userScore : game.aiScore).val = 120;
            (userDeals ? game.playSocreSum : game.aiplaySocreSum).val = 120;
        });

        round.Manager.ChangeState<PlayCardsState>(true);
        // The tap tries the user's side and the three seconds give the computer time to move. Both
        // hands must still hold four cards afterwards.
        round.Tap("AS");
        round.Run(3f);

        Assert.True(RoundStage.Game.gameOver.val);
        Assert.Equal(userDeals ? (121, 0) : (0, 121), round.Scores);
        Assert.Empty(round.Pile);
        Assert.Equal((4, 4), (round.User.cardList.Count, round.Ai.cardList.Count));
    }

    [Fact]
    public void TheEntryStartsTheRoundsTurnAfreshInTheRecord()
    {
        // Each flag starts as the opposite of what entry has to write, so a value left over from
        // an earlier round would show.
        using var round = Fresh("QH", userDeals: true, saved: game =>
        {
            (game.userIsGO.val, game.aiIsGO.val, game.switching.val, game.userCommit.val) = (true, true, true, true);
            game.clearType.val = 2;
        });

        round.Manager.ChangeState<PlayCardsState>(true);

        var game = RoundStage.Game;
        // A clearType of -1 means that no clear is pending.
        Assert.Equal((false, false, false, false, -1), (game.userIsGO.val, game.aiIsGO.val, game.switching.val, game.userCommit.val, game.clearType.val));
        Assert.Equal(nameof(PlayCardsState), game.gamePlayType.val);
    }

    [Theory]
    [InlineData("6C", true)]
    [InlineData("7C", false)]
    public void ACardOfExactlyTheRoomUnder31IsLaidAndOneMoreIsRefused(string card, bool laid)
    {
        // 10 + 10 + 5 makes 25 and leaves room for 6. The six brings the count to exactly 31; the
        // seven would make 32, so it is refused and the count stays at 25.
        using var round = new RoundStage(nameof(PlayCardsState), "10S 5D 6C 7C", "10H KH QH 2H", "4S",
            saved: game => game.cardPile.val = Ids("10S 10H 5D"));

        round.Tap(card);

        Assert.Equal(laid, round.Pile.Contains(card));
        // Read straight after the tap, while the full series still lies on the table; the clear
        // comes only later.
        Assert.Equal(laid ? 31 : 25, round.Count);
        var toast = EngineObject.FindFirstOfType<GameToast>();
        Assert.Equal(laid ? null : PlayCardsState.TooHighToast, toast?.messageText.Value);
    }

    [Theory]
    [InlineData("10S 5D 8C 9C", "10H KH QH JH", "10S 10H 5D", true, false)]
    [InlineData("10S 7C 8C 9C", "10H 5H KH QH", "10S 10H 5H", false, false)]
    [InlineData("10S 5D 8C 9C", "10H KH QH JH", "10S 10H 5D", true, true)]
    [InlineData("10S 7C 8C 9C", "10H 5H KH QH", "10S 10H 5H", false, true)]
    public void WhenBothSayGoTheSeriesClearsAndTheGoPointGoesToWhoLaidTheLastCard(string user, string ai, string pile, bool userLaidLast, bool flow25)
    {
        // The pile stands at 25 and every card left in either hand is worth 8 or more, so neither
        // side can play and both say go without a tap.
        using var round = new RoundStage(nameof(PlayCardsState), user, ai, "4S", flow25: flow25, saved: game =>
        {
            game.cardPile.val = Ids(pile);
            // userCommit names the side whose turn it is, so after the user's card it has to be
            // false.
            game.userCommit.val = !userLaidLast;
        });
        // The go point is measured as a difference from here, so the result does not depend on the
        // scores the stage starts with.
        var before = round.Scores;

        Assert.Equal(userLaidLast, round.Manager.lastCommint is User);
        // After 1.1 seconds the series must still be visible at 25; by 1.7 seconds it is cleared
        // and the point paid.
        round.Run(1.1f);
        Assert.Equal(25, round.Count);
        round.Run(0.6f);

        Assert.Equal(0, round.Count);
        Assert.Equal(userLaidLast ? (1, 0) : (0, 1), (round.Scores.user - before.user, round.Scores.ai - before.ai));
    }

    [Fact]
    public void APlayerWithNoCardLeftIsSkippedAndTheOtherPlaysOn()
    {
        using var round = new RoundStage(nameof(PlayCardsState), "AS 2S 3S 4S", "AH 2H 3H 4H", "KC", userDeals: true,
            saved: game =>
            {
                // The user's four cards are all laid and the computer keeps 3H and 4H. The pile
                // stands at 13, so both still fit and give 20, with no clear in between.
                game.cardPile.val = Ids("AH AS 2H 2S 3S 4S");
                game.userCommit.val = false;
            });

        round.Stage.Host.RunUntilOrThrow(() => RoundStage.Game.userCommit.val, 4f, "the turn reaching the empty hand");

        // The empty hand passes straight on: a restart now must give the turn back to the computer.
        Assert.True(RoundStage.Game.switching.val);
        round.Stage.Host.RunUntilOrThrow(() => round.Ai.cardList.Count == 0, 6f, "the computer's last two cards");

        // The six restored cards are skipped, and the rest is sorted because the order in which
        // the computer lays its two cards is not under test.
        Assert.Equal(new[] { "3H", "4H" }, round.Pile.Skip(6).Order());
        Assert.Equal(20, round.Count);

        // The eighth card ends the play, and the round is counted.
        round.Stage.Host.RunUntilOrThrow(() => round.Stage.StateName == nameof(ScoringState), 5f, "the counting");
        Assert.Equal(nameof(ScoringState), RoundStage.Game.gamePlayType.val);
    }

    [Fact]
    public void TwoHintsInOneTurnCostOneAndAHintAfterTheNextCardCostsAgain()
    {
        // The computer's king lies on the table, so the user's five makes fifteen and the first
        // hint has a scoring card to show.
        using var round = new RoundStage(nameof(PlayCardsState), "5S 10D 7C 8C", "KH QH 9H 2H", "AS",
            saved: game => game.cardPile.val = Ids("KH"));
        var hints = DataManager.instance!.GetData<UserData>().hintCount;
        hints.val = 5;
        var button = round.Manager.hintBtnCtrl!;

        button.OnClick();
        button.OnClick();
        Assert.Equal(4, hints.val);

        round.Tap("5S");
        // It is now the computer's turn, so this click costs nothing and must not mark the coming
        // turn as hinted.
        button.OnClick();
        Assert.Equal(4, hints.val);
        Assert.False(round.State<PlayCardsState>().isHinted);

        // The user's next turn: the computer has answered, and a hint costs again when a card scores.
        round.Stage.Host.RunUntilOrThrow(() => round.State<PlayCardsState>().canCommit, 4f, "the user's next turn");
        // The test does not fix the computer's answer, so the expected cost is worked out from the
        // pile as it now lies: a hint is charged only if some card scores.
        var scores = round.Manager.cardPileCtrl!.GetBestCommit(round.User.cardList, round.Manager.cardPileCtrl.MaxScore).points > 0;
        button.OnClick();
        Assert.Equal(scores ? 3 : 4, hints.val);
    }

    /// <summary>
    /// With no clear pending (-1) the user is next when userCommit and switching differ. With a
    /// clear pending the next series goes to the side that userCommit does not name, whatever
    /// switching says. The go point in those rows is the computer's, because its 2H was laid last.
    /// </summary>
    [Theory]
    // userCommit, switching, pending clear, who lays the next card, go point (user, computer)
    [InlineData(true, false, -1, true, 0, 0)]
    [InlineData(false, false, -1, false, 0, 0)]
    [InlineData(true, true, -1, false, 0, 0)]
    [InlineData(false, true, -1, true, 0, 0)]
    [InlineData(true, false, 3, false, 0, 1)]
    [InlineData(false, false, 3, true, 0, 1)]
    [InlineData(true, true, 2, false, 0, 1)]
    public void AResumedPlayGoesOnWithTheRightPlayer(bool userCommit, bool switching, int clearType, bool userNext, int userGo, int aiGo)
    {
        using var round = new RoundStage(nameof(PlayCardsState), "2S 3S 4S 5S", "2H 3H 4H 5H", "KC", saved: game =>
        {
            game.cardPile.val = Ids("2S 2H");
            (game.userCommit.val, game.switching.val, game.clearType.val) = (userCommit, switching, clearType);
        });
        var pile = round.Manager.cardPileCtrl!;

        // Closed again before anyone moves, the record must name the same player.
        var game = RoundStage.Game;
        // Checked once the resume has rewritten the record and before any card is laid, so a
        // second restart at this moment must reach the same player.
        Assert.Equal(userNext, PeggingTurn.UserMovesOnResume(game.userCommit.val, game.switching.val));
        // The computer plays by itself, but the user's card has to be tapped once the turn has
        // come.
        if (userNext)
        {
            round.Stage.Host.RunUntilOrThrow(() => round.State<PlayCardsState>().canCommit, 2f, "the user's turn");
            round.Tap("5S");
        }

        round.Stage.Host.RunUntilOrThrow(() => pile.cards.Count == 3, 4f, "the next card");

        // The user holds only spades and the computer only hearts, so the suit of the third card
        // tells who laid it.
        Assert.Equal(userNext, pile.cards[2].info.decor == CardDecor.Spade);
        Assert.Equal((userGo, aiGo), round.Scores);
    }

    [Fact]
    public void APlayResumedWhileTheClearAfterTheUsers31IsPendingLetsTheComputerLeadTheNextSeries()
    {
        // 10 + 10 + 1 + 10 is 31, with the user's jack last. The record was saved before that
        // series was cleared.
        using var round = new RoundStage(nameof(PlayCardsState), "10S JS 2S 3S", "10H AH 2H 3H", "KC", saved: game =>
        {
            game.cardPile.val = Ids("10H 10S AH JS");
            (game.userCommit.val, game.clearType.val) = (true, 1);
        });
        var pile = round.Manager.cardPileCtrl!;

        // The user taps a card in every frame of the wait; the series is the computer's to lead.
        round.Stage.Host.RunUntilOrThrow(
            () =>
            {
                // Taps made during the wait must be ignored. Had one been accepted, the fifth card
                // would be a spade.
                round.Tap("2S");
                return pile.cards.Count == 5;
            },
            4f,
            "the next card");

        Assert.Equal(CardDecor.Heart, pile.cards[4].info.decor);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayResumedWithBothGoAndNoClearPendingClearsWithTheGoPointAndPlaysOn(bool userCommit)
    {
        // The series stands at 30 and nobody holds an ace, so neither side can go on. Both go
        // flags are set but clearType is -1, so the resume has to start the clear by itself.
        using var round = new RoundStage(nameof(PlayCardsState), "10S JS QS 2S", "10H JH QH 2H", "KC", saved: game =>
        {
            game.cardPile.val = Ids("10S 10H JS");
            (game.userCommit.val, game.userIsGO.val, game.aiIsGO.val, game.clearType.val) = (userCommit, true, true, -1);
        });
        var pile = round.Manager.cardPileCtrl!;
        // After the clear the lead goes to the side that userCommit does not name. When it is
        // false the user leads and has to tap; otherwise the computer plays unaided.
        if (!userCommit)
        {
            round.Stage.Host.RunUntilOrThrow(() => round.State<PlayCardsState>().canCommit, 3f, "the user's turn");
            round.Tap("2S");
        }

        round.Stage.Host.RunUntilOrThrow(() => pile.cards.Count == 4, 4f, "the next card");

        // The user laid the series' last card and takes the go point.
        Assert.Equal((1, 0), round.Scores);
        Assert.Equal(!userCommit, pile.cards[3].info.decor == CardDecor.Spade);
    }

    /// <summary>
    /// The first four cards make 31 and are already cleared, as the second pile records. JS, JH and
    /// QS then make 30, and the computer's last queen does not fit. The series has to clear before
    /// that queen can be laid and end the play.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayResumedWhileTheTurnPassedToAPlayerWithoutCardsClearsAgainstTheGoAndPlaysOn(bool flow25)
    {
        // The computer has said go at 30; the turn was passing to the user, whose cards are all laid.
        using var round = new RoundStage(nameof(PlayCardsState), "10S 5S JS QS", "10H 6H JH QH", "2C", flow25: flow25, saved: game =>
        {
            (game.cardPile.val, game.cardPile2.val) = (Ids("10S 10H 5S 6H JS JH QS"), Ids("10S 10H 5S 6H"));
            (game.userCommit.val, game.switching.val, game.userIsGO.val, game.aiIsGO.val) = (false, true, false, true);
        });

        round.Stage.Host.RunUntilOrThrow(() => round.Stage.StateName == nameof(ScoringState), 15f, "the counting");

        // A record that cannot be resumed would log an error, so a clean log shows that the play
        // was really restored.
        Assert.DoesNotContain(round.Stage.Host.LogEntries, entry => entry.Level == Engine.Platform.LogLevel.Error);
        var game = RoundStage.Game;
        // The go point for the user's last card, then the last card point for the computer's queen.
        Assert.Equal((1, 1, 1), (game.playSocreSum.val, game.aiplaySocreSum.val, game.roundCount.val));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayResumedAfterItsEndWasSavedButBeforeTheCountingBeganGoesOnToTheCounting(bool flow25)
    {
        // Saved between the end of the play (every card cleared, nothing pending) and the counting.
        using var round = new RoundStage(nameof(PlayCardsState), "AS 5D 9C KH", "2S 6D 10C QH", "7H", flow25: flow25, saved: game =>
        {
            (game.cardPile.val, game.cardPile2.val) = ([], Ids("AS 2S 5D 6D 9C 10C KH QH"));
            (game.userCommit.val, game.clearType.val) = (true, -1);
        });

        round.Stage.Host.RunUntilOrThrow(() => round.Stage.StateName == nameof(ScoringState), 10f, "the counting");

        Assert.DoesNotContain(round.Stage.Host.LogEntries, entry => entry.Level == Engine.Platform.LogLevel.Error);
        // The saved round is the one being counted; a fresh deal in its place would have raised
        // the number to 2.
        Assert.Equal(1, RoundStage.Game.roundCount.val);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void TheManualCountTipStopsTheClockOnlyWhileItIsOpen(bool closeEarly, float timeScale)
    {
        using var round = Fresh("QH", userDeals: false);
        // One finished game, together with the round number set back to 0 before the entry, makes
        // the tip due; both have to be in place before the state changes.
        DataManager.instance!.GetData<SettingData>().gameCount.val = 1;
        RoundStage.Game.curRound.val = 0;

        round.Manager.ChangeState<PlayCardsState>(true);
        Assert.True(DialogManager.instance!.TryGetOpenDialog<GameTipsDialog>(out var tip));
        // Recorded when the tip opens and not when it is answered, so it is not offered a second
        // time.
        Assert.Equal(1, DataManager.instance.GetData<SettingData>().manualCount.val);
        if (closeEarly)
        {
            // The tip is closed after 0.2 seconds and the clock checked 0.8 seconds later, so a
            // stop that took effect only after the closing would be caught too.
            round.Run(0.2f);
            tip!.OnClose();
        }

        round.Run(0.8f);

        Assert.Equal(timeScale, Engine.Time.Time.TimeScale);
    }

    [Fact]
    public void TheManualCountTipsSettingsAnswerOpensTheSettingsOnARunningClock()
    {
        using var round = Fresh("QH", userDeals: false);
        DataManager.instance!.GetData<SettingData>().gameCount.val = 1;
        RoundStage.Game.curRound.val = 0;
        round.Manager.ChangeState<PlayCardsState>(true);
        Assert.True(DialogManager.instance!.TryGetOpenDialog<GameTipsDialog>(out var tip));
        // By now the open tip has stopped the clock, which is the condition the click has to cope
        // with.
        round.Run(0.8f);

        // Goes through the host's pointer input instead of calling the button's handler, so it
        // also proves that the dialog can be clicked while game time stands still.
        round.Stage.Host.Click(Cribbage.Tests.Dialogs.TableDialogStage.Centre(tip!.left));
        round.Run(0.5f);

        Assert.True(DialogManager.instance.TryGetOpenDialog<Cribbage.Dialogs.Settings.SettingDialog>(out _));
        Assert.Equal(1f, Engine.Time.Time.TimeScale);
    }

    /// <summary>
    /// A negative dy drags upwards. The six fits the room of 6 and is laid, the seven would pass
    /// 31, and the six dragged downwards never leaves the hand's side.
    /// </summary>
    [Theory]
    [InlineData("6C", -700f, true)]
    [InlineData("7C", -700f, false)]
    [InlineData("6C", 150f, false)]
    public void ACardDraggedAboveTheHandIsLaidWhenItFitsAndOtherwiseReturns(string card, float dy, bool laid)
    {
        using var round = new RoundStage(nameof(PlayCardsState), "10S 5D 6C 7C", "10H KH QH 2H", "4S",
            saved: game => game.cardPile.val = Ids("10S 10H 5D"));
        var dragged = round.CardOf(card);
        // Remembered before the drag, because a returned card must end in this very slot and at
        // its centre, not merely somewhere in the hand.
        var slot = dragged.Transform.Parent;

        round.Stage.Host.Drag(dragged, new System.Numerics.Vector2(0f, dy));
        round.Run(0.5f);

        Assert.Equal(laid, round.Pile.Contains(card));
        if (!laid)
        {
            Assert.Same(slot, dragged.Transform.Parent);
            Assert.Equal(System.Numerics.Vector2.Zero, dragged.rect.AnchoredPosition);
        }
    }

    [Fact]
    public void ACardDraggedOverAnotherOfTheHandSwapsPlacesWithIt()
    {
        using var round = new RoundStage(nameof(PlayCardsState), "10S 5D 6C 7C", "10H KH QH 2H", "4S",
            saved: game => game.cardPile.val = Ids("10S 10H 5D"));
        var (six, seven) = (round.CardOf("6C"), round.CardOf("7C"));
        var (sixSlot, sevenSlot) = (six.Transform.Parent, seven.Transform.Parent);

        // Drops the six on the seven. The cards exchange their parent slots, and the seven, which
        // was never dragged itself, must settle at the centre of its new one.
        round.Stage.Host.Drag(six, seven);
        round.Run(0.5f);

        Assert.Equal((sevenSlot, sixSlot), (six.Transform.Parent, seven.Transform.Parent));
        Assert.Equal(System.Numerics.Vector2.Zero, seven.rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ARoundIsPeggedCountedAndContinuedToTheNextDeal(bool flow25, bool userDeals)
    {
        // The callback leaves the record alone and only switches on fast counting, which shortens
        // the way to the results.
        using var round = new RoundStage(nameof(PlayCardsState), "AS 5D 9C KH", "2S 6D 10C QH", "7H", userDeals, flow25, saved: _ =>
            DataManager.instance!.GetData<SettingData>().fastCounting.val = true);
        var state = round.State<PlayCardsState>();

        for (var turn = 0; round.Stage.StateName == nameof(PlayCardsState); turn++)
        {
            // A play that no longer moves on fails here after 40 passes instead of looping for
            // ever.
            Assert.True(turn < 40, "the play stopped progressing");
            round.Stage.Host.RunUntilOrThrow(() => state.canCommit || round.Stage.StateName != nameof(PlayCardsState), 10f, "the user's turn");
            // Lays the first card that still fits under 31. If none fits nothing is tapped, and
            // the state has to handle the go by itself.
            if (round.User.cardList.Find(card => card.info.score <= round.Manager.cardPileCtrl!.MaxScore) is { } card && state.canCommit)
            {
                round.Tap(Name(card.info));
            }

            round.Run(0.1f);
        }

        round.Stage.Host.RunUntilOrThrow(() => round.Stage.StateName == nameof(EmptyState), 30f, "the round's results");
        var game = RoundStage.Game;
        // The total must equal its three parts, play, hand and crib, so points added to only one
        // of the two would show. The same is checked for the computer below.
        Assert.Equal(
            game.playSocreSum.val + game.handSocreSum.val + game.cribSocreSum.val,
            game.userScore.val);
        Assert.Equal(game.aiplaySocreSum.val + game.aihandSocreSum.val + game.aicribSocreSum.val, game.aiScore.val);

        GameEvents.GamePlay.NextRound.Raise();
        round.Stage.Host.RunUntilOrThrow(() => round.Stage.StateName == nameof(DisCardState), 15f, "the next discard");
        // The deal changes sides: a user who dealt this round is Player in the next, and one who
        // did not becomes Banker.
        Assert.Equal(userDeals, game.userType.val == PlayerType.Player);
    }

    /// <summary>
    /// Four different cards a side, as after the discard, with the start card left to the test. The
    /// optional callback adjusts the record, for example to scores of 120.
    /// </summary>
    private static RoundStage Fresh(string start, bool userDeals, Action<GamePlayData>? saved = null) =>
        new(nameof(PlayCardsState), "AS 2D 3C 4H", "6S 7D 8C 9H", start, userDeals, saved: saved);
}
