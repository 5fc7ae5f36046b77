using Engine.Audio;

namespace Cribbage.App.Audio;

/// <summary>
/// One entry of the sound manager's clip list: a sound and the clip that plays for it. A clip made in code may be
/// made only when it is first played, so a program that never plays it never pays for it.
/// </summary>
public sealed class AudioItem
{
    private readonly Lazy<AudioClip>? made;

    public AudioItem(AudioType type, AudioClip? clip)
        : this(type, clip is null ? null : new Lazy<AudioClip>(clip))
    {
    }

    private AudioItem(AudioType type, Lazy<AudioClip>? made)
    {
        this.type = type;
        this.made = made;
    }

    public AudioType type { get; }

    /// <summary>Whether a clip plays for the sound, without making it.</summary>
    public bool hasClip => made is not null;

    /// <summary>The clip, made now if it is made on demand and this is the first time it is asked for.</summary>
    public AudioClip? clip => made?.Value;

    /// <summary>An entry whose clip is made the first time it is asked for.</summary>
    public static AudioItem MadeWhenPlayed(AudioType type, Func<AudioClip> make) => new(type, new Lazy<AudioClip>(make));
}
