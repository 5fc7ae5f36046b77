using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>
/// Channels that only keep books: which clip each was loaded for, what plays, at what volume, and
/// the order of unloading. A test ends a sound with <see cref="Finish"/>, as time would.
/// </summary>
internal sealed class FakeChannels : IAudioChannels<int>
{
    private readonly HashSet<int> playing = new();

    public List<AudioClip> Loaded { get; } = new();

    public int Aliases { get; private set; }

    /// <summary>Every start, in order: the channel and its volume.</summary>
    public List<(int Channel, float Volume)> Starts { get; } = new();

    public List<int> Unloaded { get; } = new();

    /// <summary>Channel ids by clip: loaded channels count up from 100 per clip, aliases follow.</summary>
    public int Load(AudioClip clip)
    {
        Loaded.Add(clip);
        return Loaded.Count * 100;
    }

    public int Alias(int loaded) => loaded + ++Aliases;

    public void Play(int channel, float volume)
    {
        playing.Add(channel);
        Starts.Add((channel, volume));
    }

    public bool IsPlaying(int channel) => playing.Contains(channel);

    public void Stop(int channel) => playing.Remove(channel);

    public void UnloadAlias(int alias) => Unloaded.Add(alias);

    public void Unload(int loaded) => Unloaded.Add(loaded);

    public void Finish(int channel) => playing.Remove(channel);

    public void FinishAll() => playing.Clear();
}
