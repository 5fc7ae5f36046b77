using System.Diagnostics;
using System.Globalization;
using Window.Bench;

// The game's window beside a bare Raylib-cs window, run by hand in Release under a display (Xvfb will do):
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project bench/Window.Bench -c Release [-- --runs 5 --seconds 25]
// Each run starts the bare window and the game (a first launch, in a fresh data folder) one after the other, in
// alternating order, so both meet the machine's load of the same minute; the figures are ratios of the two.
// With --relaunch the game has been started once on its folder before, unmeasured, so the run is a later start.
// With --play the game is played in its window from a first launch by the plain player of the whole-game tests, and
// the figures are those of play, from the game scene's first frame on.
// Internally, "--bare SECONDS" is the bare window itself and "--played SECONDS" the played game.

var invariant = CultureInfo.InvariantCulture;
if (Option("--bare") is { } bareSeconds)
{
    BareWindow.Run(double.Parse(bareSeconds, invariant));
    return;
}

if (Option("--played") is { } playedSeconds)
{
    PlayedWindow.Run(double.Parse(playedSeconds, invariant));
    return;
}

var runs = int.Parse(Option("--runs") ?? "5", invariant);
var seconds = Option("--seconds") ?? "25";
var relaunch = args.Contains("--relaunch");
var loadAtStart = LoadAverage();
var play = args.Contains("--play");
var games = new List<RunFigures>();
var plays = new List<PlayFigures>();
var bares = new List<RunFigures>();
for (var run = 0; run < runs; run++)
{
    var bench = Path.Combine(AppContext.BaseDirectory, "Window.Bench.dll");
    RunFigures Bare() => RunFigures.Parse(Start(bench, "--bare", seconds));
    void Game()
    {
        if (play)
        {
            plays.Add(PlayFigures.Parse(Start(bench, "--played", seconds)));
            return;
        }

        var folder = Path.Combine(Path.GetTempPath(), "window-bench-" + Guid.NewGuid().ToString("N"));
        var game = Path.Combine(AppContext.BaseDirectory, "Cribbage.Desktop.dll");
        try
        {
            if (relaunch)
            {
                Start(game, "--data-dir", folder, "--exit-after", "3", "--stats");
            }

            games.Add(RunFigures.Parse(Start(game, "--data-dir", folder, "--exit-after", seconds, "--stats")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    if (run % 2 == 0)
    {
        bares.Add(Bare());
        Game();
    }
    else
    {
        Game();
        bares.Add(Bare());
    }

    Console.Error.WriteLine($"run {run + 1} of {runs} done");
}

Console.WriteLine($"The game ({(play ? "played from the first launch" : relaunch ? "a later start" : "the first launch")}) beside a bare window, {runs} runs of {seconds} s; min / median / max");
Console.WriteLine($"Load average (1, 5, 15 min) at the start: {loadAtStart}; at the end: {LoadAverage()}");
Console.WriteLine("| figure | game | bare window | game / bare |");
Console.WriteLine("| --- | --- | --- | --- |");
if (play)
{
    PlayRow("longest frame in play, the game scene's first included (ms)", p => p.LongestMs, f => f.LongestSteadyMs, "0.0");
    PlayRow("the game scene's first frame (ms)", p => p.FirstMs, f => f.LongestSteadyMs, "0.0");
    Console.WriteLine($"| its update / its draw (ms) | {Spread(plays.Select(p => p.FirstUpdateMs), "0.0")} / {Spread(plays.Select(p => p.FirstDrawMs), "0.0")} | – | – |");
    PlayRow("longest frame in play after the game scene's first (ms)", p => p.LongestAfterFirstMs, f => f.LongestSteadyMs, "0.0");
    PlayRow("update + draw mean in play (ms)", p => p.UpdateDrawMs, f => f.UpdateDrawMs, "0.000");
    Console.WriteLine($"| frames of play that painted sprites while drawing | {Spread(plays.Select(p => (double)p.PaintingFrames), "0")} | – | – |");
    Console.WriteLine($"| sprites painted while drawing in play | {Spread(plays.Select(p => (double)p.PaintedSprites), "0")} | – | – |");
    Console.WriteLine($"| allocated a frame in play (KiB) | {Spread(plays.Select(p => p.KiBAFrame), "0.0")} | – | – |");
    Console.WriteLine($"| gen2 collections in play | {Spread(plays.Select(p => (double)p.Gen2), "0")} | {Spread(bares.Select(f => (double)f.Gen2Steady), "0")} | – |");
    Console.WriteLine($"| rounds played | {Spread(plays.Select(p => (double)p.Rounds), "0")} | – | – |");
    return;
}

Row("start to the first frame (s)", f => f.FirstFrameSeconds, "0.00");
Row("peak working set (MiB)", f => f.PeakMiB, "0");
Row("longest frame after the last scene's first (ms)", f => f.LongestSteadyMs, "0.0");
Row("update + draw mean (ms)", f => f.UpdateDrawMs, "0.000");
Console.WriteLine($"| allocated a frame after the last scene's first (KiB) | {Spread(games.Select(f => f.SteadyKiBAFrame), "0.0")} | {Spread(bares.Select(f => f.SteadyKiBAFrame), "0.0")} | – |");
Count("gen2 collections", f => f.Gen2);
Count("gen2 after the last scene's first frame", f => f.Gen2Steady);

void PlayRow(string figure, Func<PlayFigures, double> ofPlay, Func<RunFigures, double> ofBare, string format)
{
    var ratios = plays.Zip(bares, (p, b) => ofPlay(p) / ofBare(b)).ToList();
    Console.WriteLine($"| {figure} | {Spread(plays.Select(ofPlay), format)} | {Spread(bares.Select(ofBare), format)} | {Spread(ratios, "0.00")} × |");
}

void Row(string figure, Func<RunFigures, double> of, string format)
{
    var ratios = games.Zip(bares, (g, b) => of(g) / of(b)).ToList();
    Console.WriteLine($"| {figure} | {Spread(games.Select(of), format)} | {Spread(bares.Select(of), format)} | {Spread(ratios, "0.00")} × |");
}

void Count(string figure, Func<RunFigures, int> of) =>
    Console.WriteLine($"| {figure} | {Spread(games.Select(f => (double)of(f)), "0")} | {Spread(bares.Select(f => (double)of(f)), "0")} | – |");

string Spread(IEnumerable<double> values, string format)
{
    var sorted = values.Order().ToArray();
    var median = sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    return string.Join(" / ", new[] { sorted[0], median, sorted[^1] }.Select(v => v.ToString(format, invariant)));
}

string? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}

// The machine's load moves the figures far more than most changes do, so the table says what it was.
static string LoadAverage() =>
    File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

static string Start(string dll, params string[] arguments)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
    start.ArgumentList.Add(dll);
    foreach (var argument in arguments)
    {
        start.ArgumentList.Add(argument);
    }

    using var process = Process.Start(start) ?? throw new InvalidOperationException($"{dll} did not start");
    var error = process.StandardError.ReadToEndAsync();
    var output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    return process.ExitCode == 0
        ? output
        : throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {process.ExitCode}:\n{output}\n{error.Result}");
}
