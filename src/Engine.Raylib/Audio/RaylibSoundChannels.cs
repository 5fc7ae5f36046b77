using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>Raylib sounds as the channels of a pooled output; needs an open audio device.</summary>
internal sealed class RaylibSoundChannels : IAudioChannels<Sound>
{
    public unsafe Sound Load(AudioClip clip)
    {
        // Raylib copies the samples into the device's format, so the pin only has to last the call.
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            return LoadSoundFromWave(wave);
        }
    }

    public Sound Alias(Sound loaded) => LoadSoundAlias(loaded);

    public void Play(Sound channel, float volume)
    {
        SetSoundVolume(channel, volume);
        PlaySound(channel);
    }

    public bool IsPlaying(Sound channel) => IsSoundPlaying(channel);

    public void Stop(Sound channel) => StopSound(channel);

    public void UnloadAlias(Sound alias) => UnloadSoundAlias(alias);

    public void Unload(Sound loaded) => UnloadSound(loaded);
}
