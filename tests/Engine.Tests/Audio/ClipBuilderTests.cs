/*
 * Checks how ClipBuilder mixes notes into a clip of fixed length, scales the mix to a given peak,
 * cuts what falls outside and fades the edges. The low rate of 8000 keeps the sample positions
 * easy to work out by hand.
 */
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public class ClipBuilderTests
{
    private const int Rate = 8000;
    private static readonly Note Tone = new(440, 0.5, [new(1, 1, 10)]) { Attack = 0.01 };

    [Fact]
    public void SignalsAreMixedAtTheirTimesAndScaledToThePeak()
    {
        var clip = new ClipBuilder(1, 0.6f, Rate)
            .Add(0.25, Tone, 0.1)
            .Add(0.75, Tone, 0.05)
            .Build("two");

        var samples = clip.Samples;
        Assert.Equal("two", clip.Name);
        Assert.Equal(1f, clip.Length);
        Assert.Equal(0.6f, samples.ToArray().Max(Math.Abs), 4);
        // The first note starts at 0.25 s, so the 2000 samples before it must be exact silence.
        Assert.All(samples[..(Rate / 4)].ToArray(), s => Assert.Equal(0f, s));

        // The later, quieter tone keeps its level relative to the first: half, less the first's decay.
        var first = samples.Slice(Rate / 4 + 800, 800).ToArray().Max(Math.Abs);
        // Both windows begin 800 samples, or 0.1 s, after their note starts: at 2800 and at 6800.
        // The notes are thus compared at the same point of their decay, and the levels 0.1 and
        // 0.05 give a ratio near one half.
        var second = samples.Slice(Rate * 3 / 4 + 800, 800).ToArray().Max(Math.Abs);
        Assert.InRange(second / first, 0.4, 0.55);
    }

    [Fact]
    public void WhatRunsPastEitherEndIsCutAndTheEdgesFade()
    {
        var clip = new ClipBuilder(0.3, 0.5f, Rate)
            .Add(-0.2, Tone)
            .Add(0.2, Tone)
            .Build("cut");

        Assert.Equal(2400, clip.SampleCount);
        // The first note began before the clip and the second runs on past its end, so the zeros
        // at both edges come from the fade.
        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
        Assert.True(Math.Abs(clip.Samples[1]) < 0.05f && Math.Abs(clip.Samples[^2]) < 0.05f);
    }

    [Fact]
    public void ASilentMixIsAFaultNotAClip()
    {
        // The note starts at 0.6 s in a clip of 0.5 s, so nothing lands in the mix and there is no
        // level to scale to the peak.
        var builder = new ClipBuilder(0.5, 0.5f, Rate).Add(0.6, Tone);

        Assert.Throws<InvalidOperationException>(() => builder.Build("silent"));
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0f)]
    [InlineData(1, 1.1f)]
    [InlineData(1, float.NaN)]
    public void RefusesALengthOrPeakNoClipCanHave(double seconds, float peak) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ClipBuilder(seconds, peak, Rate));
}
