namespace Engine.Audio.Synthesis;

/// <summary>Raised-cosine ramps: a sound that starts or stops on a non-zero sample clicks.</summary>
internal static class Edges
{
    /// <summary>0 at 0, 1 at 1, smooth at both ends.</summary>
    public static double Ramp(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);

    /// <summary>Fades the first and last samples of the signal in and out over the given seconds.</summary>
    public static void Fade(Span<float> signal, int sampleRate, double fadeIn, double fadeOut)
    {
        var rampIn = Math.Min(signal.Length, (int)(fadeIn * sampleRate));
        for (var i = 0; i < rampIn; i++)
        {
            signal[i] *= (float)Ramp((double)i / rampIn);
        }

        var rampOut = Math.Min(signal.Length, (int)(fadeOut * sampleRate));
        for (var i = 0; i < rampOut; i++)
        {
            signal[signal.Length - 1 - i] *= (float)Ramp((double)i / rampOut);
        }
    }
}
