/*
 * Checks the round results dialog: its score lines, the panels listing each hand's groups, the
 * booking of muggins and the ways to continue. Most tests call CountedRound, which fills the
 * static game record with fixed cards and claimed groups, then open the dialog and compare it with
 * the groups that helper returns. Some tests change the claimed groups between those two steps,
 * which works because the dialog reads them on opening. The tests on continuing count the
 * next-round event through a listener held for the life of the instance.
 */
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Rules;

namespace Cribbage.Tests.Dialogs.Results;

public class RoundResultsTests : IDisposable
{
    private readonly TableDialogStage stage = new();
    private int nextRounds;

    /// <summary>
    /// The event is static, so Dispose has to take this listener off again; otherwise finished
    /// instances would stay subscribed and keep counting.
    /// </summary>
    public RoundResultsTests() => GameEvents.GamePlay.NextRound.AddListener(CountNextRound);

    public void Dispose()
    {
        GameEvents.GamePlay.NextRound.RemoveListener(CountNextRound);
        stage.Dispose();
    }

    private static GamePlayData Game => TableDialogStage.Game;

    private void CountNextRound() => nextRounds++;

    /// <summary>
    /// The user (non-dealer) holds 5S 5H 10S 10H, the computer deals with 5D 5C JS JD, start card 6H. In the
    /// manual count the user misses the first group of the hand and the computer claims it by muggins, and the
    /// user claims the first group of the computer's hand.
    /// </summary>
    private (List<HandCardsGroupInfoData> User, List<HandCardsGroupInfoData> Ai, List<HandCardsGroupInfoData> Crib) CountedRound(string state, bool manual, bool muggins)
    {
        (stage.Manager.user!.type, stage.Manager.ai!.type) = (PlayerType.Player, PlayerType.Banker);
        // A card number is suit times 13 plus rank minus 1, with suits in the order S, H, D, C. So
        // 17 = 13 + 4 is 5H, 36 = 26 + 10 is JD, and the start card 18 = 13 + 5 is 6H.
        Game.userCards.val = [4, 17, 9, 22];
        Game.aiCards.val = [30, 43, 10, 36];
        Game.cribCards.val = [0, 13, 25, 51];
        Game.communityCard.val = 18;
        Game.roundCount.val = 4;
        Game.gamePlayType.val = state;
        Game.curManual.val = manual;
        Game.curMuggins.val = muggins;
        var help = new GameScoreHelp();
        var user = help.GetHandsScoreDataList(Game.userCards.val, 18);
        var ai = help.GetHandsScoreDataList(Game.aiCards.val, 18);
        var crib = help.GetCribsScoreDataList(Game.cribCards.val, 18);
        // The four lists are the user's hand claims, the user's crib claims, the computer's hand
        // claims and the computer's crib claims. Each side loses its own first group and has the
        // other's first group appended last, so both hands need at least one group. The user's
        // crib list is empty because the computer deals.
        Game.trueInfoGroups.val = HandCardsGroupInfoCollection.From([[.. user.Skip(1), ai[0]], [], [.. ai.Skip(1), user[0]], crib]);
        return (user, ai, crib);
    }

    private static int Sum(IEnumerable<HandCardsGroupInfoData> groups) => groups.Sum(g => g.score);

    /// <summary>
    /// The muggins board needs the muggins state, manual counting and the muggins option together.
    /// The last row has both options on but another state, and still gets the normal board.
    /// </summary>
    [Theory]
    [InlineData("ScoringState", false, false, false)]
    [InlineData("MugginsState", true, true, true)]
    [InlineData("MugginsState", true, false, false)]
    [InlineData("ScoringState", true, true, false)]
    public void TheBoardShowsMugginsOnlyForAHandCountWithMuggins(string state, bool manual, bool muggins, bool mugginsBoard)
    {
        var (user, ai, crib) = CountedRound(state, manual, muggins);

        var dialog = stage.Open<ScoringDialog>();

        Assert.Equal(mugginsBoard, dialog.mugginsScoreRoot.ActiveSelf);
        Assert.Equal(!mugginsBoard, dialog.normalScoreRoot.ActiveSelf);
        var (userLine, aiLine) = mugginsBoard ? ((ScoringDialog.Item)dialog.userMugginsItem, (ScoringDialog.Item)dialog.aiMugginsItem) : (dialog.userItem, dialog.aiItem);
        // On the normal board the claims are ignored and the full hand is expected, so nothing is
        // subtracted. On the muggins board a hand line shows only what its owner found, and the
        // rest moves to the opponent's muggins figure.
        var missedByUser = mugginsBoard ? user[0].score : 0;
        var missedByAi = mugginsBoard ? ai[0].score : 0;
        Assert.Equal((Sum(user) - missedByUser).ToString(), userLine.handScore.Value);
        Assert.Equal((Sum(ai) - missedByAi).ToString(), aiLine.handScore.Value);
        Assert.Equal(Sum(crib).ToString(), aiLine.cribScore.Value);
        Assert.Equal("0", userLine.cribScore.Value);
        if (mugginsBoard)
        {
            Assert.Equal(ai[0].score.ToString(), dialog.userMugginsItem.mugginsScore.Value);
            Assert.Equal(user[0].score.ToString(), dialog.aiMugginsItem.mugginsScore.Value);
        }

        Assert.Equal("ROUND 4 RESULTS", dialog.roundText.Value);
        Assert.False(dialog.rewatchBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void PanelsListClaimedMissedAndTakenGroupsOnTheirOwnersHand()
    {
        var (user, _, _) = CountedRound("MugginsState", true, true);

        var dialog = stage.Open<ScoringDialog>();
        stage.Click(dialog.showBtn);

        var lines = dialog.user.hand!.Lines;
        // The count stays the same because the missed group is still listed on its owner's panel:
        // the found groups come first and the one taken by the opponent is last.
        Assert.Equal(user.Count, lines.Count);
        var taken = lines[^1];
        Assert.Equal(taken.opponentColor, taken.scoreMsgText.Color);
        Assert.False(taken.mask!.ActiveSelf);
        Assert.All(lines.SkipLast(1), line => Assert.False(line.mask!.ActiveSelf));
        // The heading gives the full worth of the hand, including the group the opponent took.
        Assert.Equal($"<color=#e1d1b0>YOUR HAND:</color>{Sum(user)} Points", dialog.user.hand.scoreText!.Value);
        Assert.False(dialog.user.crib!.GameObject.ActiveSelf);
        Assert.True(dialog.ai.crib!.GameObject.ActiveSelf);
        Assert.True(dialog.closeCardGroupsBtn.GameObject.ActiveSelf);
        Assert.Equal(1f, dialog.scrollView.AnchorMax.Y);
    }

    [Fact]
    public void AMissNobodyTookIsGreyedOutOnItsOwnersPanel()
    {
        CountedRound("MugginsState", true, true);
        var groups = Game.trueInfoGroups.val.groups;
        // The last entry of the computer's list is the user's first group, claimed by muggins.
        // Removing it leaves that group in nobody's list, so it should appear masked and earn the
        // computer nothing.
        groups[2].list.RemoveAt(groups[2].list.Count - 1);

        var dialog = stage.Open<ScoringDialog>();

        var missed = dialog.user.hand!.Lines[^1];
        Assert.True(missed.mask!.ActiveSelf);
        Assert.Equal(0, dialog.ai.mugginsScore);
    }

    [Fact]
    public void MugginsOnTheDealersCribCountForTheNonDealerAndShowOnTheCrib()
    {
        var (_, ai, crib) = CountedRound("MugginsState", true, true);
        var groups = Game.trueInfoGroups.val.groups;
        // Moves the first crib group from the dealer's claims to the user's. The user's muggins
        // then come from two places, the computer's hand and its crib, while the dealer keeps only
        // the remainder of the crib.
        groups[1].list.Add(crib[0]);
        groups[3].list.RemoveAt(0);

        var dialog = stage.Open<ScoringDialog>();

        Assert.Equal(ai[0].score + crib[0].score, dialog.user.mugginsScore);
        Assert.Equal(Sum(crib) - crib[0].score, dialog.ai.cribStay);
        Assert.False(dialog.user.crib!.GameObject.ActiveSelf);
        var taken = dialog.ai.crib!.Lines[^1];
        Assert.Equal(taken.userColor, taken.scoreMsgText.Color);
        Assert.Equal($"<color=#e1d1b0>PHONE CRIB:</color>{Sum(crib)} Points", dialog.ai.crib.scoreText!.Value);
    }

    /// <summary>
    /// A tie at 5 shows no icon on either side; 7 against 5 marks the user, and 5 against 9 the
    /// computer.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false, false)]
    [InlineData(7, 5, true, false)]
    [InlineData(5, 9, false, true)]
    public void OnlyAStrictlyBetterRoundTotalCarriesTheIcon(int userPeg, int aiPeg, bool userIcon, bool aiIcon)
    {
        CountedRound("ScoringState", false, false);
        (Game.userCurRoundPeg.val, Game.aiCurRoundPeg.val) = (userPeg, aiPeg);

        var dialog = stage.Open<ScoringDialog>();

        // The total is just the pegging set above, although the cards hold scoring groups, so it
        // comes from the current round's figures and not from the listed groups.
        Assert.Equal("+" + userPeg, dialog.userItem.totalScore.Value);
        Assert.Equal(userIcon, dialog.userItem.icon.GameObject.ActiveSelf);
        Assert.Equal(aiIcon, dialog.aiItem.icon.GameObject.ActiveSelf);
    }

    [Fact]
    public void ShowingTheResultsBooksNoMugginsAndTheMatchBooksThemOncePerRound()
    {
        var (user, ai, _) = CountedRound("MugginsState", true, true);

        stage.Open<ScoringDialog>();
        stage.Back();
        stage.Open<ScoringDialog>();
        // Opening the dialog twice must leave both sums at zero, since a dialog that booked while
        // showing would count the same round again at every opening.
        Assert.Equal((0, 0), (Game.mugginScore.val, Game.missedScore.val));

        stage.Manager.BookRoundMuggins();
        // The repeated call has to change nothing: the sums stay at one round's worth.
        stage.Manager.BookRoundMuggins();
        Assert.Equal((ai[0].score, user[0].score), (Game.mugginScore.val, Game.missedScore.val));
    }

    [Fact]
    public void DirectInitUserBooksTheLastRoundWithoutTheDialogEverOpened()
    {
        var (user, ai, _) = CountedRound("MugginsState", true, true);

        // Books through the dialog's instance without opening it, so the instance must exist and
        // read the record by itself.
        ScoringDialog.Instance!.DirectInitUser();

        Assert.Equal((ai[0].score, user[0].score), (Game.mugginScore.val, Game.missedScore.val));
        Assert.False(stage.IsOpen<ScoringDialog>());
    }

    /// <summary>
    /// The four rows cover both orders and both repeats of the two ways out. Whichever comes first
    /// deals the next round, and the second must be ignored although it follows before the closing
    /// time below has run.
    /// </summary>
    [Theory]
    [InlineData("continue", "continue")]
    [InlineData("continue", "back")]
    [InlineData("back", "continue")]
    [InlineData("back", "back")]
    public void ContinueAndTheBackKeyDealTheNextRoundOnce(string first, string second)
    {
        CountedRound("EmptyState", false, false);
        var dialog = stage.Open<ScoringDialog>();

        foreach (var answer in new[] { first, second })
        {
            if (answer == "back")
            {
                stage.Host.PressBack();
            }
            else
            {
                dialog.OnContinue();
            }
        }

        stage.Host.RunSeconds(0.5f);
        Assert.Equal(1, nextRounds);
        Assert.False(stage.IsOpen<ScoringDialog>());
    }

    /// <summary>
    /// The show and close buttons take turns being visible, and the upper anchor of the scroll view
    /// goes from 0 to 1 and back. The third click checks that the cycle can start over.
    /// </summary>
    [Fact]
    public void TheShownHandsCanBeHiddenAgainByAButtonInSight()
    {
        CountedRound("EmptyState", false, false);
        var dialog = stage.Open<ScoringDialog>();

        stage.Click(dialog.showBtn);
        stage.Host.RunSeconds(1f);
        Assert.False(dialog.showBtn.GameObject.ActiveSelf);
        Assert.Equal(1f, dialog.scrollView.AnchorMax.Y);

        stage.Click(dialog.closeCardGroupsBtn);
        stage.Host.RunSeconds(1f);
        Assert.False(dialog.closeCardGroupsBtn.GameObject.ActiveSelf);
        Assert.True(dialog.showBtn.GameObject.ActiveSelf);
        Assert.Equal(0f, dialog.scrollView.AnchorMax.Y);

        stage.Click(dialog.showBtn);
        stage.Host.RunSeconds(1f);
        Assert.Equal(1f, dialog.scrollView.AnchorMax.Y);
    }

    /// <summary>
    /// The guard against continuing twice lasts for one opening only: each new opening must be able
    /// to deal again, giving 2 here.
    /// </summary>
    [Fact]
    public void ReopenedResultsContinueAgain()
    {
        CountedRound("EmptyState", false, false);
        stage.Click(stage.Open<ScoringDialog>().continueBtn);
        stage.Click(stage.Open<ScoringDialog>().continueBtn);

        Assert.Equal(2, nextRounds);
    }

    [Fact]
    public void TheTutorialsResultsOfferARewatchOpenTheHandsAndContinueIntoTheNormalGame()
    {
        stage.Manager.ChangeState<GuideStub>(false);
        // In a tutorial the round number is set in the guide's own record, not in the normal game
        // record used by the other tests.
        var record = DataManager.instance!.GetData<GuideGamePlayData>();
        record.roundCount.val = 1;

        var dialog = stage.Open<ScoringDialog>();
        Assert.True(dialog.rewatchBtn.GameObject.ActiveSelf);
        // No button is clicked here: the tutorial opens the hands by itself, and this leaves time
        // for it.
        stage.Host.RunSeconds(1.2f);
        Assert.True(dialog.closeCardGroupsBtn.GameObject.ActiveSelf);

        stage.Click(dialog.continueBtn);

        // Leaving the tutorial goes to the choice of dealer instead of raising the next-round
        // event.
        Assert.Equal(0, nextRounds);
        Assert.False(stage.Manager.IsGuideState);
        Assert.Equal(nameof(SelectBankerState), stage.StateName);
        Assert.False(stage.IsOpen<ScoringDialog>());
    }

    /// <summary>
    /// Puts the manager in a guide state through the interface alone. The empty overrides keep a
    /// real tutorial step from acting on the dialog under test.
    /// </summary>
    public sealed class GuideStub : MatchState, IGuideState
    {
        public override void OnEnter()
        {
        }

        public override void OnExit()
        {
        }

        public override void LoadData()
        {
        }
    }
}
