using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Playtest;
using Cribbage.Tests.Isolation;
using Engine.Platform;

namespace Cribbage.Tests.WholeGame;

/// <summary>Whole games from the first launch to the game over, played through the screen only.</summary>
public class WholeGameTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "whole-game-" + Guid.NewGuid().ToString("N"));
    private GameSession? session;

    public void Dispose()
    {
        session?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [IsolatedTheory]
    [InlineData(24, GameLevel.Easy, 11)]
    [InlineData(24, GameLevel.Standard, 12)]
    [InlineData(24, GameLevel.Pro, 13)]
    [InlineData(25, GameLevel.Easy, 14)]
    [InlineData(25, GameLevel.Standard, 15)]
    [InlineData(25, GameLevel.Pro, 16)]
    public void AGameFromTheFirstLaunchEndsAtOneHundredTwentyOneWithOneBookedGameAndANewOneFollows(int flow, GameLevel level, int seed)
    {
        RandomSource.Reset(seed);
        session = GameSession.Launch(dataFolder, flow);
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        var player = new TablePlayer(session, level);

        GameDriver.PlayUntil(session, player.Act, watch, () => DialogManager.instance?.CurrentDialog is GameOverDialog, "the game over");

        var game = GameSession.Game;
        Assert.Empty(watch.Faults);
        Assert.Equal(level, game.gameLevel.val);
        Assert.True(game.gameOver.val);
        Assert.Equal(1, new[] { game.userScore.val, game.aiScore.val }.Count(score => score == 121));
        Assert.Equal(1, watch.GamesBooked);
        Assert.Equal(1, GameSession.GamesBooked);
        Assert.Empty(session.Errors);

        player.PlaysOn = true;
        GameDriver.PlayUntil(session, player.Act, watch, () => GameSession.Game.roundCount.val == 1, "the first deal of the next game");
        var next = GameSession.Game;
        Assert.Equal((0, 0, false, level), (next.userScore.val, next.aiScore.val, next.gameOver.val, next.gameLevel.val));
        Assert.Equal(1, GameSession.GamesBooked);
        Assert.Empty(watch.Faults);
    }
}
