/*
 * Turns the command line into an immutable record that Program reads before it touches the data
 * folder or the window. Parse walks the arguments once; an option that takes a value gets it
 * through Value, which moves the loop's own index past it, and a helper then checks the text where
 * its form matters. A refusal is an ArgumentException, which Program prints with Usage before it
 * exits with code 2.
 */
using System.Globalization;

namespace Cribbage.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Kept in step by hand with the switch in Parse, and with the default of Size, which it
    /// repeats.
    /// </summary>
    public const string Usage = """
        usage: Cribbage.Desktop [options]
          --data-dir DIR        keep saved games, settings and logs in DIR
          --screenshot PATH     write a PNG of the window just before the program exits
          --exit-after SECONDS  quit by itself after so many seconds
          --stats               print frame-time and memory figures at exit
          --flow 24|25          force one of the two interaction flows
          --scene NAME          start in the named scene
          --size WxH            open the window at this size (default 540x960)
          --help                show this text
        """;

    public string? DataDir { get; init; }

    public string? Screenshot { get; init; }

    public double? ExitAfter { get; init; }

    public bool Stats { get; init; }

    /// <summary>
    /// Null when not given; the table and tutorial check scenes test only for 25, so null and 24
    /// act alike there.
    /// </summary>
    public int? Flow { get; init; }

    /// <summary>
    /// Not checked here: Program refuses a name that is not registered, and on null picks the first
    /// scene itself.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>The window's size in pixels, width then height.</summary>
    public (int Width, int Height) Size { get; init; } = (540, 960);

    public bool Help { get; init; }

    /// <summary>Reads the options; a wrong command line throws an <see cref="ArgumentException"/> saying what is wrong.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Each arm copies the record with one property changed, so a repeated option keeps its
            // last value. Help does not end the loop: a bad option after it still throws.
            options = name switch
            {
                "--data-dir" => options with { DataDir = Value(args, ref i) },
                "--screenshot" => options with { Screenshot = Value(args, ref i) },
                "--exit-after" => options with { ExitAfter = ParseSeconds(Value(args, ref i)) },
                "--stats" => options with { Stats = true },
                "--flow" => options with { Flow = ParseFlow(Value(args, ref i)) },
                "--scene" => options with { Scene = Value(args, ref i) },
                "--size" => options with { Size = ParseSize(Value(args, ref i)) },
                "--help" or "-h" => options with { Help = true },
                _ => throw new ArgumentException($"unknown option \"{name}\""),
            };
        }

        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        // The next argument is taken whatever it looks like, so "--scene --stats" asks for a scene
        // called "--stats" and leaves Stats false.
        if (i + 1 >= args.Count || args[i + 1].Length == 0)
        {
            throw new ArgumentException($"{name} needs a value");
        }

        return args[++i];
    }

    /// <summary>
    /// Overflowing text such as "1e999" parses as infinity, which is above zero, so the finite test
    /// is what refuses it.
    /// </summary>
    private static double ParseSeconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) &&
        double.IsFinite(seconds) && seconds > 0
            ? seconds
            : throw new ArgumentException($"--exit-after needs a positive number of seconds, not \"{text}\"");

    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x');
        // The count is tested before the parts are indexed. NumberStyles.None takes digits only:
        // "540x960" gives (540, 960), while "-540x960", "540 x960" and "540X960" are refused.
        return parts.Length == 2 &&
               int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) &&
               int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) &&
               width is >= 100 and <= 8192 && height is >= 100 and <= 8192
            ? (width, height)
            : throw new ArgumentException($"--size is WIDTHxHEIGHT in pixels (100 to 8192 each), not \"{text}\"");
    }

    private static int ParseFlow(string text) => text switch
    {
        "24" => 24,
        "25" => 25,
        _ => throw new ArgumentException($"--flow is 24 or 25, not \"{text}\""),
    };
}
