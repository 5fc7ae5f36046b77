/*
 * Checks that an AudioClip is fixed once made and that its constructor turns away a blank name, a
 * sample rate of zero or less, and samples that are missing or outside -1 to 1.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void KeepsItsOwnCopyOfTheSamples()
    {
        var samples = new float[22050];
        samples[100] = 0.5f;
        var clip = new AudioClip("tone", 44100, samples);

        samples[100] = -1f;

        Assert.Equal(0.5f, clip.Samples[100]);
        Assert.Equal(22050, clip.SampleCount);
        // 22050 samples at 44100 per second last half a second.
        Assert.Equal(0.5f, clip.Length);
    }

    /// <summary>
    /// Each row breaks one rule and keeps the rest valid. NaN needs a row of its own because it
    /// compares false with any limit.
    /// </summary>
    public static TheoryData<string, int, float[]> Unplayable => new()
    {
        { " ", 44100, [0f] },
        { "rate", 0, [0f] },
        { "rate", -44100, [0f] },
        { "empty", 44100, [] },
        { "over", 44100, [0f, 1.0001f] },
        { "under", 44100, [-1.5f] },
        { "nan", 44100, [float.NaN] },
        { "infinite", 44100, [float.PositiveInfinity] },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void RefusesWhatNoOutputCouldPlay(string name, int sampleRate, float[] samples) =>
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip(name, sampleRate, samples));

    /// <summary>
    /// The limits themselves belong to the range.
    /// </summary>
    [Fact]
    public void FullScaleIsAllowed() => Assert.Equal(2, new AudioClip("edges", 8000, [-1f, 1f]).SampleCount);
}
