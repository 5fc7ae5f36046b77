namespace Engine.Audio;

/// <summary>
/// A sound as mono PCM: samples in [-1, 1] at a sample rate. It cannot change once made, so an output
/// may convert it once and keep the converted form for as long as the clip lives.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Copies the samples; throws when the name is blank, the rate not positive, there is no
    /// sample, or a sample lies outside [-1, 1] (a clip past full scale would clip on every output).</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (samples.IsEmpty)
        {
            throw new ArgumentException($"Clip '{name}' has no samples.", nameof(samples));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            // Written so that NaN fails too.
            if (!(Math.Abs(samples[i]) <= 1f))
            {
                throw new ArgumentOutOfRangeException(
                    nameof(samples), $"Sample {i} of clip '{name}' is {samples[i]}; samples must lie in [-1, 1].");
            }
        }

        Name = name;
        SampleRate = sampleRate;
        this.samples = samples.ToArray();
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleCount => samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
