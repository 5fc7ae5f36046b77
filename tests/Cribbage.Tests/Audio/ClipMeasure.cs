using System.Numerics;
using Engine.Audio;

namespace Cribbage.Tests.Audio;

/// <summary>
/// What an ear tells first about a short sound: how bright it is (spectral centroid), whether it is
/// noise or tone (spectral flatness) and how its loudness moves (RMS in 20 ms frames).
/// </summary>
internal sealed class ClipMeasure
{
    private const int FrameSize = 2048;
    private const double LowestHz = 60;
    private const double HighestHz = 16000;

    public ClipMeasure(AudioClip clip)
    {
        Clip = clip;
        Envelope = RmsFrames(clip, clip.SampleRate / 50);
        var power = AveragePowerSpectrum(clip);
        var binHz = (double)clip.SampleRate / FrameSize;
        var bins = Enumerable.Range(0, power.Length)
            .Where(k => k * binHz >= LowestHz && k * binHz <= HighestHz)
            .ToArray();
        var magnitudes = bins.Select(k => Math.Sqrt(power[k])).ToArray();
        Centroid = bins.Zip(magnitudes, (k, m) => k * binHz * m).Sum() / magnitudes.Sum();
        var powers = bins.Select(k => power[k] + 1e-20).ToArray();
        Flatness = Math.Exp(powers.Average(Math.Log)) / powers.Average();
    }

    public AudioClip Clip { get; }

    /// <summary>Spectral centroid in Hz: where the sound's weight sits, low and dull or high and bright.</summary>
    public double Centroid { get; }

    /// <summary>Geometric over arithmetic mean of the power spectrum: near 0 for tones, towards 1 for noise.</summary>
    public double Flatness { get; }

    /// <summary>RMS of each 20 ms frame.</summary>
    public double[] Envelope { get; }

    public double Peak => Clip.Samples.ToArray().Max(Math.Abs);

    /// <summary>Mean absolute difference of two envelopes, each scaled to its loudest frame, over the
    /// length of the longer one (the shorter counts as silent past its end).</summary>
    public double ContourDistance(ClipMeasure other)
    {
        var a = Normalised(Envelope);
        var b = Normalised(other.Envelope);
        var n = Math.Max(a.Length, b.Length);
        return Enumerable.Range(0, n).Average(i => Math.Abs(At(a, i) - At(b, i)));
    }

    private static double At(double[] values, int i) => i < values.Length ? values[i] : 0;

    private static double[] Normalised(double[] values)
    {
        var max = values.Max();
        return values.Select(v => v / max).ToArray();
    }

    private static double[] RmsFrames(AudioClip clip, int frame)
    {
        var samples = clip.Samples;
        var frames = new double[Math.Max(1, samples.Length / frame)];
        for (var f = 0; f < frames.Length; f++)
        {
            var sum = 0.0;
            var end = Math.Min(samples.Length, (f + 1) * frame);
            for (var i = f * frame; i < end; i++)
            {
                sum += samples[i] * samples[i];
            }

            frames[f] = Math.Sqrt(sum / frame);
        }

        return frames;
    }

    /// <summary>Hann-windowed frames, half overlapping, their power spectra averaged.</summary>
    private static double[] AveragePowerSpectrum(AudioClip clip)
    {
        var samples = clip.Samples;
        var power = new double[FrameSize / 2];
        var frames = 0;
        var buffer = new Complex[FrameSize];
        for (var start = 0; start < samples.Length; start += FrameSize / 2)
        {
            for (var i = 0; i < FrameSize; i++)
            {
                var x = start + i < samples.Length ? samples[start + i] : 0;
                buffer[i] = x * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FrameSize));
            }

            Fft(buffer);
            for (var k = 0; k < power.Length; k++)
            {
                power[k] += buffer[k].Magnitude * buffer[k].Magnitude;
            }

            frames++;
        }

        return power.Select(p => p / frames).ToArray();
    }

    /// <summary>In-place radix-2 FFT; the length must be a power of two.</summary>
    private static void Fft(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[i + k];
                    var odd = data[i + k + length / 2] * w;
                    data[i + k] = even + odd;
                    data[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
