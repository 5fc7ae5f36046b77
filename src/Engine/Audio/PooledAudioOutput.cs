namespace Engine.Audio;

/// <summary>
/// An output over a sound library's channels. Each clip is converted once, on its first play; a play
/// takes the first idle channel of its clip, or a new alias when all of them sound, so the pool of a
/// clip grows to the most voices it had at once and never shrinks. Looping is kept here because the
/// library's channels play once: <see cref="Update"/> restarts a looping voice that has ended.
/// </summary>
internal sealed class PooledAudioOutput<TChannel>(IAudioChannels<TChannel> channels) : IAudioOutput
{
    private readonly Dictionary<AudioClip, List<Slot>> slotsByClip = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioVoice, Slot> voices = new();
    private long lastVoiceId;
    private bool disposed;

    public AudioVoice Play(AudioClip clip, float volume, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(clip);

        // A sound asked for while the program shuts down is dropped rather than failing the shutdown.
        if (disposed)
        {
            return AudioVoice.None;
        }

        var slot = IdleSlot(clip);
        voices.Remove(slot.Voice);
        slot.Voice = new AudioVoice(++lastVoiceId);
        slot.Loop = loop;
        slot.Volume = volume > 0f ? Math.Min(volume, 1f) : 0f;
        voices[slot.Voice] = slot;
        channels.Play(slot.Channel, slot.Volume);
        return slot.Voice;
    }

    public bool IsPlaying(AudioVoice voice) =>
        voices.TryGetValue(voice, out var slot) && (slot.Loop || channels.IsPlaying(slot.Channel));

    public void Stop(AudioVoice voice)
    {
        if (voices.Remove(voice, out var slot))
        {
            slot.Loop = false;
            channels.Stop(slot.Channel);
        }
    }

    public void StopAll()
    {
        foreach (var slot in slotsByClip.Values.SelectMany(s => s))
        {
            slot.Loop = false;
            channels.Stop(slot.Channel);
        }

        voices.Clear();
    }

    public void Update()
    {
        foreach (var slot in voices.Values)
        {
            if (slot.Loop && !channels.IsPlaying(slot.Channel))
            {
                channels.Play(slot.Channel, slot.Volume);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        StopAll();
        foreach (var slots in slotsByClip.Values)
        {
            for (var i = slots.Count - 1; i > 0; i--)
            {
                channels.UnloadAlias(slots[i].Channel);
            }

            channels.Unload(slots[0].Channel);
        }

        slotsByClip.Clear();
        disposed = true;
    }

    private Slot IdleSlot(AudioClip clip)
    {
        if (!slotsByClip.TryGetValue(clip, out var slots))
        {
            slots = new List<Slot>();
            slotsByClip.Add(clip, slots);
        }

        // A looping voice between its end and its restart is not idle.
        var idle = slots.Find(s => !s.Loop && !channels.IsPlaying(s.Channel));
        if (idle is null)
        {
            idle = new Slot(slots.Count == 0 ? channels.Load(clip) : channels.Alias(slots[0].Channel));
            slots.Add(idle);
        }

        return idle;
    }

    private sealed class Slot(TChannel channel)
    {
        public TChannel Channel { get; } = channel;

        public AudioVoice Voice { get; set; }

        public bool Loop { get; set; }

        public float Volume { get; set; }
    }
}
