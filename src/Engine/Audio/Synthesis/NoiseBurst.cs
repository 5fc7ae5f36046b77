namespace Engine.Audio.Synthesis;

/// <summary>
/// A burst of white noise through two band-pass filters in a row (steep enough to keep the hiss out of
/// a dull sound), shaped by an attack and an exponential decay:
/// the stuff of card slides, flicks and taps. The band's centre may sweep, which is what makes a
/// swish move. The seed fixes the noise, so the same burst renders the same samples every time.
/// </summary>
public sealed record NoiseBurst(double Duration, int Seed) : ISignal
{
    /// <summary>Seconds from silence to full strength; long for a slide, short for a tap.</summary>
    public double Attack { get; init; } = 0.002;

    /// <summary>Seconds, after the attack, to fall to 1/e.</summary>
    public double Decay { get; init; } = 0.05;

    /// <summary>Centre of the band in Hz at the start.</summary>
    public double Centre { get; init; } = 2000;

    /// <summary>Centre at the end (the start's when 0); the sweep is exponential.</summary>
    public double CentreEnd { get; init; }

    /// <summary>Narrowness of the band: below 1 broad and airy, above 2 nearly pitched.</summary>
    public double Q { get; init; } = 1;

    public float[] Render(int sampleRate)
    {
        var signal = new float[(int)Math.Round(Duration * sampleRate)];
        var end = CentreEnd > 0 ? CentreEnd : Centre;
        var first = new BandPass(Q);
        var second = new BandPass(Q);
        var state = (uint)Seed * 2654435761u | 1u;
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / sampleRate;
            var centre = Centre * Math.Pow(end / Centre, t / Duration);
            var band = second.Next(first.Next(NextWhite(ref state), centre / sampleRate), centre / sampleRate);
            var envelope = t < Attack ? Edges.Ramp(t / Attack) : Math.Exp(-(t - Attack) / Decay);
            signal[i] = (float)(band * envelope);
        }

        Edges.Fade(signal, sampleRate, 0, Math.Min(0.005, Duration / 4));
        return signal;
    }

    /// <summary>Xorshift: small, fast and the same on every platform and runtime.</summary>
    private static double NextWhite(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
