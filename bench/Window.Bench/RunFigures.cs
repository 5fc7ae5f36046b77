/*
 * Picks each figure out of a run's output with its own small pattern, so unrelated lines may come
 * between them. Parse builds the record through Number, which fails on the first missing figure
 * instead of substituting a default.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Window.Bench;

/// <summary>The figures of one run, read from the lines of the game's --stats (which the bare window prints too).</summary>
internal sealed partial record RunFigures(
    double FirstFrameSeconds,
    double PeakMiB,
    double LongestSteadyMs,
    double UpdateDrawMs,
    int Gen2,
    int Gen2Steady,
    double SteadyKiBAFrame)
{
    /// <summary>
    /// Update and draw are printed as separate means and added here, so 0.000 and 0.412 give 0.412.
    /// </summary>
    public static RunFigures Parse(string output) => new(
        Number(FirstFrame(), output),
        Number(Peak(), output),
        Number(Steady(), output),
        Number(Update(), output) + Number(Draw(), output),
        (int)Number(Gen2Total(), output),
        (int)Number(Gen2AfterScene(), output),
        Number(AllocatedAfterScene(), output));

    /// <summary>
    /// Expects the value in the pattern's first group and reads only the first match in the output.
    /// </summary>
    private static double Number(Regex pattern, string output)
    {
        var match = pattern.Match(output);
        return match.Success
            ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
            : throw new FormatException($"The run printed no \"{pattern}\":\n{output}");
    }

    [GeneratedRegex(@"first frame after the start: \w+ at ([\d.]+) s")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"peak working set: ([\d.]+) MiB")]
    private static partial Regex Peak();

    [GeneratedRegex(@"after the first frame of \w+: longest frame ([\d.]+) ms")]
    private static partial Regex Steady();

    [GeneratedRegex(@"update: mean ([\d.]+) ms")]
    private static partial Regex Update();

    [GeneratedRegex(@"draw: mean ([\d.]+) ms")]
    private static partial Regex Draw();

    [GeneratedRegex(@"GC collections: gen0 \d+, gen1 \d+, gen2 (\d+)")]
    private static partial Regex Gen2Total();

    /// <summary>
    /// The dot does not cross a line break, so the count must stand on the same line as the prefix;
    /// this keeps it apart from the total on the "GC collections" line.
    /// </summary>
    [GeneratedRegex(@"after the first frame of \w+: .*gen2 collections (\d+)")]
    private static partial Regex Gen2AfterScene();

    [GeneratedRegex(@"after the first frame of \w+: .*allocated ([\d.]+) KiB a frame")]
    private static partial Regex AllocatedAfterScene();
}
