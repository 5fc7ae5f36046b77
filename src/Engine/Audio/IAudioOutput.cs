namespace Engine.Audio;

/// <summary>
/// Where sound goes. Every play starts a voice of its own, so one-shots overlap, also of the same clip.
/// An output reuses the players of voices that have ended; the handle of an ended voice keeps
/// answering "not playing" and stopping it does nothing, whatever plays on its player now.
/// Main thread only.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Whether what plays is heard: false for an output with no device behind it.</summary>
    bool IsAudible => true;

    /// <summary>Starts the clip at a volume from 0 to 1 (clamped); a looping voice starts over at its
    /// end until it is stopped.</summary>
    AudioVoice Play(AudioClip clip, float volume, bool loop = false);

    /// <summary>Whether the voice still sounds; a looping voice counts as playing until stopped.</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Stops the voice; nothing when it has ended or is unknown.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Stops every voice, looping ones too.</summary>
    void StopAll();

    /// <summary>Called once a frame by the host: restarts looping voices that reached their end.</summary>
    void Update();
}
