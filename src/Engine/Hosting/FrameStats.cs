using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Hosting;

/// <summary>
/// Frame-time and memory figures of a run, for the desktop program's --stats: the whole frame (from one
/// frame's start to the next one's, the wait for the frame rate included), its updating and its drawing,
/// and how long after the program started each scene showed its first frame.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> frames = new();
    private readonly List<double> updates = new();
    private readonly List<double> draws = new();
    private readonly List<(string Scene, double Seconds)> firstFrames = new();

    // Where the last scene to show began, so its steady state can be told from the loading before it.
    private int lastSceneFrame;
    private int lastSceneGen2;
    private long lastSceneAllocated;

    public int FramesDrawn => draws.Count;

    /// <summary>The scenes in the order they first showed, with the seconds from the program's start to their first frame.</summary>
    public IReadOnlyList<(string Scene, double Seconds)> FirstFrames => firstFrames;

    public void Add(FrameTiming timing)
    {
        updates.Add(timing.UpdateSeconds);
        draws.Add(timing.DrawSeconds);
    }

    /// <summary>Adds the length of a whole frame: from its start to the start of the next.</summary>
    public void AddFrameTime(double seconds) => frames.Add(seconds);

    /// <summary>Notes that a frame of the scene was drawn so many seconds after the program started; only the first counts.</summary>
    public void NoteFrameOf(string scene, double secondsSinceStart)
    {
        if (!firstFrames.Exists(f => f.Scene == scene))
        {
            firstFrames.Add((scene, secondsSinceStart));
            lastSceneFrame = frames.Count;
            lastSceneGen2 = GC.CollectionCount(2);
            lastSceneAllocated = GC.GetTotalAllocatedBytes();
        }
    }

    /// <summary>The mean and the 99th percentile (nearest rank) of the samples, in milliseconds.</summary>
    public static (double Mean, double P99) Summarise(IReadOnlyCollection<double> seconds)
    {
        if (seconds.Count == 0)
        {
            return (0, 0);
        }

        var sorted = seconds.Order().ToArray();
        var rank = (int)Math.Ceiling(0.99 * sorted.Length) - 1;
        return (sorted.Average() * 1000, sorted[rank] * 1000);
    }

    public string Format()
    {
        var (frameMean, frameP99) = Summarise(frames);
        var (updateMean, updateP99) = Summarise(updates);
        var (drawMean, drawP99) = Summarise(draws);
        using var process = Process.GetCurrentProcess();
        var text = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        text.AppendLine(invariant, $"frames drawn: {FramesDrawn}");
        text.AppendLine(invariant, $"whole frame: mean {frameMean:0.000} ms, p99 {frameP99:0.000} ms, longest {frames.DefaultIfEmpty().Max() * 1000:0.000} ms");
        text.AppendLine(invariant, $"update: mean {updateMean:0.000} ms, p99 {updateP99:0.000} ms");
        text.AppendLine(invariant, $"draw: mean {drawMean:0.000} ms, p99 {drawP99:0.000} ms");
        var shown = firstFrames.Select(f => string.Create(invariant, $"{f.Scene} at {f.Seconds:0.000} s"));
        text.AppendLine(invariant, $"first frame after the start: {string.Join(", ", shown.DefaultIfEmpty("none"))}");
        if (firstFrames.Count > 0)
        {
            var steady = frames.Skip(lastSceneFrame + 1).DefaultIfEmpty().Max() * 1000;
            var allocated = (GC.GetTotalAllocatedBytes() - lastSceneAllocated) / 1024.0 / Math.Max(1, FramesDrawn - lastSceneFrame);
            text.AppendLine(invariant, $"after the first frame of {firstFrames[^1].Scene}: longest frame {steady:0.000} ms, gen2 collections {GC.CollectionCount(2) - lastSceneGen2}, allocated {allocated:0.0} KiB a frame");
        }

        text.AppendLine(invariant, $"peak working set: {process.PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MiB");
        text.Append(invariant, $"GC collections: gen0 {GC.CollectionCount(0)}, gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)}");
        return text.ToString();
    }
}
