using Cribbage.App.Art;
using Cribbage.App.Events;
using Cribbage.Dialogs;

namespace Cribbage.Tests.Dialogs.Results;

public class GameOverDialogTests : IDisposable
{
    private readonly TableDialogStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Scores set as the game ends and the skunk marks taken from them by the match.</summary>
    private void FinishedGame(int user, int ai)
    {
        var game = TableDialogStage.Game;
        (game.userScore.val, game.aiScore.val) = (user, ai);
        (game.playSocreSum.val, game.handSocreSum.val, game.cribSocreSum.val) = (30, 60, 31);
        (game.aiplaySocreSum.val, game.aihandSocreSum.val, game.aicribSocreSum.val) = (20, 50, 10);
        stage.Manager.CheckAndSkunk();
    }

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
        Assert.Same(dialog.winSprite[skunkBadge ? 1 : 0], winner.icon.Sprite);
        Assert.Same(ArtLibrary.Get(skunkBadge ? ArtNames.SkunkMarker(true) : ArtNames.Star(true)), winner.icon.Sprite);
        Assert.Equal([user.ToString(), "30", "60", "31"], new[] { dialog.userScore.totalScore, dialog.userScore.playScore, dialog.userScore.handScore, dialog.userScore.cribScore }.Select(t => t.Value));
        Assert.Equal([ai.ToString(), "20", "50", "10"], new[] { dialog.aiScore.totalScore, dialog.aiScore.playScore, dialog.aiScore.handScore, dialog.aiScore.cribScore }.Select(t => t.Value));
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
            dialog.NewGame();
            stage.Host.RunSeconds(0.5f);

            Assert.Equal(1, newGames);
            Assert.False(stage.IsOpen<GameOverDialog>());
            Assert.Contains(Cribbage.App.Audio.AudioType.GameContinue, stage.Sounds);
        }
        finally
        {
            GameEvents.GamePlay.OnNewGame.RemoveListener(Count);
        }
    }
}
