/*
 * Checks how PooledAudioOutput shares channels among voices, with FakeChannels recording each
 * load, start and unload. The fake gives the first clip loaded channel 100 and the second 200, and
 * an alias gets its clip's channel plus a running count, so the expected numbers follow from the
 * order of plays. Sounds end only when a test says so, and loops start over only when Update is
 * called.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class PooledAudioOutputTests
{
    private readonly FakeChannels channels = new();
    private readonly PooledAudioOutput<int> output;
    /// <summary>
    /// The length of the clips plays no part here, since the fake channels do not keep time.
    /// </summary>
    private readonly AudioClip drop = new("drop", 8000, new float[800]);
    private readonly AudioClip click = new("click", 8000, new float[80]);

    public PooledAudioOutputTests() => output = new PooledAudioOutput<int>(channels);

    [Fact]
    public void OverlappingPlaysSoundOnChannelsOfTheirOwnAndEndedOnesAreReused()
    {
        var voices = Enumerable.Range(0, 3).Select(_ => output.Play(drop, 1f)).ToArray();

        Assert.Equal(3, voices.Distinct().Count());
        Assert.All(voices, v => Assert.True(output.IsPlaying(v)));
        // The first play uses the loaded channel 100; the two that overlap it need aliases, 101
        // and 102.
        Assert.Equal([100, 101, 102], channels.Starts.Select(s => s.Channel));

        channels.FinishAll();
        output.Play(drop, 1f);
        output.Play(click, 1f);

        // The clip was converted once; the fourth drop took the first channel back, the click its own.
        Assert.Equal([drop, click], channels.Loaded);
        Assert.Equal(2, channels.Aliases);
        // Skips the three overlapping starts. The fourth drop finds 100 free again, and the click,
        // as the second clip loaded, gets 200.
        Assert.Equal([100, 200], channels.Starts.Skip(3).Select(s => s.Channel));
    }

    [Fact]
    public void AnEndedVoiceNeitherReportsNorStopsTheVoiceThatTookItsChannel()
    {
        var first = output.Play(drop, 1f);
        channels.FinishAll();
        // Takes channel 100 again, so the two voices differ only in their handles.
        var second = output.Play(drop, 1f);

        Assert.False(output.IsPlaying(first));
        // Stopping by channel number alone would silence the second voice here.
        output.Stop(first);
        Assert.True(output.IsPlaying(second));

        output.Stop(second);
        Assert.False(output.IsPlaying(second));
    }

    [Fact]
    public void ALoopingVoiceStartsOverOnUpdateUntilItIsStopped()
    {
        var loop = output.Play(drop, 0.4f, loop: true);
        var once = output.Play(click, 1f);
        // Ends both sounds on the channels, while the output has not yet had an Update to notice
        // it.
        channels.FinishAll();

        // Between its end and the next frame the loop still counts as playing and keeps its channel.
        Assert.True(output.IsPlaying(loop));
        Assert.False(output.IsPlaying(once));
        var other = output.Play(drop, 1f);
        // Channel 100 is idle in the fake but still held for the loop, so the new drop gets the
        // alias 101.
        Assert.Equal(101, channels.Starts[^1].Channel);
        output.Stop(other);

        output.Update();
        // The restart keeps the loop's channel and its volume of 0.4.
        Assert.Equal((100, 0.4f), channels.Starts[^1]);
        Assert.Equal(2, channels.Starts.Count(s => s.Channel == 100));
        Assert.Single(channels.Starts, s => s.Channel == 200);

        output.Stop(loop);
        // A stopped loop must not be started by a later Update, so the count on channel 100 stays
        // at 2.
        output.Update();
        Assert.False(output.IsPlaying(loop));
        Assert.Equal(2, channels.Starts.Count(s => s.Channel == 100));
    }

    [Fact]
    public void StopAllSilencesEveryVoiceAndEndsLoops()
    {
        var loop = output.Play(drop, 1f, loop: true);
        var once = output.Play(click, 1f);

        output.StopAll();
        // Gives a loop that was silenced but not ended the chance to start again; the start count
        // of 2 shows that it did not.
        output.Update();

        Assert.False(output.IsPlaying(loop));
        Assert.False(output.IsPlaying(once));
        Assert.Equal(2, channels.Starts.Count);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void VolumeIsHeldBetweenSilenceAndFull(float asked, float played)
    {
        // Out-of-range volumes are pulled to the nearer limit, 3 to 1 and -0.5 to 0, while NaN,
        // which has no nearer limit, becomes silence.
        output.Play(drop, asked);

        Assert.Equal(played, channels.Starts[0].Volume);
    }

    [Fact]
    public void DisposeFreesAliasesBeforeTheirClipAndLaterPlaysAreDropped()
    {
        output.Play(drop, 1f);
        output.Play(drop, 1f);
        output.Play(click, 1f);
        // All earlier sounds still play, so this needs a second alias: drop now holds 100, 101 and
        // 102, and click 200.
        output.Play(drop, 1f);

        output.Dispose();
        // The second call must free nothing again; a repeat would lengthen the list of unloaded
        // channels.
        output.Dispose();
        var late = output.Play(drop, 1f);

        // The aliases of drop go first, newest before oldest, then its own channel, and then the
        // click.
        Assert.Equal([102, 101, 100, 200], channels.Unloaded);
        Assert.True(late.IsNone);
        Assert.Equal(4, channels.Starts.Count);
        // A null clip is refused even after disposal, when a valid one is merely dropped.
        Assert.Throws<ArgumentNullException>(() => output.Play(null!, 1f));
    }
}
