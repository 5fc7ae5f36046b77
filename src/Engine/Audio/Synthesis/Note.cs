namespace Engine.Audio.Synthesis;

/// <summary>
/// A struck or plucked tone: partials over a base frequency, each decaying on its own, after a short
/// attack. The pitch may glide to another frequency, for pops, drops and knocks.
/// </summary>
public sealed record Note(double Frequency, double Duration, IReadOnlyList<Partial> Partials) : ISignal
{
    /// <summary>Seconds from silence to full strength.</summary>
    public double Attack { get; init; } = 0.002;

    /// <summary>Stretches every partial's decay: above 1 rings longer, below 1 is more muted.</summary>
    public double DecayScale { get; init; } = 1;

    /// <summary>The frequency the pitch glides to (none when 0), exponentially over <see cref="GlideTime"/>.</summary>
    public double GlideTo { get; init; }

    public double GlideTime { get; init; }

    public float[] Render(int sampleRate)
    {
        var signal = new float[(int)Math.Round(Duration * sampleRate)];
        var nyquist = sampleRate / 2.0;
        var phase = 0.0;
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / sampleRate;
            var frequency = FrequencyAt(t);
            var sum = 0.0;
            foreach (var p in Partials)
            {
                // A partial above the Nyquist frequency would fold back as an unrelated, harsh tone.
                if (p.Ratio * frequency < nyquist)
                {
                    sum += p.Gain * Math.Exp(-t / (p.Decay * DecayScale)) * Math.Sin(p.Ratio * phase);
                }
            }

            signal[i] = (float)(sum * Edges.Ramp(t / Attack));
            phase += 2 * Math.PI * frequency / sampleRate;
        }

        // A release rather than a cut, for a tail that still rings when the note ends.
        Edges.Fade(signal, sampleRate, 0, Math.Min(0.1, Duration / 4));
        return signal;
    }

    private double FrequencyAt(double t) =>
        GlideTo <= 0 ? Frequency
        : GlideTime <= 0 || t >= GlideTime ? GlideTo
        : Frequency * Math.Pow(GlideTo / Frequency, t / GlideTime);
}
