/*
 * Checks the silent output that AudioOutput falls back to when no other is set, and that it
 * accepts calls without ever reporting a sound.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SilentAudioOutputTests
{
    private static readonly AudioClip Clip = new("beep", 8000, new float[800]);

    [Fact]
    public void IsTheOutputUntilAnotherIsSetAndAfterNullIsSet()
    {
        Assert.IsType<SilentAudioOutput>(AudioOutput.Current);
        using var other = new SilentAudioOutput();
        try
        {
            AudioOutput.Current = other;
            Assert.Same(other, AudioOutput.Current);
            // Setting null does not leave Current null but brings a silent output back.
            AudioOutput.Current = null!;
            Assert.IsType<SilentAudioOutput>(AudioOutput.Current);
        }
        finally
        {
            // Current is static, so it is reset even when an assertion fails; later tests would
            // otherwise get the disposed output.
            AudioOutput.Current = null!;
        }
    }

    [Fact]
    public void TakesEveryPlayAndReportsNothingPlaying()
    {
        var output = AudioOutput.Current;
        var once = output.Play(Clip, 1f);
        var looped = output.Play(Clip, 0.5f, loop: true);
        output.Update();

        Assert.True(once.IsNone);
        Assert.False(output.IsPlaying(once));
        // Even a looping play yields a voice that does not count as playing.
        Assert.False(output.IsPlaying(looped));
        output.Stop(looped);
        output.StopAll();
        // Silence does not relax the argument check: a null clip throws here as it does in the
        // pooled output.
        Assert.Throws<ArgumentNullException>(() => output.Play(null!, 1f));
    }
}
