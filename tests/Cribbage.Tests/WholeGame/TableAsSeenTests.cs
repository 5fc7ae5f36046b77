/*
 * Plays seeded whole games and watches them from the player's side: one test taps with QuickTaps
 * on and goes on into a second game, the other looks for overflowing texts while the game runs.
 * Both start through Launch, which sets the session field that Dispose later closes, and both hand
 * their moves to GameDriver.PlayUntil with a stop condition.
 */
using Cribbage.Dialogs;
using Cribbage.Playtest;
using Cribbage.Tests.Isolation;
using Engine.Platform;
using Engine.UI;
using EngineTime = Engine.Time.Time;

namespace Cribbage.Tests.WholeGame;

/// <summary>Whole games as a player meets them: quick taps are seen, and no text is cut by its box at any phase.</summary>
public class TableAsSeenTests : IDisposable
{
    /// <summary>Frames between two looks for cut texts: every phase lasts longer than this.</summary>
    private const int LookEvery = 12;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "table-seen-" + Guid.NewGuid().ToString("N"));
    private GameSession? session;

    public void Dispose()
    {
        // The session is closed before its folder is deleted; it is null if the launch threw.
        session?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [IsolatedTheory(EachCaseApart = true)]
    [InlineData(24, 31)]
    [InlineData(25, 32)]
    public void AGameTappedQuickerThanAFramePlaysToTheGameOverAndOn(int flow, int seed)
    {
        var (player, watch) = Launch(flow, seed);
        player.QuickTaps = true;
        player.PlaysOn = true;
        var games = 0;

        GameDriver.PlayUntil(session!, player.Act, watch, () =>
        {
            // Round 1 of an unfinished game also describes the very first deal, so the booked
            // count is what puts off the stop until one game is over.
            games = Math.Max(games, GameSession.GamesBooked);
            return games == 1 && GameSession.Game.roundCount.val == 1 && !GameSession.Game.gameOver.val;
        }, "the next game after a game over");

        Assert.Empty(watch.Faults);
        Assert.Empty(session!.Errors);
    }

    [IsolatedTheory(EachCaseApart = true)]
    [InlineData(24, 33)]
    [InlineData(25, 34)]
    public void NoTextIsCutByItsBoxAtAnyPhaseOfAWholeGame(int flow, int seed)
    {
        var (player, watch) = Launch(flow, seed);
        var cut = new SortedSet<string>();

        GameDriver.PlayUntil(session!, () =>
        {
            // The look comes before the player's move, so the texts are judged as they stood
            // before that tap.
            if (EngineTime.FrameCount % LookEvery == 0)
            {
                var phase = session!.Manager?.state?.GetType().Name ?? "none";
                var dialog = DialogManager.instance?.CurrentDialog?.GetType().Name;
                // The set keeps a text that overflows on many looks in one phase to a single line,
                // such as "DisCardState/SettingDialog: ..." with a dialog open.
                cut.UnionWith(ScreenCheck.OverflowingTexts().Select(text => $"{phase}{(dialog is null ? "" : "/" + dialog)}: {text}"));
            }

            return player.Act();
        }, watch, () => DialogManager.instance?.CurrentDialog is GameOverDialog, "the game over");

        // The joined set is the failure message, so one run lists all the cut texts it found.
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    private (TablePlayer Player, GameWatch Watch) Launch(int flow, int seed)
    {
        RandomSource.Reset(seed);
        session = GameSession.Launch(dataFolder, flow);
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        return (new TablePlayer(session, Cribbage.App.Data.GameLevel.Standard), watch);
    }
}
