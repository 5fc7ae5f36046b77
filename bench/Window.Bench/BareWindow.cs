/*
 * Runs a paced draw loop in a plain window and reports how long frames and draws took. Run opens
 * the window, uploads the textures, collects timings in two lists until the time is up or the
 * window is closed, then releases everything and calls Print. The window must exist before
 * textures are loaded and until they are unloaded, because they live in its graphics context.
 * RunFigures parses the printed lines, so their wording is a contract between the two.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Window.Bench;

using RL = Raylib_cs.Raylib;

/// <summary>
/// The baseline: a Raylib-cs window of the game's size drawing a few textures at the game's frame rate, and
/// nothing else. It prints its figures in the lines of the game's --stats, so both are read alike.
/// </summary>
internal static class BareWindow
{
    private const int Width = 540;
    private const int Height = 960;
    private const double FrameSeconds = 1.0 / 60;

    public static void Run(double seconds)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(Width, Height, "Bare window");
        var textures = MakeTextures();
        var frames = new List<double>();
        var draws = new List<double>();
        double? firstFrame = null;
        var clock = Stopwatch.StartNew();
        var previous = 0.0;
        while (!RL.WindowShouldClose())
        {
            var now = clock.Elapsed.TotalSeconds;
            // A frame's length runs from one loop start to the next, pacing wait included, so the
            // first pass has nothing to record and N draws give N - 1 lengths.
            if (draws.Count > 0)
            {
                frames.Add(now - previous);
            }

            previous = now;
            var drawStart = Stopwatch.GetTimestamp();
            Draw(textures, now);
            draws.Add(Stopwatch.GetElapsedTime(drawStart).TotalSeconds);
            // Only the first pass evaluates the right side, so the process lookup is not repeated.
            firstFrame ??= SinceProgramStart();
            // The limit is tested after drawing, so even a limit of zero seconds yields one drawn
            // frame.
            if (now >= seconds)
            {
                break;
            }

            // The wait counts from this frame's own start, so a late frame is not made up by
            // shortening later ones.
            while (clock.Elapsed.TotalSeconds < now + FrameSeconds)
            {
                Thread.Sleep(1);
            }
        }

        foreach (var texture in textures)
        {
            RL.UnloadTexture(texture);
        }

        RL.CloseWindow();
        Print(frames, draws, firstFrame ?? 0);
    }

    private static Texture2D[] MakeTextures()
    {
        Image[] images =
        [
            RL.GenImageGradientLinear(Width, Height, 0, new Color(14, 74, 42, 255), new Color(32, 120, 70, 255)),
            RL.GenImageChecked(128, 128, 16, 16, Color.White, Color.LightGray),
            RL.GenImageGradientRadial(200, 200, 0.2f, Color.Gold, Color.Blank),
            RL.GenImageColor(180, 260, Color.RayWhite),
        ];
        // ToArray forces the uploads now; left lazy, the query would read the images after the
        // loop below has freed them.
        var textures = images.Select(image => RL.LoadTextureFromImage(image)).ToArray();
        foreach (var image in images)
        {
            RL.UnloadImage(image);
        }

        return textures;
    }

    private static void Draw(Texture2D[] textures, double now)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        RL.DrawTexture(textures[0], 0, 0, Color.White);
        // The swing stays within 100 pixels and the rotation within 10 degrees: at a swing of 100,
        // x is 200 and the angle 10.
        var swing = (float)Math.Sin(now) * 100;
        for (var i = 1; i < textures.Length; i++)
        {
            RL.DrawTextureEx(textures[i], new Vector2(100 + swing, 200 * i), swing / 10, 1f, Color.White);
        }

        RL.EndDrawing();
    }

    private static void Print(List<double> frames, List<double> draws, double firstFrame)
    {
        var invariant = CultureInfo.InvariantCulture;
        using var process = Process.GetCurrentProcess();
        // Skips the first recorded length, which spans the first frame, and falls back to 0 when
        // nothing is left.
        var longest = frames.Skip(1).DefaultIfEmpty().Max() * 1000;
        Console.WriteLine(string.Create(invariant, $"frames drawn: {draws.Count}"));
        Console.WriteLine(string.Create(invariant, $"whole frame: mean {frames.DefaultIfEmpty().Average() * 1000:0.000} ms, longest {frames.DefaultIfEmpty().Max() * 1000:0.000} ms"));
        // Nothing is updated here, but RunFigures throws if the line is absent and adds its value
        // to the draw mean.
        Console.WriteLine("update: mean 0.000 ms");
        Console.WriteLine(string.Create(invariant, $"draw: mean {draws.Average() * 1000:0.000} ms"));
        Console.WriteLine(string.Create(invariant, $"first frame after the start: Bare at {firstFrame:0.000} s"));
        Console.WriteLine(string.Create(invariant, $"after the first frame of Bare: longest frame {longest:0.000} ms, gen2 collections {GC.CollectionCount(2)}, allocated {GC.GetTotalAllocatedBytes() / 1024.0 / Math.Max(1, draws.Count):0.0} KiB a frame"));
        Console.WriteLine(string.Create(invariant, $"peak working set: {process.PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MiB"));
        Console.WriteLine(string.Create(invariant, $"GC collections: gen0 {GC.CollectionCount(0)}, gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)}"));
    }

    /// <summary>
    /// Measured from the process start on the wall clock, so it includes runtime startup, window
    /// creation and texture loading, which the loop's stopwatch misses.
    /// </summary>
    private static double SinceProgramStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }
}
