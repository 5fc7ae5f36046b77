using System.Diagnostics;
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Playtest;
using Engine.Platform;
using EngineTime = Engine.Time.Time;

// Speed of whole games on the headless host, played through the screen by the plain player, run by hand in Release
// (and in Debug for what a frame costs the tests, which run in Debug):
//   dotnet run --project bench/Game.Bench -c Release [-- --games N]
// Each game starts from a first launch in a fresh data folder; a game's frames are its game time at 60 frames a second.
// The first game of a run pays for the compiling, so its frames are the slowest and its launch the longest.

var games = args.SkipWhile(arg => arg != "--games").Skip(1).Select(int.Parse).FirstOrDefault(2);
#if DEBUG
const string Build = "Debug";
#else
const string Build = "Release";
#endif
Console.WriteLine($"Whole-game benchmark ({Build}, {(Debugger.IsAttached ? "debugger attached" : "no debugger")}), {games} game(s) a flow");
foreach (var flow in new[] { 24, 25 })
{
    for (var i = 0; i < games; i++)
    {
        Console.WriteLine($"  flow {flow}, seed {i + 1}: {PlayOne(flow, i + 1)}");
    }
}

static string PlayOne(int flow, int seed)
{
    var folder = Path.Combine(Path.GetTempPath(), "game-bench-" + Guid.NewGuid().ToString("N"));
    try
    {
        RandomSource.Reset(seed);
        var launch = Stopwatch.StartNew();
        using var session = GameSession.Launch(folder, flow);
        var toTable = launch.Elapsed;
        var player = new TablePlayer(session, GameLevel.Standard);
        var watch = new GameWatch();
        session.Host.AddSystem(watch);

        GC.Collect();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        var firstFrame = EngineTime.FrameCount;
        var clock = Stopwatch.StartNew();
        GameDriver.PlayUntil(session, player.Act, watch, () => DialogManager.instance?.CurrentDialog is GameOverDialog, "the game over");
        clock.Stop();
        var frames = EngineTime.FrameCount - firstFrame;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var gcs = $"{GC.CollectionCount(0) - collections} GCs, {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F0} ms paused";
        var faults = watch.Faults.Count == 0 ? "no faults" : $"{watch.Faults.Count} faults";
        return $"{GameSession.Game.roundCount.val} rounds, {frames} frames in {clock.Elapsed.TotalSeconds:F2} s = " +
            $"{frames / clock.Elapsed.TotalSeconds:F0} frames/s ({clock.Elapsed.TotalMilliseconds * 1000 / frames:F0} us a frame), " +
            $"{bytes / frames / 1024.0:F1} KiB allocated a frame ({gcs}); launch to the table {toTable.TotalMilliseconds:F0} ms " +
            $"(the splash's two seconds of game time run unpaced); {faults}";
    }
    finally
    {
        Directory.Delete(folder, recursive: true);
    }
}
