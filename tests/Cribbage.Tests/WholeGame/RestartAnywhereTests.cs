using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Playtest;
using Cribbage.Tests.Isolation;
using Engine.Platform;
using EngineTime = Engine.Time.Time;

namespace Cribbage.Tests.WholeGame;

/// <summary>
/// A game closed at a moment where something saved changes and started again from what the close left
/// resumes there and ends as the same one game: nothing lost, nothing counted twice, one game booked.
/// </summary>
public class RestartAnywhereTests : IDisposable
{
    /// <summary>Moments restarted from per game: one of every phase the game saved, then others at random.</summary>
    private const int Restarts = 9;

    private readonly string root = Path.Combine(Path.GetTempPath(), "restart-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [IsolatedTheory(EachCaseApart = true)]
    [InlineData(24, 31, false, false)]
    [InlineData(25, 32, false, false)]
    [InlineData(24, 33, true, true)]
    [InlineData(25, 34, true, false)]
    public void AGameClosedAtAnyMomentResumesThereAndEndsAsOneGame(int flow, int seed, bool manual, bool muggins)
    {
        var whole = PlayWhole(flow, seed, manual, muggins);
        Assert.True(whole.Moments.Count > 100, $"only {whole.Moments.Count} moments were seen");

        var picks = Pick(whole.Moments, new Random(seed));
        foreach (var (moment, index) in picks.Select((moment, index) => (moment, index)))
        {
            Resume(whole, moment, flow, seed * 100 + index);
        }
    }

    private WholeRun PlayWhole(int flow, int seed, bool manual, bool muggins)
    {
        RandomSource.Reset(seed);
        var folder = Folder("whole");
        using var session = GameSession.Launch(folder, flow);
        GameSession.CountByHand(manual, muggins);
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        var moments = new List<Moment>();
        var seen = watch.Changes;
        session.Host.FrameRan += () =>
        {
            if (watch.Changes == seen || session.Manager is null)
            {
                return;
            }

            seen = watch.Changes;
            GameSession.SaveAsClosing();
            moments.Add(Moment.Now(FolderSnapshot.Take(folder)));
        };

        var player = new TablePlayer(session, GameLevel.Standard);
        GameDriver.PlayUntil(session, player.Act, watch, GameOverShown, "the game over");
        GameSession.SaveAsClosing();
        Assert.Empty(watch.Faults);
        Assert.Empty(session.Errors);
        return new WholeRun(moments, new SortedDictionary<int, RoundTotals>(watch.Rounds), GameSession.Game.roundCount.val, RoundTotals.Of(GameSession.Game), Statistics());
    }

    private void Resume(WholeRun whole, Moment moment, int flow, int seed)
    {
        RandomSource.Reset(seed);
        var folder = moment.Saved.RestoreInto(Folder($"from-{moment.Frame}"));
        using var session = GameSession.Launch(folder, flow);
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        var where = $"restarted from frame {moment.Frame} ({moment.State}{(moment.GameOver ? ", over" : "")}, round {moment.Round}, {moment.Totals})";

        session.Host.RunFrame();
        var resumed = RoundTotals.Of(GameSession.Game);
        if (moment.GameOver)
        {
            // A finished game comes back as a new one; its booking stays as it was.
            Assert.True(resumed == default && !GameSession.Game.gameOver.val, $"{where}: the game came back with {resumed}");
            Assert.Equal(whole.Statistics, Statistics());
            return;
        }

        // An automatic counting is counted again from its start; a manual one from the end of its last finished count.
        Assert.True(
            resumed == moment.Totals
            || (moment.State == GameStateNames.Scoring && resumed == whole.CountingStart(moment.Round, moment.State))
            || (moment.State == GameStateNames.Muggins && Between(whole.CountingStart(moment.Round, moment.State), resumed, moment.Totals)),
            $"{where}: the game came back with {resumed}");

        // The rest between two rounds resumes with the next deal.
        var round = moment.Round + (moment.State == GameStateNames.Empty ? 1 : 0);
        Assert.True(round == GameSession.Game.roundCount.val, $"{where}: the game came back in round {GameSession.Game.roundCount.val}");

        var player = new TablePlayer(session, GameLevel.Standard);
        GameDriver.PlayUntil(session, player.Act, watch, GameOverShown, $"the game over, {where}");

        Assert.True(watch.Faults.Count == 0, $"{where}: {string.Join("; ", watch.Faults)}");
        Assert.True(!session.Errors.Any(), $"{where}: {string.Join("; ", session.Errors.Select(e => e.Message))}");
        Assert.Equal(1, GameSession.GamesBooked);
        if (moment.State == GameStateNames.Scoring || (moment.State == GameStateNames.Muggins && !moment.Muggins))
        {
            // In the counting the hands and the crib are known, so the round closes as it did.
            Assert.True(
                watch.Rounds.GetValueOrDefault(moment.Round) == whole.Rounds.GetValueOrDefault(moment.Round),
                $"{where}: round {moment.Round} closed at {watch.Rounds.GetValueOrDefault(moment.Round)}, not {whole.Rounds.GetValueOrDefault(moment.Round)}");
        }

        if (moment.Round == whole.FinalRound && (moment.State == GameStateNames.Scoring || (moment.State == GameStateNames.Muggins && !moment.Muggins)))
        {
            Assert.Equal(whole.Final, RoundTotals.Of(GameSession.Game));
            Assert.Equal(whole.Statistics, Statistics());
        }
    }

    /// <summary>One moment of every saved phase, then others, in the order they came.</summary>
    private static List<Moment> Pick(List<Moment> moments, Random random)
    {
        var picks = moments.GroupBy(moment => (moment.State, moment.GameOver))
            .Select(phase => phase.ElementAt(random.Next(phase.Count())))
            .ToHashSet();
        while (picks.Count < Math.Min(Restarts, moments.Count))
        {
            picks.Add(moments[random.Next(moments.Count)]);
        }

        return picks.OrderBy(moment => moment.Frame).ToList();
    }

    /// <summary>Every total of <paramref name="resumed"/> lies between those of <paramref name="low"/> and <paramref name="high"/>.</summary>
    private static bool Between(RoundTotals low, RoundTotals resumed, RoundTotals high)
    {
        int[] Of(RoundTotals t) => [t.User, t.Ai, t.UserPlay, t.UserHand, t.UserCrib, t.AiPlay, t.AiHand, t.AiCrib];
        return Of(low).Zip(Of(resumed), Of(high)).All(v => v.First <= v.Second && v.Second <= v.Third);
    }

    private static bool GameOverShown() => DialogManager.instance?.CurrentDialog is GameOverDialog;

    private static string Statistics() => Engine.Json.JsonCodec.ToJson(DataManager.instance!.GetData<UserGameData>());

    private string Folder(string name)
    {
        var folder = Path.Combine(root, name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private sealed record Moment(int Frame, string State, int Round, bool GameOver, bool Muggins, RoundTotals Totals, FolderSnapshot Saved)
    {
        public static Moment Now(FolderSnapshot saved)
        {
            var game = GameSession.Game;
            return new Moment(EngineTime.FrameCount, game.gamePlayType.val, game.roundCount.val, game.gameOver.val, game.curMuggins.val, RoundTotals.Of(game), saved);
        }
    }

    private sealed record WholeRun(List<Moment> Moments, SortedDictionary<int, RoundTotals> Rounds, int FinalRound, RoundTotals Final, string Statistics)
    {
        /// <summary>The totals as the counting of a round began: those of its first counting moment.</summary>
        public RoundTotals CountingStart(int round, string counting) =>
            Moments.First(moment => moment.Round == round && moment.State == counting).Totals;
    }
}
