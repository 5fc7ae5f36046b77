using System.Diagnostics;
using System.Text.Json;
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Playtest;
using Cribbage.Tests.Isolation;
using Engine.Platform;
using EngineTime = Engine.Time.Time;

namespace Cribbage.Tests.WholeGame;

/// <summary>
/// A seeded game closed at a moment where something saved changes, then opened and closed again at that
/// same moment, and at last played on, in this process or in a process per launch: it resumes there every
/// time and ends as the game played without a stop did: the same rounds, totals, dealers and statistics,
/// nothing counted twice, one game booked. The draws depend on where the game stands (<see cref="KeyedRandom"/>),
/// so only a resumed cut, which is made anew, or a resumed count with muggins, which is claimed again, may
/// lead to another game. Games are counted automatically and by hand, with and without muggins, and played
/// with every feature on (<see cref="EveryFeature"/>: the tutorial first, ads all the way).
/// </summary>
public class RestartAnywhereTests : IDisposable
{
    /// <summary>Moments restarted from per game in this process: one of every phase the game saved and the pegging's pending turns, then others at random.</summary>
    private const int Restarts = 10;

    /// <summary>The cases each game's restarts are divided into.</summary>
    private const int Parts = 2;

    private readonly string root = Path.Combine(Path.GetTempPath(), "restart-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Each game's restarts are taken in two halves (<paramref name="part"/> 0 takes the first half of the picked
    /// moments, 1 the rest), cases of their own that run side by side on the one game played without a stop. (With
    /// more parts, more cases would wait for that game at once, each holding one of the run's parallel threads.)
    /// </summary>
    [IsolatedTheory(EachCaseApart = true, StartsFirst = true)]
    [InlineData(24, 31, false, false, false, 0)]
    [InlineData(24, 31, false, false, false, 1)]
    [InlineData(25, 32, false, false, false, 0)]
    [InlineData(25, 32, false, false, false, 1)]
    [InlineData(24, 33, true, true, false, 0)]
    [InlineData(24, 33, true, true, false, 1)]
    [InlineData(25, 34, true, false, false, 0)]
    [InlineData(25, 34, true, false, false, 1)]
    [InlineData(24, 35, true, true, true, 0)]
    [InlineData(24, 35, true, true, true, 1)]
    [InlineData(25, 36, true, true, true, 0)]
    [InlineData(25, 36, true, true, true, 1)]
    public void AGameClosedAtAnyMomentAndAgainThereResumesThereAndEndsAsTheGameWithoutAStop(int flow, int seed, bool manual, bool muggins, bool everyFeature, int part)
    {
        using var features = everyFeature ? new EveryFeature() : null;
        var whole = Whole(flow, seed, manual, muggins, features);
        Assert.True(whole.Moments.Count > 100, $"only {whole.Moments.Count} moments were seen");

        var random = new Random(seed);
        var picks = Pick(whole.Moments, random, Restarts);
        // The moment's own close, then one or two more at the same moment before the game plays on; both
        // while the pegging waits for a turn to pass or a series to clear, where each close hands the turn on.
        var runs = picks
            .Select((moment, index) => (moment, index))
            .Where(pick => pick.index * Parts / picks.Count == part)
            .SelectMany(pick => pick.moment.Turn == PendingTurn.None ? [(pick.moment, 2 + pick.index % 2)] : new[] { (pick.moment, 2), (pick.moment, 3) });
        foreach (var (moment, closes) in runs)
        {
            var folder = moment.Saved.RestoreInto(Folder($"from-{moment.Frame}-{closes}"));
            var left = moment.Totals;
            for (var close = 1; close < closes; close++)
            {
                features?.NewProcess();
                using var session = GameSession.Launch(folder, flow, new KeyedRandom(seed));
                TakeUp(session, moment, close, left);

                session.Quit();
                left = RoundTotals.Of(GameSession.Game);
            }

            var watch = new GameWatch();
            features?.NewProcess();
            using var last = GameSession.Launch(folder, flow, new KeyedRandom(seed), watch);
            TakeUp(last, moment, closes, left);
            var outcome = moment.GameOver ? GameOutcome.AsItStands(last, watch) : GameOutcome.PlayToTheEnd(last, Program.Level, watch, features);
            Compare(whole, moment, outcome, $"{Where(moment)}, closed {closes} times");
        }
    }

    [IsolatedTheory(EachCaseApart = true)]
    [InlineData(24, 31)]
    [InlineData(25, 32)]
    public void AGameStoppedAndStartedInProcessesOfTheirOwnEndsAsTheGameWithoutAStop(int flow, int seed)
    {
        var whole = Whole(flow, seed, manual: false, muggins: false, features: null);

        // Late moments, so that what is left of the game is short; each one's launches run beside the others'.
        var picks = new[]
        {
            (whole.Moments.Last(moment => moment.Turn == PendingTurn.Passing), new[] { "close" }),
            (whole.Moments.Last(moment => moment.Turn == PendingTurn.Clearing), ["close", "close"]),
            (whole.Moments.Last(moment => moment.State == GameStateNames.Scoring), ["kill"]),
            (whole.Moments.First(moment => moment.GameOver), ["close", "kill"]),
        };
        var results = new GameOutcome?[picks.Length];
        Parallel.For(0, picks.Length, i =>
        {
            var (moment, stops) = picks[i];
            // Two picks may be one moment (the last counting can be where the game ended): each has a folder of its own.
            var folder = moment.Saved.RestoreInto(Folder($"processes-{i}-{moment.Frame}"));
            foreach (var stop in stops)
            {
                Run(folder, flow, seed, stop);
            }

            results[i] = Run(folder, flow, seed, moment.GameOver ? "look" : "play");
        });

        foreach (var ((moment, stops), outcome) in picks.Zip(results))
        {
            Compare(whole, moment, outcome!, $"{Where(moment)}, stopped by close, {string.Join(", ", stops)} in processes of their own");
        }
    }

    /// <summary>
    /// The game played without a stop, once per flow, seed and counting for the whole run: the moments it saved and
    /// what it came to. Both halves of a game and the launches in processes of their own take it from there.
    /// </summary>
    private static WholeRun Whole(int flow, int seed, bool manual, bool muggins, EveryFeature? features)
    {
        var made = SharedResult.Of($"restart-whole {flow} {seed} {manual} {muggins} {features is not null}", () =>
        {
            var folder = Path.Combine(Path.GetTempPath(), "restart-whole-" + Guid.NewGuid().ToString("N"));
            return JsonSerializer.Serialize(PlayWhole(flow, seed, manual, muggins, features, folder));
        });
        return JsonSerializer.Deserialize<WholeRun>(made)!;
    }

    private static WholeRun PlayWhole(int flow, int seed, bool manual, bool muggins, EveryFeature? features, string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            var watch = new GameWatch();
            using var session = GameSession.Launch(folder, flow, new KeyedRandom(seed), watch);
            if (features is null)
            {
                GameSession.CountByHand(manual, muggins);
            }
            else
            {
                EveryFeature.TakeTutorialAndSwitchOn(session, watch);
            }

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

            var outcome = GameOutcome.PlayToTheEnd(session, Program.Level, watch, features);
            Assert.Empty(outcome.Problems);
            Assert.Equal(1, outcome.GamesBooked);
            var countingStarts = moments.Where(moment => moment.State is GameStateNames.Scoring or GameStateNames.Muggins)
                .GroupBy(moment => moment.Round)
                .ToDictionary(round => round.Key, round => round.First().Totals);
            return new WholeRun(moments.ConvertAll(moment => moment with { CountingStart = countingStarts.GetValueOrDefault(moment.Round) }), outcome);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The launch takes the saved game up where the last close left it (<paramref name="left"/>, the totals
    /// then) in the moment's round (the rest between two rounds goes on to the next deal).
    /// </summary>
    private static void TakeUp(GameSession session, Moment moment, int launch, RoundTotals left)
    {
        Program.TakeUp(session);
        var resumed = RoundTotals.Of(GameSession.Game);
        if (moment.GameOver)
        {
            // A finished game comes back as a new one.
            Assert.True(resumed == default && !GameSession.Game.gameOver.val, $"{Where(moment)}: launch {launch} came back with {resumed}");
            return;
        }

        // An automatic counting is counted again from its start; a manual one from the end of its last finished
        // count. A clear that an earlier launch left pending runs as the play is taken up, and books its go point.
        Assert.True(
            resumed == left
            || (moment.State == GameStateNames.PlayCards && launch > 1 && Between(left, resumed, Most))
            || (moment.State == GameStateNames.Scoring && resumed == moment.CountingStart)
            || (moment.State == GameStateNames.Muggins && Between(moment.CountingStart, resumed, left)),
            $"{Where(moment)}: launch {launch} came back with {resumed}");
        var round = moment.Round + (moment.State == GameStateNames.Empty ? 1 : 0);
        Assert.True(round == GameSession.Game.roundCount.val, $"{Where(moment)}: launch {launch} came back in round {GameSession.Game.roundCount.val}");
    }

    private static void Compare(WholeRun whole, Moment moment, GameOutcome outcome, string where)
    {
        Assert.True(outcome.Problems.Count == 0, $"{where}: {string.Join("; ", outcome.Problems)}");
        if (moment.GameOver)
        {
            Assert.Equal(whole.Outcome.Statistics, outcome.Statistics);
            Assert.Equal(0, outcome.GamesBooked);
            return;
        }

        Assert.True(outcome.GamesBooked == 1, $"{where}: {outcome.GamesBooked} games were booked");
        if (moment.State == GameStateNames.SelectBanker || (moment.State == GameStateNames.Muggins && moment.Muggins))
        {
            // The cut is made anew, and a count with muggins is claimed again, and the game that follows is another one.
            return;
        }

        var expected = whole.Outcome;
        var closing = moment.State == GameStateNames.Empty ? moment.Round + 1 : moment.Round;
        foreach (var (round, totals) in expected.Rounds.Where(pair => pair.Key >= closing))
        {
            Assert.True(outcome.Rounds.GetValueOrDefault(round) == totals, $"{where}: round {round} closed at {outcome.Rounds.GetValueOrDefault(round)}, not {totals}");
        }

        foreach (var (round, role) in outcome.UserRoles)
        {
            Assert.True(expected.UserRoles[round] == role, $"{where}: the user was {role} in round {round}, not {expected.UserRoles[round]}");
        }

        Assert.True(
            (expected.FinalRound, expected.Final) == (outcome.FinalRound, outcome.Final),
            $"{where}: the game ended in round {outcome.FinalRound} at {outcome.Final}, not in round {expected.FinalRound} at {expected.Final}");
        Assert.Equal(expected.Statistics, outcome.Statistics);
    }

    /// <summary>One launch of the program in a process of its own; the outcome it wrote, if any.</summary>
    private static GameOutcome? Run(string folder, int flow, int seed, string command)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Cribbage.Playtest.dll"), folder, $"{flow}", $"{seed}", command })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), $"the launch to {command} did not end");
        Assert.True(process.ExitCode == 0, $"the launch to {command} failed ({process.ExitCode}): {error.Result}");
        var line = output.Split('\n').FirstOrDefault(line => line.StartsWith(Program.OutcomeMark, StringComparison.Ordinal));
        return line is null ? null : JsonSerializer.Deserialize<GameOutcome>(line[Program.OutcomeMark.Length..]);
    }

    /// <summary>One moment of every saved phase and of each pending turn of the pegging, then others, in the order they came.</summary>
    private static List<Moment> Pick(List<Moment> moments, Random random, int count)
    {
        var picks = moments.GroupBy(moment => (moment.State, moment.GameOver, moment.Turn))
            .Select(phase => phase.ElementAt(random.Next(phase.Count())))
            .ToHashSet();
        while (picks.Count < Math.Min(count, moments.Count))
        {
            picks.Add(moments[random.Next(moments.Count)]);
        }

        return picks.OrderBy(moment => moment.Frame).ToList();
    }

    private static readonly RoundTotals Most = new(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);

    /// <summary>Every total of <paramref name="resumed"/> lies between those of <paramref name="low"/> and <paramref name="high"/>.</summary>
    private static bool Between(RoundTotals low, RoundTotals resumed, RoundTotals high)
    {
        int[] Of(RoundTotals t) => [t.User, t.Ai, t.UserPlay, t.UserHand, t.UserCrib, t.AiPlay, t.AiHand, t.AiCrib];
        return Of(low).Zip(Of(resumed), Of(high)).All(v => v.First <= v.Second && v.Second <= v.Third);
    }

    private static string Where(Moment moment) =>
        $"restarted from frame {moment.Frame} ({moment.State}{(moment.GameOver ? ", over" : "")}, {moment.Turn}, round {moment.Round}, {moment.Totals})";

    private string Folder(string name)
    {
        var folder = Path.Combine(root, name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>What the pegging is waiting for at a moment.</summary>
    public enum PendingTurn
    {
        None,

        /// <summary>The turn is passing to the other player.</summary>
        Passing,

        /// <summary>A clear of the series (after 31 or a go) or the end of the play is pending.</summary>
        Clearing,
    }

    private sealed record Moment(int Frame, string State, int Round, bool GameOver, bool Muggins, PendingTurn Turn, RoundTotals Totals, FolderSnapshot Saved)
    {
        /// <summary>The totals as the counting of the moment's round began.</summary>
        public RoundTotals CountingStart { get; init; }

        public static Moment Now(FolderSnapshot saved)
        {
            var game = GameSession.Game;
            var turn = game.gamePlayType.val != GameStateNames.PlayCards ? PendingTurn.None
                : game.clearType.val != -1 ? PendingTurn.Clearing
                : game.switching.val ? PendingTurn.Passing
                : PendingTurn.None;
            return new Moment(EngineTime.FrameCount, game.gamePlayType.val, game.roundCount.val, game.gameOver.val, game.curMuggins.val, turn, RoundTotals.Of(game), saved);
        }
    }

    private sealed record WholeRun(List<Moment> Moments, GameOutcome Outcome);
}
