/*
 * Checks rendered notes and noise bursts by measuring them instead of comparing them with stored
 * samples. Most tests render a signal at 44.1 kHz and ask Goertzel.Power how strong it is at two
 * frequencies, one where the sound belongs and one where it does not. Because the two powers come
 * from the same signal, those checks do not depend on its overall loudness.
 */
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = 44100;
    private static readonly Partial[] Sine = [new(1, 1, 10)];

    [Theory]
    [InlineData(220)]
    [InlineData(1000)]
    [InlineData(6000)]
    public void ANoteSoundsAtItsFrequency(double frequency)
    {
        var signal = new Note(frequency, 0.2, Sine).Render(Rate);

        // 0.2 s at 44100 samples per second gives 8820 samples.
        Assert.Equal(8820, signal.Length);
        Assert.True(Goertzel.Power(signal, Rate, frequency) > 1000 * Goertzel.Power(signal, Rate, frequency * 1.3));
    }

    [Fact]
    public void AGlideEndsOnItsTargetPitch()
    {
        var signal = new Note(400, 0.3, Sine) { GlideTo = 800, GlideTime = 0.1 }.Render(Rate);
        // Starts at 0.2 s, well after the 0.1 s glide has ended, and spans 0.05 s, so the pitches
        // passed on the way do not blur the result.
        var settled = signal.AsSpan(Rate / 5, Rate / 20);

        Assert.True(Goertzel.Power(settled, Rate, 800) > 100 * Goertzel.Power(settled, Rate, 400));
    }

    [Fact]
    public void PartialsAboveNyquistAreLeftOutRatherThanFoldedBack()
    {
        // The second partial, 30 kHz, would fold back to 14.1 kHz at this rate.
        var signal = new Note(15000, 0.2, [new(1, 1, 10), new(2, 1, 10)]).Render(Rate);

        Assert.True(Goertzel.Power(signal, Rate, 14100) < 1e-4 * Goertzel.Power(signal, Rate, 15000));
    }

    [Fact]
    public void AStruckNoteDecaysAndStartsAndEndsInSilence()
    {
        var signal = new Note(500, 0.5, [new(1, 1, 0.05)]).Render(Rate);
        double Rms(int from, int count) => Math.Sqrt(signal.AsSpan(from, count).ToArray().Average(x => x * x));

        Assert.Equal(0f, signal[0]);
        Assert.True(Math.Abs(signal[^1]) < 1e-4);
        // The 50 ms that begin at 0.1 s must be more than five times weaker than the first 50 ms.
        Assert.True(Rms(Rate / 10, 2205) < Rms(0, 2205) / 5);
    }

    [Fact]
    public void ANoiseBurstIsFixedByItsSeed()
    {
        var burst = new NoiseBurst(0.1, 7);

        // Both renders use one instance, so no random state may carry over between calls.
        Assert.Equal(burst.Render(Rate), burst.Render(Rate));
        Assert.NotEqual(burst.Render(Rate), (burst with { Seed = 8 }).Render(Rate));
    }

    [Theory]
    [InlineData(300, 3000)]
    [InlineData(5000, 800)]
    public void ANoiseBurstKeepsItsEnergyInItsBand(double centre, double far)
    {
        var signal = new NoiseBurst(0.5, 3) { Decay = 10, Centre = centre, Q = 2 }.Render(Rate);

        Assert.True(Goertzel.Power(signal, Rate, centre) > 30 * Goertzel.Power(signal, Rate, far));
    }

    [Fact]
    public void ASweptBurstMovesFromItsStartBandToItsEndBand()
    {
        var signal = new NoiseBurst(0.4, 5) { Decay = 10, Centre = 500, CentreEnd = 5000, Q = 2 }.Render(Rate);
        var start = signal.AsSpan(0, Rate / 20);
        var end = signal.AsSpan(signal.Length - Rate / 20, Rate / 20);

        // The probes lie inside the 500 to 5000 Hz sweep because the centre is already moving
        // within each 50 ms window.
        Assert.True(Goertzel.Power(start, Rate, 550) > Goertzel.Power(start, Rate, 4500));
        Assert.True(Goertzel.Power(end, Rate, 4500) > Goertzel.Power(end, Rate, 550));
    }
}
