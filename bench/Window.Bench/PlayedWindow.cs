using System.Diagnostics;
using System.Globalization;
using Cribbage.App.Data;
using Cribbage.Playtest;
using Cribbage.Table.Layout;
using Engine.Audio;
using Engine.Platform;
using Engine.Platform.Ads;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Raylib.Rendering;

namespace Window.Bench;

/// <summary>
/// The game played in a real window, from a first launch: the desktop program's drawing (fonts, the store of painted
/// sprites, the scene pass with the table's art painted ahead during the splash, the simulated ads) on the headless
/// host, whose plain player taps the scenes through the engine's input as the whole-game tests do. Frames are paced to
/// 60 a second on the real clock as the program's are; the game's clock steps 1/60 s a frame. Prints the figures of
/// play, from the game scene's first frame on (that frame included).
/// </summary>
internal static class PlayedWindow
{
    private const double FrameSeconds = 1.0 / 60;

    public static void Run(double seconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "window-bench-play-" + Guid.NewGuid().ToString("N"));
        try
        {
            Play(folder, seconds);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Play(string folder, double seconds)
    {
        using var window = RaylibBackend.Open("Cribbage, played", 540, 960);
        using var audio = new RaylibAudioOutput();
        AudioOutput.Current = audio;
        using var fonts = new FontLibrary();
        using var textures = new SpriteTextureCache(fonts, new PaintedSpriteStore(Path.Combine(folder, "cache", "sprites"), fonts.Edition));
        using var uiThread = new WorkThread("ui");
        using var ads = new SimulatedAdLibrary();
        AdBridge.Install(ads, uiThread);
        RandomSource.Reset(1);
        using var session = GameSession.Start(folder, 24);
        // The pass measures text with the window's fonts; the host's reset of the engine came before.
        using var scene = new ScenePass(textures);
        window.AddPass(scene);
        scene.PrepareLoadedScenes();
        scene.PaintAhead(TableSprites.ForChosenStyles());
        var host = session.Host;
        host.Display = window;

        var figures = new PlayMeter();
        var clock = Stopwatch.StartNew();
        var frameStart = 0.0;
        var madeSoFar = 0;
        double? playStart = null;
        host.FrameRan += () =>
        {
            while (clock.Elapsed.TotalSeconds < frameStart + FrameSeconds)
            {
                Thread.Sleep(clock.Elapsed.TotalSeconds < frameStart + FrameSeconds - 0.002 ? 1 : 0);
            }

            var next = clock.Elapsed.TotalSeconds;
            if (playStart is null && session.Manager is not null)
            {
                playStart = next;
                figures.Begin(madeSoFar);
            }

            if (playStart is not null)
            {
                figures.Add(next - frameStart, host.LastFrameTiming, scene.MadeWhileDrawing);
            }

            frameStart = next;
            madeSoFar = scene.MadeWhileDrawing;
        };

        host.RunUntilOrThrow(() => session.Manager is not null, 10f, "the game scene");
        var player = new TablePlayer(session, GameLevel.Standard) { PlaysOn = true };
        var watch = new GameWatch();
        host.AddSystem(watch);
        GameDriver.PlayUntil(session, player.Act, watch, () => clock.Elapsed.TotalSeconds - playStart >= seconds, "the end of the run");
        var allPaintedAhead = scene.PaintedAhead;
        session.Quit();
        AdBridge.Install(null, null);
        AudioOutput.Current = null!;
        Console.WriteLine(figures.Format(GameSession.Game.roundCount.val, allPaintedAhead));
    }

    /// <summary>What the frames of play cost: their lengths, their updating and drawing, the sprites painted while drawing, garbage and gen2 collections.</summary>
    private sealed class PlayMeter
    {
        private readonly List<double> frames = new();
        private readonly List<double> work = new();
        private int paintingFrames;
        private int madeBefore;
        private int made;
        private long allocatedBefore;
        private int gen2Before;
        private Engine.Hosting.FrameTiming first;

        public void Begin(int madeWhileDrawing)
        {
            made = madeBefore = madeWhileDrawing;
            allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            gen2Before = GC.CollectionCount(2);
        }

        public void Add(double frameSeconds, Engine.Hosting.FrameTiming timing, int madeWhileDrawing)
        {
            if (frames.Count == 0)
            {
                first = timing;
            }

            frames.Add(frameSeconds);
            work.Add(timing.UpdateSeconds + timing.DrawSeconds);
            if (madeWhileDrawing != made)
            {
                paintingFrames++;
                made = madeWhileDrawing;
            }
        }

        public string Format(int rounds, bool allPaintedAhead)
        {
            var invariant = CultureInfo.InvariantCulture;
            var bytes = (GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / (double)Math.Max(1, frames.Count);
            return string.Create(invariant, $"in play: {frames.Count} frames, {rounds} rounds; longest frame {frames.DefaultIfEmpty().Max() * 1000:0.000} ms; ") +
                string.Create(invariant, $"the game scene's first frame {frames.FirstOrDefault() * 1000:0.000} ms (update {first.UpdateSeconds * 1000:0.000} ms, draw {first.DrawSeconds * 1000:0.000} ms), the longest after it {frames.Skip(1).DefaultIfEmpty().Max() * 1000:0.000} ms; ") +
                string.Create(invariant, $"update + draw mean {work.DefaultIfEmpty().Average() * 1000:0.000} ms; frames that painted sprites while drawing {paintingFrames} ({made - madeBefore} sprites); ") +
                string.Create(invariant, $"allocated {bytes / 1024:0.0} KiB a frame; gen2 collections {GC.CollectionCount(2) - gen2Before}; everything painted ahead: {(allPaintedAhead ? "yes" : "no")}");
        }
    }
}
