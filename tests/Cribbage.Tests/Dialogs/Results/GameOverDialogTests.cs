/*
 * Checks the end-of-game dialog against a match on a headless host: who is shown as winner, which
 * badge and columns appear, and what closing it does. A test first writes scores and their sums
 * into the static game record, then opens the dialog, because the expected texts come from that
 * record. The stage opens with half a second of running time, so assertions see a settled dialog.
 * xUnit builds a new instance per test, so each test gets its own stage and disposes it.
 */
using Cribbage.App.Art;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Match;

namespace Cribbage.Tests.Dialogs.Results;

public class GameOverDialogTests : IDisposable
{
    private readonly TableDialogStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Scores set as the game ends, their pegging, hand and crib sums, and the skunk marks taken from them by the match.</summary>
    private void FinishedGame(int user, int ai)
    {
        var game = TableDialogStage.Game;
        (game.userScore.val, game.aiScore.val) = (user, ai);
        (game.playSocreSum.val, game.handSocreSum.val, game.cribSocreSum.val) = Split(user);
        (game.aiplaySocreSum.val, game.aihandSocreSum.val, game.aicribSocreSum.val) = Split(ai);
        // Must come after the scores are written, since the match takes the skunk marks from them
        // and the badge shown later depends on those marks.
        stage.Manager.CheckAndSkunk();
    }

    /// <summary>
    /// The three parts add up to the score: 121 gives 30 + 60 + 31, and 95 gives 20 + 65 + 10.
    /// Scores below 30 would make the hand part negative, so the rows stay above that.
    /// </summary>
    private static (int Peg, int Hand, int Crib) Split(int score) => score == 121 ? (30, 60, 31) : (20, score - 30, 10);

    private static string[] Line(int score) => [score.ToString(), Split(score).Peg.ToString(), Split(score).Hand.ToString(), Split(score).Crib.ToString()];

    /// <summary>
    /// A loser on 95 leaves the winner the plain badge, while 80, 75 and 55 bring the skunk badge.
    /// The last row has the computer winning, so the badge must follow the winner and not the user.
    /// </summary>
    [Theory]
    [InlineData(121, 95, true, false)]
    [InlineData(121, 75, true, true)]
    [InlineData(121, 55, true, true)]
    [InlineData(80, 121, false, true)]
    public void TheHeadingAndTheWinnersBadgeFollowTheFinalScore(int user, int ai, bool won, bool skunkBadge)
    {
        FinishedGame(user, ai);

        var dialog = stage.Open<GameOverDialog>(DialogOpenType.ReplaceAll);

        Assert.Equal(won, dialog.winObj.ActiveSelf);
        Assert.Equal(!won, dialog.loseObj.ActiveSelf);
        var (winner, loser) = won ? (dialog.userScore, dialog.aiScore) : (dialog.aiScore, dialog.userScore);
        Assert.True(winner.icon.GameObject.ActiveSelf);
        Assert.False(loser.icon.GameObject.ActiveSelf);
        // Index 0 holds the star and index 1 the skunk marker. The next assertion ties the same
        // sprite to the art library, so swapping the array entries fails here.
        Assert.Same(dialog.winSprite[skunkBadge ? 1 : 0], winner.icon.Sprite);
        Assert.Same(ArtLibrary.Get(skunkBadge ? ArtNames.SkunkMarker(true) : ArtNames.Star(true)), winner.icon.Sprite);
        Assert.Equal(Line(user), new[] { dialog.userScore.totalScore, dialog.userScore.playScore, dialog.userScore.handScore, dialog.userScore.cribScore }.Select(t => t.Value));
        Assert.Equal(Line(ai), new[] { dialog.aiScore.totalScore, dialog.aiScore.playScore, dialog.aiScore.handScore, dialog.aiScore.cribScore }.Select(t => t.Value));
    }

    /// <summary>
    /// Points past 121 come off the last thing counted. In the first row 22 + 65 + 40 = 127, so the
    /// 6 extra leave the crib at 34. In the second the last crib is 0, so the 5 extra come off the
    /// hand, 70 to 65. In the third only pegging scored, so 40 becomes 39.
    /// </summary>
    [Theory]
    [InlineData(new[] { 22, 65, 40 }, new[] { 2, 10, 9 }, new[] { 22, 65, 34 })] // went out on the crib, 6 past
    [InlineData(new[] { 30, 70, 26 }, new[] { 4, 12, 0 }, new[] { 30, 65, 26 })] // went out on the hand, no crib
    [InlineData(new[] { 40, 60, 22 }, new[] { 1, 0, 0 }, new[] { 39, 60, 22 })] // went out pegging
    [InlineData(new[] { 30, 60, 31 }, new[] { 3, 8, 0 }, new[] { 30, 60, 31 })] // exactly 121
    [InlineData(new[] { 10, 2, 0 }, new[] { 0, 0, 0 }, new[] { 10, 2, 0 })] // a loser's columns stand as booked
    public void TheColumnsShownAddUpToTheTotalAndTheRecordKeepsItsSums(int[] sums, int[] lastRound, int[] shown)
    {
        var total = Math.Min(121, sums.Sum());
        var game = TableDialogStage.Game;
        (game.userScore.val, game.aiScore.val) = (total, 80);
        (game.playSocreSum.val, game.handSocreSum.val, game.cribSocreSum.val) = (sums[0], sums[1], sums[2]);
        (game.userCurRoundPeg.val, game.userCurRoundHand.val, game.userCurRoundCrib.val) = (lastRound[0], lastRound[1], lastRound[2]);
        (game.aiplaySocreSum.val, game.aihandSocreSum.val, game.aicribSocreSum.val) = (20, 50, 10);

        var dialog = stage.Open<GameOverDialog>(DialogOpenType.ReplaceAll);

        Assert.Equal(shown.Select(n => n.ToString()), new[] { dialog.userScore.playScore, dialog.userScore.handScore, dialog.userScore.cribScore }.Select(t => t.Value));
        Assert.Equal(["20", "50", "10"], new[] { dialog.aiScore.playScore, dialog.aiScore.handScore, dialog.aiScore.cribScore }.Select(t => t.Value));
        // The trimming is for display only: the stored sums must still hold the untrimmed values
        // after the dialog has opened.
        Assert.Equal(sums, new[] { game.playSocreSum.val, game.handSocreSum.val, game.cribSocreSum.val });
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ClosingTheDialogEndsTheCelebration(bool won, bool byBack)
    {
        FinishedGame(won ? 121 : 80, won ? 80 : 121);
        var show = stage.Manager.gameOverShow!;
        show.Show(won, WinType.Normal);
        stage.Host.RunSeconds(1f);
        var dialog = stage.Open<GameOverDialog>(DialogOpenType.ReplaceAll);
        // Proves the celebration is really running before the close; without this the later checks
        // would pass even if it had never started.
        Assert.Contains(new[] { show.winPar, show.losePar }, par => par!.IsActiveAndEnabled && par.IsPlaying);

        if (byBack)
        {
            stage.Host.PressBack();
        }
        else
        {
            dialog.NewGame();
        }

        stage.Host.RunSeconds(1f);
        // Both ways out, the back key and the new game button, have to stop the particles,
        // whichever side won.
        Assert.DoesNotContain(new[] { show.winPar, show.winPar2, show.winPar3, show.losePar }, par => par!.IsActiveAndEnabled);
        Assert.False(show.winObj!.GameObject.ActiveSelf || show.loseObj!.GameObject.ActiveSelf);
    }

    [Fact]
    public void NewGameClosesAndAsksForOneNewGame()
    {
        FinishedGame(121, 95);
        var newGames = 0;
        void Count() => newGames++;
        GameEvents.GamePlay.OnNewGame.AddListener(Count);
        try
        {
            var dialog = stage.Open<GameOverDialog>(DialogOpenType.ReplaceAll);
            dialog.NewGame();
            // The second call comes before any time has run, as with a double tap, and must not
            // raise the event again.
            dialog.NewGame();
            stage.Host.RunSeconds(0.5f);

            Assert.Equal(1, newGames);
            Assert.False(stage.IsOpen<GameOverDialog>());
            Assert.Contains(Cribbage.App.Audio.AudioType.GameContinue, stage.Sounds);
        }
        finally
        {
            // The event is static and outlives this test, so the listener is removed even when an
            // assertion throws.
            GameEvents.GamePlay.OnNewGame.RemoveListener(Count);
        }
    }
}
