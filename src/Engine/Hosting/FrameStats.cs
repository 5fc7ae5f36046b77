using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Hosting;

/// <summary>Frame-time and memory figures of a run, for the desktop program's --stats.</summary>
public sealed class FrameStats
{
    private readonly List<double> updates = new();
    private readonly List<double> draws = new();

    public int FramesDrawn => draws.Count;

    public void Add(FrameTiming timing)
    {
        updates.Add(timing.UpdateSeconds);
        draws.Add(timing.DrawSeconds);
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
        var (updateMean, updateP99) = Summarise(updates);
        var (drawMean, drawP99) = Summarise(draws);
        using var process = Process.GetCurrentProcess();
        var text = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        text.AppendLine(invariant, $"frames drawn: {FramesDrawn}");
        text.AppendLine(invariant, $"update: mean {updateMean:0.000} ms, p99 {updateP99:0.000} ms");
        text.AppendLine(invariant, $"draw: mean {drawMean:0.000} ms, p99 {drawP99:0.000} ms");
        text.AppendLine(invariant, $"peak working set: {process.PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MiB");
        text.Append(invariant, $"GC collections: gen0 {GC.CollectionCount(0)}, gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)}");
        return text.ToString();
    }
}
