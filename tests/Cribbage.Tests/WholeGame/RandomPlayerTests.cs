using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Playtest;
using Cribbage.Rules;
using Cribbage.Tests.Isolation;
using Engine.Platform;
using EngineTime = Engine.Time.Time;

namespace Cribbage.Tests.WholeGame;

/// <summary>
/// Seeded sessions of random touches, Back presses, focus losses and restarts: nothing throws, nothing is
/// logged as an error, no rule of the game breaks, and the game never stalls. A random player may sit in a
/// dialog or tap beside every card for as long as it likes, so a stall is judged by the plain player: every
/// few random actions, and whenever nothing saved has changed for a while, the plain player plays until
/// something does, and the game has stalled when even it cannot move the game on.
/// </summary>
public class RandomPlayerTests : IDisposable
{
    private const int Actions = 4000;

    /// <summary>Random actions between two turns of the plain player.</summary>
    private const int PlainTurnEvery = 30;

    /// <summary>Game time of random play with nothing saved changing before the plain player takes over.</summary>
    private const float QuietSeconds = 20f;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "random-player-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> errors = new();
    private readonly IDisposable errorSink;
    private GameWatch watch = null!;
    private (int changes, int frame) lastChange;

    public RandomPlayerTests() =>
        errorSink = Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error)
            {
                lock (errors)
                {
                    errors.Add(message);
                }
            }
        });

    public void Dispose()
    {
        errorSink.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// From the first launch the random player may do anything; from a game in its last deal it leaves the
    /// new game button alone, so that the game's end, the game over and the next game are reached too. With every
    /// feature on, the first launch's tutorial is taken (the random player may still leave it) and the game is
    /// counted by hand with muggins, with the advertising library showing its ads.
    /// </summary>
    [IsolatedTheory(EachCaseApart = true, StartsFirst = true)]
    [InlineData(24, 101, false)]
    [InlineData(25, 201, false)]
    [InlineData(24, 102, true)]
    [InlineData(25, 202, true)]
    [InlineData(24, 103, false, true)]
    [InlineData(25, 203, false, true)]
    public void ASeededSessionOfRandomActionsRaisesNothingBreaksNoRuleAndNeverStalls(int flow, int seed, bool lastDeal, bool everyFeature = false)
    {
        RandomSource.Reset(seed);
        if (lastDeal)
        {
            SaveAGameInItsLastDeal(flow);
        }

        using var features = everyFeature ? new EveryFeature() : null;
        using var player = new RandomPlayer(dataFolder, flow, seed, Watch, lastDeal ? IsTheNewGameButton : null, features);
        if (features is not null)
        {
            TakeTheOffer(player.Session);
            EveryFeature.SwitchOn();
        }

        while (player.Actions < Actions)
        {
            Check(player, () => player.Act());
            if (watch.Changes != lastChange.changes)
            {
                lastChange = (watch.Changes, EngineTime.FrameCount);
            }

            var quiet = (EngineTime.FrameCount - lastChange.frame) * player.Session.Host.FrameSeconds > QuietSeconds;
            if (quiet || player.Actions % PlainTurnEvery == 0)
            {
                Check(player, () => MoveOn(player.Session));
            }
        }
    }

    /// <summary>Answers "Sure" to the first launch's tutorial offer.</summary>
    private void TakeTheOffer(GameSession session) =>
        GameDriver.PlayUntil(session, new GuidePlayer(session).Act, watch, () => session.Manager?.IsGuideState == true, "the tutorial");

    private static bool IsTheNewGameButton(Engine.UI.Selectable control) =>
        ReferenceEquals(control.GameObject, GamePlayManager.instance?.newgame);

    /// <summary>A game saved while its last deal is dealt: both players a few points short of 121.</summary>
    private void SaveAGameInItsLastDeal(int flow)
    {
        using var session = GameSession.Launch(dataFolder, flow);
        var game = GameSession.Game;
        game.gamePlayType.val = GameStateNames.DealCards;
        (game.userType.val, game.aiType.val, game.roundCount.val) = (PlayerType.Banker, PlayerType.Player, 14);
        (game.userCards.val, game.aiCards.val) = ([0, 14, 28, 42, 5, 19], [33, 47, 8, 22, 36, 50]);
        (game.communityCard.val, game.bottomCard.val) = (11, 25);
        (game.playSocreSum.val, game.handSocreSum.val, game.cribSocreSum.val, game.userScore.val) = (31, 62, 18, 111);
        (game.aiplaySocreSum.val, game.aihandSocreSum.val, game.aicribSocreSum.val, game.aiScore.val) = (27, 66, 20, 113);
        (game.preUserScore.val, game.preAIScore.val) = (104, 109);
        GameSession.SaveAsClosing();
    }

    private void Watch(GameSession session)
    {
        watch = new GameWatch();
        session.Host.AddSystem(watch);
        lastChange = (-1, EngineTime.FrameCount);
    }

    /// <summary>The plain player plays on until something saved changes; the driver throws when it cannot.</summary>
    private void MoveOn(GameSession session)
    {
        var plain = new TablePlayer(session, GameSession.Game.gameLevel.val) { PlaysOn = true };
        var before = watch.Changes;
        GameDriver.PlayUntil(session, plain.Act, watch, () => watch.Changes != before, "the plain player moved the game on");
    }

    /// <summary>Runs a step and fails, naming the seed, the action and the ones before it, on anything wrong.</summary>
    private void Check(RandomPlayer player, Action step)
    {
        string? failure = null;
        try
        {
            step();
        }
        catch (Exception exception)
        {
            failure = $"threw {exception}";
        }

        lock (errors)
        {
            failure ??= errors.Count > 0 ? $"logged the error {errors[0]}" : null;
        }

        failure ??= watch.Faults.Count > 0 ? $"broke a rule: {string.Join("; ", watch.Faults.Take(3))}" : null;
        if (failure is not null)
        {
            Assert.Fail(
                $"Seed {player.Seed} in the {player.Session.Flow} flow, at action {player.Actions} (after {player.Restarts} restarts) {failure}\n" +
                $"Screen: {GameDriver.Describe(player.Session)}\nLast actions:\n  {string.Join("\n  ", player.Recent)}");
        }
    }
}
