using Cribbage.App.Audio;

namespace Cribbage.Tests.Audio;

public class SoundBankTests
{
    public static TheoryData<AudioType> EverySound => new(Enum.GetValues<AudioType>());

    [Theory]
    [MemberData(nameof(EverySound))]
    public void EverySoundHasAnAudibleCleanClipWithinItsBudget(AudioType type)
    {
        var measure = new ClipMeasure(SoundBank.Get(type));
        var clip = measure.Clip;

        Assert.Equal(type.ToString(), clip.Name);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.Length, 0.05f, type is AudioType.Win or AudioType.Lose ? 3f : 1.5f);

        // Loud enough to hear, with headroom left so overlapping sounds do not clip.
        Assert.InRange(measure.Peak, 0.3, 0.9);
        Assert.True(measure.Envelope.Max() > 0.05, $"{type} is nearly silent.");

        // No click at either end: the sound ramps up from silence over more than a few samples and
        // has faded out by its last millisecond.
        var samples = clip.Samples;
        Assert.True(Math.Abs(samples[0]) < 1e-3 && Math.Abs(samples[^1]) < 1e-3, $"{type} starts or ends on a step.");
        Assert.True(samples[..10].ToArray().Max(Math.Abs) < 0.25 * measure.Peak, $"{type} jumps in.");
        Assert.True(samples[^(clip.SampleRate / 1000)..].ToArray().Max(Math.Abs) < 0.05, $"{type} is cut off.");

        // The sound dies away before the clip ends rather than being chopped while it rings.
        var tail = measure.Envelope[^Math.Max(1, measure.Envelope.Length / 10)..].Max();
        Assert.True(tail < measure.Envelope.Max() / 10, $"{type} still rings at its end.");
    }

    [Fact]
    public void EachClipIsMadeOnceAndTheSameOnEveryRun()
    {
        foreach (var type in Enum.GetValues<AudioType>())
        {
            var kept = SoundBank.Get(type);
            Assert.Same(kept, SoundBank.Get(type));
            Assert.Equal(kept.Samples.ToArray(), SoundBank.Make(type).Samples.ToArray());
        }
    }

    [Fact]
    public void AValueThatNamesNoSoundIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundBank.Get((AudioType)21));

    /// <summary>Two sounds an ear could mistake share brightness, noisiness and loudness contour;
    /// every pair must differ clearly in at least one of them.</summary>
    [Fact]
    public void EverySoundCanBeToldFromEveryOther()
    {
        var measures = Enum.GetValues<AudioType>().Select(t => (Type: t, Measure: new ClipMeasure(SoundBank.Get(t)))).ToArray();
        var alike = new List<string>();
        for (var i = 0; i < measures.Length; i++)
        {
            for (var j = i + 1; j < measures.Length; j++)
            {
                var (a, b) = (measures[i].Measure, measures[j].Measure);
                var octaves = Math.Abs(Math.Log2(a.Centroid / b.Centroid));
                var decades = Math.Abs(Math.Log10(a.Flatness / b.Flatness));
                var contour = a.ContourDistance(b);
                if (octaves < 0.25 && decades < 1 && contour < 0.1)
                {
                    alike.Add($"{measures[i].Type} ~ {measures[j].Type}");
                }
            }
        }

        Assert.Empty(alike);
    }

    /// <summary>Cards are heard as noise on cloth, buttons and chimes as pitched tones.</summary>
    [Theory]
    [InlineData(AudioType.DropCard, true)]
    [InlineData(AudioType.DealCard, true)]
    [InlineData(AudioType.CollectCard, true)]
    [InlineData(AudioType.CribCommitBtn, true)]
    [InlineData(AudioType.Click, false)]
    [InlineData(AudioType.Close, false)]
    [InlineData(AudioType.OpenDialog, false)]
    [InlineData(AudioType.SelectGameLevel, false)]
    [InlineData(AudioType.GameContinue, false)]
    [InlineData(AudioType.GuideTap, false)]
    [InlineData(AudioType.Error, false)]
    [InlineData(AudioType.PeggingExceed, false)]
    [InlineData(AudioType.Pegging, false)]
    [InlineData(AudioType.Scoring, false)]
    [InlineData(AudioType.HandScore, false)]
    public void CardsSoundLikeNoiseAndButtonsLikeTones(AudioType type, bool noise)
    {
        var flatness = Math.Log10(new ClipMeasure(SoundBank.Get(type)).Flatness);
        if (noise)
        {
            Assert.True(flatness > -2.5, $"{type} is too tonal for a card: flatness 10^{flatness:0.0}.");
        }
        else
        {
            Assert.True(flatness < -3.5, $"{type} is too noisy for a tone: flatness 10^{flatness:0.0}.");
        }
    }
}
