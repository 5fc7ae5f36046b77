/*
 * Drives the match controller on a headless stage through launches, resumes, new games, the
 * tutorial offer, the end of a game and the crib flag's flight. Each test builds a MatchStage with
 * Stage(), and Started() runs the first frame, in which the controller reads the saved record or
 * offers the tutorial. A record written before that frame decides how the launch goes; one written
 * later takes effect only when the test calls LoadGame, changes the state or raises an event.
 * Results are read back from the state's name, the record and the raised events.
 */
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Services;
using Cribbage.Tests.Services;
using Engine.Platform;

namespace Cribbage.Tests.Match;

public class MatchLifecycleTests : IDisposable
{
    /// <summary>
    /// Holds the stage of the running test case. Every test has to call Stage(), because Dispose
    /// uses the field without a null check.
    /// </summary>
    private MatchStage stage = null!;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Looked up again at each use, because a new game puts another record object in place; a
    /// reference kept in a local would go on showing the old game.
    /// </summary>
    private static GamePlayData Game => MatchStage.Game;

    private MatchStage Stage(bool firstLaunch = false) => stage = new MatchStage(firstLaunch);

    /// <summary>A saved game in the middle of round 3, the user dealing, at level Pro.</summary>
    private static void SaveGameInProgress(string phase, bool gameOver = false)
    {
        Game.gamePlayType.val = phase;
        Game.gameOver.val = gameOver;
        Game.gameLevel.val = GameLevel.Pro;
        // Round 3 tells the outcomes apart: a resume leaves it at 3, a fresh deal counts on to 4
        // and a new game goes back to 0.
        Game.roundCount.val = 3;
        (Game.userScore.val, Game.playSocreSum.val) = (40, 40);
        (Game.userType.val, Game.aiType.val) = (PlayerType.Banker, PlayerType.Player);
        // Six cards a side, as before the discard. All fourteen ids, with 40 and 41 below, differ,
        // so no card is dealt twice.
        Game.userCards.val = [0, 14, 28, 3, 17, 31];
        Game.aiCards.val = [5, 19, 33, 8, 22, 36];
        (Game.communityCard.val, Game.bottomCard.val) = (40, 41);
    }

    /// <summary>
    /// An empty phase, a finished game or a tutorial phase leads to a new game, and a state's name
    /// is matched without regard to case. EmptyState is followed by the next deal, so 3 becomes 4
    /// with no error. A qualified name, a class that is no state and an unknown name also deal
    /// afresh, but log an error.
    /// </summary>
    public static TheoryData<string, bool, string, int, bool> Resumes => new()
    {
        // saved phase, game over -> state, round count, error logged
        { "", false, nameof(SelectBankerState), 0, false },
        { "DealCardsState", true, nameof(SelectBankerState), 0, false },
        { "dealcardsSTATE", false, nameof(DealCardsState), 3, false },
        { "DISCARDSTATE", false, nameof(DisCardState), 3, false },
        { "EmptyState", false, nameof(DealCardsState), 4, false },
        { "GuideDealCardsState", false, nameof(SelectBankerState), 0, false },
        { "Cribbage.Match.DealCardsState", false, nameof(DealCardsState), 4, true },
        { "GamePlayManager", false, nameof(DealCardsState), 4, true },
        { "NoSuchState", false, nameof(DealCardsState), 4, true },
    };

    [Theory]
    [MemberData(nameof(Resumes))]
    public void ALaunchResumesTheSavedPhaseOrFallsBackToANewGameOrAFreshDeal(
        string phase, bool gameOver, string state, int roundCount, bool errorLogged)
    {
        Stage();
        // Has to come before the first frame, since that is when the controller reads the record.
        SaveGameInProgress(phase, gameOver);

        stage.Started();

        Assert.Equal(state, stage.StateName);
        Assert.Equal(roundCount, Game.roundCount.val);
        Assert.Equal(errorLogged, stage.Host.LogEntries.Any(e => e.Level == LogLevel.Error));

        // A new game keeps the level of the saved one; a resumed or re-dealt game keeps its scores.
        Assert.Equal(GameLevel.Pro, Game.gameLevel.val);
        // A row's round count of 0 marks a new game, whose score must be 0; the other rows keep
        // the saved 40.
        Assert.Equal(roundCount == 0 ? 0 : 40, Game.userScore.val);
    }

    [Fact]
    public void AResumedDealReplaysTheSavedHandsWithoutCountingARoundOrSwappingTheDealer()
    {
        Stage().Started();
        CutDecided();
        var dealt = Dealt();
        // Taken from the player objects and not from the record, so the check below shows that
        // loading gives the players their roles again.
        var roles = (stage.Manager.user!.type, stage.Manager.ai!.type);

        foreach (var phase in new[] { nameof(DealCardsState), nameof(DisCardState) })
        {
            Game.gamePlayType.val = phase;
            stage.Manager.LoadGame();

            Assert.Equal(phase, stage.StateName);
            Assert.Equal(dealt, Dealt());
            // The deal made by CutDecided counted round 1; a load that counted again would give 2.
            Assert.Equal(1, Game.roundCount.val);
            Assert.Equal(roles, (stage.Manager.user!.type, stage.Manager.ai!.type));
        }
    }

    /// <summary>A restart after the computer's cut made it the dealer: the first deal follows.</summary>
    private void CutDecided()
    {
        (Game.userType.val, Game.aiType.val) = (PlayerType.Player, PlayerType.Banker);
        // A fresh record has both sides as Player, so one Banker beside this phase shows that the
        // cut is already decided, and loading goes on to the deal.
        Game.gamePlayType.val = nameof(SelectBankerState);
        stage.Manager.LoadGame();
    }

    /// <summary>
    /// Builds a string, so a later change to the record's lists cannot alter a snapshot taken
    /// earlier, and the order of the cards counts in the comparison.
    /// </summary>
    private static string Dealt() =>
        $"{string.Join(',', Game.userCards.val)} | {string.Join(',', Game.aiCards.val)} | {Game.communityCard.val} {Game.bottomCard.val}";

    [Fact]
    public void TheCutsDealerDealsFirstAndTheDealAlternatesEvenWhileBothTotalsAreZero()
    {
        Stage().Started();
        CutDecided();

        var dealers = new List<PlayerType>();
        for (var round = 0; round < 4; round++)
        {
            // CutDecided has already dealt the first round, so only the three later ones go
            // through EmptyState to a new deal. Nothing is scored in between, which keeps both
            // totals at zero and shows that the dealer does not depend on them.
            if (round > 0)
            {
                stage.Manager.ChangeState<EmptyState>(false);
                stage.Manager.ChangeState<DealCardsState>(false);
            }

            Assert.Equal((0, 0), (Game.userScore.val, Game.aiScore.val));
            dealers.Add(Game.aiType.val);
            Assert.NotEqual(Game.aiType.val, Game.userType.val);
        }

        Assert.Equal([PlayerType.Banker, PlayerType.Player, PlayerType.Banker, PlayerType.Player], dealers);
        Assert.Equal(4, Game.roundCount.val);
    }

    [Theory]
    [InlineData(null, GameLevel.Easy)]
    [InlineData(GameLevel.Pro, GameLevel.Pro)]
    public void ANewGameStartsTheCutOnAFreshRecord(GameLevel? chosen, GameLevel expected)
    {
        Stage().Started();
        SaveGameInProgress(nameof(DisCardState));
        // Replaces the Pro set by the helper. Expecting Pro then proves that the level came from
        // the StartGame event, and expecting Easy that OnNewGame keeps the saved level.
        Game.gameLevel.val = GameLevel.Easy;
        var before = Game;

        if (chosen is { } level)
        {
            GameEvents.GamePlay.StartGame.Raise(level);
        }
        else
        {
            GameEvents.GamePlay.OnNewGame.Raise();
        }

        Assert.NotSame(before, Game);
        Assert.Equal((nameof(SelectBankerState), expected), (stage.StateName, Game.gameLevel.val));
        Assert.Equal((0, 0, PlayerType.Player, PlayerType.Player), (Game.userScore.val, Game.roundCount.val, Game.userType.val, Game.aiType.val));
    }

    /// <summary>
    /// The ways to answer the offer: Skip is the left button and Sure the right one, while Close
    /// must end just as Skip does.
    /// </summary>
    public enum Answer
    {
        Skip,
        Close,
        Sure,
    }

    [Theory]
    [InlineData(Answer.Skip, "No")]
    [InlineData(Answer.Close, "No")]
    [InlineData(Answer.Sure, "Yes")]
    public void TheFirstLaunchOffersTheTutorialOnceAndEveryAnswerLeadsOn(Answer answer, string reported)
    {
        using var sent = new SentEvents();
        Stage(firstLaunch: true).Started();
        stage.Host.RunSeconds(0.5f);
        // The key is stored while the offer is still open, before any answer, so a launch that
        // ends here does not bring the offer back.
        Assert.True(SaveTool.HasKey(GameKey.Misc.FirstGuideKey));
        Assert.True(DialogManager.instance!.TryGetOpenDialog<GameTipsDialog>(out var box));
        Assert.Equal(("Tutorial", "Skip", "Sure"), (box!.title.Value, box.leftText.Value, box.rightText.Value));
        // No state is entered until the player answers, so the match cannot run on behind the
        // dialog.
        Assert.Null(stage.StateName);
        Assert.False(stage.Manager.aiIcon!.GameObject.ActiveSelf);

        switch (answer)
        {
            case Answer.Skip: box.OnLeft(); break;
            case Answer.Close: box.OnClose(); break;
            default: box.OnRight(); break;
        }

        stage.Host.RunSeconds(0.5f);
        Assert.False(DialogManager.instance.OpenDialogExists());
        Assert.Equal(answer == Answer.Sure ? nameof(Cribbage.Tutorial.GuideDealCardsState) : nameof(SelectBankerState), stage.StateName);
        // Single also fails on a second report, so one answer must send exactly one event.
        var tutorial = Assert.Single(sent.Named("Tutorial"));
        Assert.Equal(("Start", reported), (tutorial.Key, tutorial.Value));
        Assert.True(stage.Manager.aiIcon.GameObject.ActiveSelf);
    }

    public enum Canceller
    {
        StartGame,
        StartGuideMode,
        LoadGame,
    }

    [Theory]
    [InlineData(Canceller.StartGame)]
    [InlineData(Canceller.StartGuideMode)]
    [InlineData(Canceller.LoadGame)]
    public void LeavingAFinishedGameCancelsItsEndingAndTurnsPointerInputBackOn(Canceller canceller)
    {
        Stage().Started();
        var raised = new List<string>();
        void Closed() => raised.Add("close");
        void Opened() => raised.Add("open");
        GameEvents.UI.CloseUIRaycaster.AddListener(Closed);
        GameEvents.UI.OpenUIRaycaster.AddListener(Opened);

        // Closes pointer input at once, while the dialog comes later. Leaving the game in between
        // must therefore raise the opening event itself, or the table would stay dead to input.
        stage.Manager.DelayShowGameOverDialog(true);
        Assert.True(stage.Manager.IsShowingGameOver);
        switch (canceller)
        {
            case Canceller.StartGame: stage.Manager.StartGame(); break;
            case Canceller.StartGuideMode: stage.Manager.StartGuideMode(); break;
            default: stage.Manager.LoadGame(); break;
        }

        // Gives an ending that was not cancelled time to show itself, as a second event or as a
        // move to EmptyState.
        stage.Host.RunSeconds(4f);
        Assert.False(stage.Manager.IsShowingGameOver);
        Assert.Equal(["close", "open"], raised);
        Assert.NotEqual(nameof(EmptyState), stage.StateName);
    }

    [Fact]
    public void TheEndOfAGameWaitsForThePegsThenRestsAndOpensTheGameOverDialog()
    {
        Stage().Started();
        var raised = new List<string>();
        void Closed() => raised.Add("close");
        void Opened() => raised.Add("open");
        GameEvents.UI.CloseUIRaycaster.AddListener(Closed);
        GameEvents.UI.OpenUIRaycaster.AddListener(Opened);
        (Game.userScore.val, Game.aiScore.val, Game.roundCount.val) = (118, 70, 4);
        // Sets the peg hopping first, so that the ending has something to wait for. The 3 points
        // take 118 to the winning 121, and the computer's 70 is below the 91 that avoids a skunk.
        stage.Manager.scoreboardCtrl!.UserAddScore(3, false);

        stage.Manager.GetPeggingScore(stage.Manager.user!, new Cribbage.Table.PlayCardScoreInfo(Cribbage.Table.PlayScoreType._31, 3), -1f, true);
        Assert.Equal(["close"], raised);
        Assert.True(stage.Manager.scoreboardCtrl.isPlaying);
        Assert.Equal(nameof(SelectBankerState), stage.StateName);

        stage.Host.RunUntilOrThrow(() => !stage.Manager.ScorePopUpsPlaying && !stage.Manager.scoreboardCtrl.isPlaying, 5f, "the pop-up and the peg's hop");
        // Allows the ending two frames to notice that pop-up and peg are done.
        stage.Host.RunFrames(2);
        Assert.Equal(nameof(EmptyState), stage.StateName);
        Assert.False(DialogManager.instance!.OpenDialogExists());

        stage.Host.RunUntilOrThrow(() => DialogManager.instance.TryGetOpenDialog<GameOverDialog>(out _), 8f, "the game-over dialog after the overlay");
        Assert.Equal(["close", "open"], raised);
        Assert.Equal(WinType.Skunk, stage.Manager.winType);
        Assert.False(stage.Manager.IsShowingGameOver);
    }

    [Fact]
    public void ANewGameDuringTheCribFlagsFlightLeavesNoFlagOnTheNewCut()
    {
        var manager = Stage().Started().Manager;
        manager.user!.type = PlayerType.Banker;
        manager.CribFlagAnima();
        stage.Host.RunSeconds(0.1f);
        // Proves that the flag is in flight when the new game starts; otherwise the checks at the
        // end would pass without testing anything.
        Assert.True(manager.cribFlagCtrl!.flyingFlag!.GameObject.ActiveSelf);

        manager.StartGame();
        // Long enough for a flight that was not cancelled to go on and leave a flag showing.
        stage.Host.RunSeconds(1f);

        Assert.Equal(nameof(SelectBankerState), stage.StateName);
        Assert.False(manager.cribFlagCtrl.flyingFlag.GameObject.ActiveSelf);
        Assert.DoesNotContain(new Player[] { manager.user, manager.ai! }, player => player.haveCribFlag!.GameObject.ActiveSelf);
    }
}
