using Engine.Audio;
using Engine.Objects;

namespace Cribbage.App.Audio;

/// <summary>
/// A player of clips on the current audio output: a clip of its own played with <see cref="Play"/>
/// (looping or once), and one-shots that overlap it and each other. It plays while any of its voices
/// sounds. Disabling or destroying it stops them all.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<AudioVoice> voices = new();

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>From 0 to 1; one-shots are scaled by it.</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Whether <see cref="Play"/> starts the clip over at its end until stopped.</summary>
    public bool loop { get; set; }

    public bool isPlaying
    {
        get
        {
            voices.RemoveAll(voice => !AudioOutput.Current.IsPlaying(voice));
            return voices.Count > 0;
        }
    }

    /// <summary>Stops what this source plays, then starts its clip; nothing without a clip.</summary>
    public void Play()
    {
        Stop();
        if (clip != null)
        {
            voices.Add(AudioOutput.Current.Play(clip, volume, loop));
        }
    }

    /// <summary>Plays the clip once over whatever this source already plays.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        voices.Add(AudioOutput.Current.Play(oneShot, volume * volumeScale));
    }

    public void Stop()
    {
        foreach (var voice in voices)
        {
            AudioOutput.Current.Stop(voice);
        }

        voices.Clear();
    }

    protected override void OnDisable() => Stop();
}
