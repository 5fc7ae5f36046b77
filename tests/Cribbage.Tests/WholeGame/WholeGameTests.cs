using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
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

    [IsolatedTheory(EachCaseApart = true)]
    [InlineData(24, GameLevel.Easy, 11, false, false)]
    [InlineData(24, GameLevel.Standard, 12, false, false)]
    [InlineData(24, GameLevel.Pro, 13, false, false)]
    [InlineData(25, GameLevel.Easy, 14, false, false)]
    [InlineData(25, GameLevel.Standard, 15, false, false)]
    [InlineData(25, GameLevel.Pro, 16, false, false)]
    [InlineData(24, GameLevel.Easy, 17, true, true)]
    [InlineData(24, GameLevel.Pro, 18, true, false)]
    [InlineData(25, GameLevel.Easy, 19, true, true)]
    [InlineData(25, GameLevel.Standard, 20, true, false)]
    public void AGameFromTheFirstLaunchEndsAtOneHundredTwentyOneWithOneBookedGameAndANewOneFollows(int flow, GameLevel level, int seed, bool manual, bool muggins)
    {
        RandomSource.Reset(seed);
        session = GameSession.Launch(dataFolder, flow);
        GameSession.CountByHand(manual, muggins);
        var countedByHand = false;
        session.Host.FrameRan += () => countedByHand |= session.Manager?.state is MugginsState;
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
        Assert.Equal(manual, countedByHand);

        player.PlaysOn = true;
        GameDriver.PlayUntil(session, player.Act, watch, () => GameSession.Game.roundCount.val == 1, "the first deal of the next game");
        var next = GameSession.Game;
        Assert.Equal((0, 0, false, level), (next.userScore.val, next.aiScore.val, next.gameOver.val, next.gameLevel.val));
        Assert.Equal(1, GameSession.GamesBooked);
        Assert.Empty(watch.Faults);
    }
}
