using Engine.Audio;
using Engine.Platform;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib's audio device, which needs no window. Without a device (a machine with no
/// sound card, a virtual display) the game stays silent: one warning in the log, no failure.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private readonly IAudioOutput output;
    private bool deviceOpen;

    public RaylibAudioOutput()
    {
        InitAudioDevice();
        deviceOpen = IsAudioDeviceReady();
        if (deviceOpen)
        {
            output = new PooledAudioOutput<Raylib_cs.Sound>(new RaylibSoundChannels());
        }
        else
        {
            Log.Warning("No audio device could be opened; the game plays without sound.");
            output = new SilentAudioOutput();
        }
    }

    public bool IsAudible => output.IsAudible;

    public AudioVoice Play(AudioClip clip, float volume, bool loop = false) => output.Play(clip, volume, loop);

    public bool IsPlaying(AudioVoice voice) => output.IsPlaying(voice);

    public void Stop(AudioVoice voice) => output.Stop(voice);

    public void StopAll() => output.StopAll();

    public void Update() => output.Update();

    /// <summary>Frees every converted clip, then closes the device.</summary>
    public void Dispose()
    {
        output.Dispose();
        if (deviceOpen)
        {
            CloseAudioDevice();
            deviceOpen = false;
        }
    }
}
