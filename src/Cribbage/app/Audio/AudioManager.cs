using Cribbage.App.Core;
using Cribbage.App.Data;
using Engine.Audio;
using Engine.Platform;

namespace Cribbage.App.Audio;

/// <summary>
/// Plays the sounds of the game, each once, on a pool of sources on the manager's own object; the pool
/// grows when every source is busy and never shrinks, so overlapping sounds each get a source. Every call
/// is gated by the user's sound setting, read afresh each time, so switching it applies to the next
/// sound. The scene gives the manager its clip list (<see cref="CreateClipList"/> makes the game's);
/// a sound without a clip, or listed twice, is reported once and otherwise ignored.
/// </summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    private readonly HashSet<AudioType> reportedMissing = new();
    private Dictionary<AudioType, AudioItem>? dic;

    /// <summary>The pool of players, all on the manager's object.</summary>
    public List<AudioSource> sources { get; } = new();

    /// <summary>The clip of each sound, set in the scene; read once, at the first sound.</summary>
    public AudioItem[] clips { get; set; } = [];

    // Read at every sound, so a change in the settings is heard at once.
    private static bool soundOn => DataManager.instance?.GetData<SettingData>().sound.val ?? true;

    /// <summary>
    /// The game's own clip list: one synthesised clip for every sound, made when it is first played or when
    /// <see cref="SoundBank.MakeAllInBackground"/> gets to it, whichever comes first.
    /// </summary>
    public static AudioItem[] CreateClipList() =>
        Enum.GetValues<AudioType>().Select(type => AudioItem.MadeWhenPlayed(type, () => SoundBank.Get(type))).ToArray();

    /// <summary>Plays the sound once, when sound is on, and logs it.</summary>
    public void PlayOneShot(AudioType audio, float volume)
    {
        if (!soundOn || GetClip(audio) is not { } clip)
        {
            return;
        }

        PlayOneShot(clip, volume);
        Log.Info($"PlayOneShot:{audio}");
    }

    /// <summary>Plays the clip once on a free source, when sound is on.</summary>
    public void PlayOneShot(AudioClip audioClip, float volume)
    {
        if (soundOn)
        {
            GetSource().PlayOneShot(audioClip, volume);
        }
    }

    public void Play(AudioType audio, float volume, bool loop)
    {
        if (soundOn && GetClip(audio) is { } clip)
        {
            Play(clip, volume, loop);
        }
    }

    /// <summary>Starts the clip on a free source, when sound is on.</summary>
    public void Play(AudioClip audioClip, float volume, bool loop)
    {
        if (!soundOn)
        {
            return;
        }

        var source = GetSource();
        source.clip = audioClip;
        source.loop = loop;
        source.volume = volume;
        source.Play();
    }

    /// <summary>The clip of the sound; none, with a warning the first time, when the clip list lacks it.</summary>
    public AudioClip? GetClip(AudioType type)
    {
        dic ??= BuildClipMap();
        if (dic.TryGetValue(type, out var item))
        {
            return item.clip;
        }

        if (reportedMissing.Add(type))
        {
            Log.Warning($"The sound {type} has no clip and stays silent.");
        }

        return null;
    }

    /// <summary>The first source that plays nothing, or a new one when every source is busy.</summary>
    public AudioSource GetSource()
    {
        var source = sources.Find(s => !s.isPlaying);
        if (source is null)
        {
            source = GameObject.AddComponent<AudioSource>();
            sources.Add(source);
        }

        source.loop = false;
        return source;
    }

    private Dictionary<AudioType, AudioItem> BuildClipMap()
    {
        var map = new Dictionary<AudioType, AudioItem>(clips.Length);
        var listedTwice = new HashSet<AudioType>();
        foreach (var item in clips)
        {
            if (!item.hasClip)
            {
                continue;
            }

            if (!map.TryAdd(item.type, item) && listedTwice.Add(item.type))
            {
                Log.Warning($"The sound {item.type} is listed more than once; its first clip plays.");
            }
        }

        return map;
    }
}
