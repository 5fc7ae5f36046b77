namespace Engine.Audio;

/// <summary>
/// The output of a machine without sound (headless runs, tests, no audio device): it takes every play
/// and sounds nothing, so nothing ever reports playing.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAudible => false;

    public AudioVoice Play(AudioClip clip, float volume, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return AudioVoice.None;
    }

    public bool IsPlaying(AudioVoice voice) => false;

    public void Stop(AudioVoice voice)
    {
    }

    public void StopAll()
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
