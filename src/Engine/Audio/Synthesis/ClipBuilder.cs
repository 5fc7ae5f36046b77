namespace Engine.Audio.Synthesis;

/// <summary>
/// A clip being put together: signals are mixed in at times in seconds, then the mix is scaled so its
/// loudest sample reaches the given peak and its edges are faded, so no clip clicks or clips.
/// </summary>
public sealed class ClipBuilder
{
    private readonly float[] mix;
    private readonly float peak;

    /// <summary>A clip of the given length whose loudest sample will be <paramref name="peak"/> (0 to 1).</summary>
    public ClipBuilder(double seconds, float peak, int sampleRate = 44100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(peak > 0f && peak <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(peak), peak, "The peak must lie in (0, 1].");
        }

        this.peak = peak;
        SampleRate = sampleRate;
        mix = new float[(int)Math.Round(seconds * sampleRate)];
    }

    public int SampleRate { get; }

    /// <summary>Mixes the signal in from <paramref name="at"/> seconds; what runs past the end is cut.</summary>
    public ClipBuilder Add(double at, ISignal signal, double gain = 1)
    {
        var samples = signal.Render(SampleRate);
        var start = (int)Math.Round(at * SampleRate);
        for (var i = Math.Max(0, -start); i < samples.Length && start + i < mix.Length; i++)
        {
            mix[start + i] += (float)(samples[i] * gain);
        }

        return this;
    }

    /// <summary>The finished clip; throws when nothing audible was added.</summary>
    public AudioClip Build(string name)
    {
        var loudest = 0f;
        foreach (var sample in mix)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        if (loudest == 0f)
        {
            throw new InvalidOperationException($"Clip '{name}' is silent: nothing audible was added.");
        }

        var samples = new float[mix.Length];
        var scale = peak / loudest;
        for (var i = 0; i < mix.Length; i++)
        {
            samples[i] = mix[i] * scale;
        }

        Edges.Fade(samples, SampleRate, 0.001, 0.01);
        return new AudioClip(name, SampleRate, samples);
    }
}
