using System.Diagnostics;
using System.Globalization;
using Window.Bench;

// The game's window beside a bare Raylib-cs window, run by hand in Release under a display (Xvfb will do):
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project bench/Window.Bench -c Release [-- --runs 5 --seconds 25]
// Each run starts the bare window and the game (a first launch, in a fresh data folder) one after the other, in
// alternating order, so both meet the machine's load of the same minute; the figures are ratios of the two.
// With --relaunch the game has been started once on its folder before, unmeasured, so the run is a later start.
// Internally, "--bare SECONDS" is the bare window itself.

var invariant = CultureInfo.InvariantCulture;
if (Option("--bare") is { } bareSeconds)
{
    BareWindow.Run(double.Parse(bareSeconds, invariant));
    return;
}

var runs = int.Parse(Option("--runs") ?? "5", invariant);
var seconds = Option("--seconds") ?? "25";
var relaunch = args.Contains("--relaunch");
var loadAtStart = LoadAverage();
var games = new List<RunFigures>();
var bares = new List<RunFigures>();
for (var run = 0; run < runs; run++)
{
    RunFigures Bare() => Start(Path.Combine(AppContext.BaseDirectory, "Window.Bench.dll"), "--bare", seconds);
    RunFigures Game()
    {
        var folder = Path.Combine(Path.GetTempPath(), "window-bench-" + Guid.NewGuid().ToString("N"));
        var game = Path.Combine(AppContext.BaseDirectory, "Cribbage.Desktop.dll");
        try
        {
            if (relaunch)
            {
                Start(game, "--data-dir", folder, "--exit-after", "3", "--stats");
            }

            return Start(game, "--data-dir", folder, "--exit-after", seconds, "--stats");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    if (run % 2 == 0)
    {
        bares.Add(Bare());
        games.Add(Game());
    }
    else
    {
        games.Add(Game());
        bares.Add(Bare());
    }

    Console.Error.WriteLine($"run {run + 1} of {runs} done");
}

Console.WriteLine($"The game ({(relaunch ? "a later start" : "the first launch")}) beside a bare window, {runs} runs of {seconds} s; min / median / max");
Console.WriteLine($"Load average (1, 5, 15 min) at the start: {loadAtStart}; at the end: {LoadAverage()}");
Console.WriteLine("| figure | game | bare window | game / bare |");
Console.WriteLine("| --- | --- | --- | --- |");
Row("start to the first frame (s)", f => f.FirstFrameSeconds, "0.00");
Row("peak working set (MiB)", f => f.PeakMiB, "0");
Row("longest frame after the last scene's first (ms)", f => f.LongestSteadyMs, "0.0");
Row("update + draw mean (ms)", f => f.UpdateDrawMs, "0.000");
Count("gen2 collections", f => f.Gen2);
Count("gen2 after the last scene's first frame", f => f.Gen2Steady);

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

static RunFigures Start(string dll, params string[] arguments)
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
        ? RunFigures.Parse(output)
        : throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {process.ExitCode}:\n{output}\n{error.Result}");
}
