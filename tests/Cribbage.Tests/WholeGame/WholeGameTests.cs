/*
 * Plays a game from an empty data folder to the game-over dialog and on to the first deal of the
 * next one, for a table of flows, levels and counting modes. The plain rows set the counting mode
 * directly, while the everyFeature rows leave setup and part of the play to EveryFeature.
 * GameDriver runs the same Act twice: first to the game over, where score, booking and faults are
 * checked, then with PlaysOn set until round 1 comes again.
 */
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Playtest;
using Cribbage.Tests.Isolation;
using Engine.Platform;
using Engine.Platform.Ads;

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
    [InlineData(24, GameLevel.Standard, 21, true, true, true)]
    [InlineData(25, GameLevel.Standard, 22, true, true, true)]
    public void AGameFromTheFirstLaunchEndsAtOneHundredTwentyOneWithOneBookedGameAndANewOneFollows(int flow, GameLevel level, int seed, bool manual, bool muggins, bool everyFeature = false)
    {
        RandomSource.Reset(seed);
        // Null in the plain rows, which a using declaration accepts; otherwise created before the
        // launch.
        using var features = everyFeature ? new EveryFeature() : null;
        session = GameSession.Launch(dataFolder, flow);
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        // The manual and muggins arguments are applied in the plain branch alone. The everyFeature
        // rows must still pass manual as true, because the check on countedByHand reads it.
        if (features is null)
        {
            GameSession.CountByHand(manual, muggins);
        }
        else
        {
            EveryFeature.TakeTutorialAndSwitchOn(session, watch);
        }

        var countedByHand = false;
        // Looked at on each frame and latched, so a counting phase that has passed by the end of
        // the game is still remembered.
        session.Host.FrameRan += () => countedByHand |= session.Manager?.state is MugginsState;
        var player = new TablePlayer(session, level);
        // With features null the conditional call yields null and the player moves alone;
        // otherwise the features decide and get the player's move to call.
        bool Act() => features?.Act(session, player.Act) ?? player.Act();

        GameDriver.PlayUntil(session, Act, watch, () => DialogManager.instance?.CurrentDialog is GameOverDialog, "the game over");

        var game = GameSession.Game;
        Assert.Empty(watch.Faults);
        Assert.Equal(level, game.gameLevel.val);
        Assert.True(game.gameOver.val);
        // Exactly one side may stand at 121, so a score that overshoots or a double finish fails.
        Assert.Equal(1, new[] { game.userScore.val, game.aiScore.val }.Count(score => score == 121));
        Assert.Equal(1, watch.GamesBooked);
        Assert.Equal(1, GameSession.GamesBooked);
        Assert.Empty(session.Errors);
        Assert.Equal(manual, countedByHand);
        if (features is not null)
        {
            Assert.True(features.RewardAsked, "no rewarded ad was asked for");
            Assert.Equal(1, CommonData.RewardADShowCount);
            Assert.True(CommonData.InterADShowCount >= 1, "no interstitial was shown");
            Assert.True(SimulatedAdScreen.Current!.BannerShown);
        }

        // Set only after the checks above, so that they see the finished game and not the next
        // one.
        player.PlaysOn = true;
        GameDriver.PlayUntil(session, Act, watch, () => GameSession.Game.roundCount.val == 1, "the first deal of the next game");
        var next = GameSession.Game;
        Assert.Equal((0, 0, false, level), (next.userScore.val, next.aiScore.val, next.gameOver.val, next.gameLevel.val));
        // Starting the next game must not book the finished one again.
        Assert.Equal(1, GameSession.GamesBooked);
        Assert.Empty(watch.Faults);
    }
}
