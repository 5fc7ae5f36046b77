/*
 * Turns the output of a played run into numbers with one generated pattern, whose named groups
 * Parse looks up by name. Text that does not match raises a FormatException carrying the whole
 * output.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Window.Bench;

/// <summary>The figures of one played run, read from the line the played window prints.</summary>
internal sealed partial record PlayFigures(double LongestMs, double FirstMs, double FirstUpdateMs, double FirstDrawMs, double LongestAfterFirstMs, double UpdateDrawMs, int PaintingFrames, int PaintedSprites, double KiBAFrame, int Gen2, int Rounds)
{
    public static PlayFigures Parse(string output)
    {
        var match = Line().Match(output);
        if (!match.Success)
        {
            throw new FormatException($"The played run printed no figures of play:\n{output}");
        }

        double Number(string name) => double.Parse(match.Groups[name].Value, CultureInfo.InvariantCulture);
        // Arguments are positional and many share a type, so a swapped pair would still compile;
        // keep them in the record's order.
        return new PlayFigures(Number("longest"), Number("first"), Number("firstupdate"), Number("firstdraw"), Number("after"), Number("work"), (int)Number("frames"), (int)Number("sprites"), Number("kib"), (int)Number("gen2"), (int)Number("rounds"));
    }

    /// <summary>
    /// Must follow the wording of PlayMeter.Format in PlayedWindow exactly. Text after the gen2
    /// count is left unmatched and ignored.
    /// </summary>
    [GeneratedRegex(@"in play: \d+ frames, (?<rounds>\d+) rounds; longest frame (?<longest>[\d.]+) ms; the game scene's first frame (?<first>[\d.]+) ms \(update (?<firstupdate>[\d.]+) ms, draw (?<firstdraw>[\d.]+) ms\), the longest after it (?<after>[\d.]+) ms; update \+ draw mean (?<work>[\d.]+) ms; frames that painted sprites while drawing (?<frames>\d+) \((?<sprites>\d+) sprites\); allocated (?<kib>[\d.]+) KiB a frame; gen2 collections (?<gen2>\d+)")]
    private static partial Regex Line();
}
