using Engine.Audio.Synthesis;

namespace Cribbage.App.Audio;

/// <summary>The instruments of the game's sounds, as partials (frequency ratio, gain, decay in seconds).</summary>
internal static class Timbre
{
    /// <summary>A small bell: near-harmonic, the upper partials slightly stretched for shimmer.</summary>
    public static readonly Partial[] Bell = [new(1, 1, 0.6), new(2, 0.35, 0.3), new(3, 0.12, 0.15), new(4.16, 0.1, 0.08), new(5.43, 0.04, 0.05)];

    /// <summary>A glockenspiel bar: the bar's inharmonic overtones, bright and glassy.</summary>
    public static readonly Partial[] Glock = [new(1, 1, 0.5), new(2.76, 0.3, 0.12), new(5.4, 0.1, 0.05), new(8.93, 0.04, 0.02)];

    /// <summary>Soft electric keys: harmonic and warm, for phrases.</summary>
    public static readonly Partial[] Keys = [new(1, 1, 0.7), new(2, 0.4, 0.35), new(3, 0.18, 0.2), new(4, 0.08, 0.12), new(5, 0.04, 0.08)];

    /// <summary>A marimba bar under a soft mallet.</summary>
    public static readonly Partial[] Marimba = [new(1, 1, 0.25), new(3.98, 0.3, 0.05), new(9.9, 0.08, 0.015)];

    /// <summary>A block of hard wood: everything dies within a few hundredths of a second.</summary>
    public static readonly Partial[] Wood = [new(1, 1, 0.035), new(2.57, 0.5, 0.018), new(4.2, 0.25, 0.01), new(6.9, 0.1, 0.006)];

    /// <summary>A muted reed: odd harmonics, a soft buzz that says no without shrilling.</summary>
    public static readonly Partial[] Reed = [new(1, 1, 0.2), new(3, 0.45, 0.12), new(5, 0.25, 0.08), new(7, 0.12, 0.05)];

    /// <summary>Nearly a sine: pops, thumps and the bed under a chord.</summary>
    public static readonly Partial[] Soft = [new(1, 1, 0.3), new(2, 0.15, 0.1)];
}
