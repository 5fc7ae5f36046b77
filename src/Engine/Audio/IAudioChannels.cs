namespace Engine.Audio;

/// <summary>
/// What a sound library offers a pooled output: players (channels) that hold a converted clip and play
/// it from the start. An alias shares the samples of a loaded channel, so a clip converted once can
/// sound several times at once.
/// </summary>
internal interface IAudioChannels<TChannel>
{
    /// <summary>Converts the clip into a new channel.</summary>
    TChannel Load(AudioClip clip);

    /// <summary>Another channel on the samples of a loaded one.</summary>
    TChannel Alias(TChannel loaded);

    /// <summary>Plays the channel from its start at a volume from 0 to 1.</summary>
    void Play(TChannel channel, float volume);

    bool IsPlaying(TChannel channel);

    void Stop(TChannel channel);

    /// <summary>Frees an alias; done before its loaded channel is freed.</summary>
    void UnloadAlias(TChannel alias);

    void Unload(TChannel loaded);
}
