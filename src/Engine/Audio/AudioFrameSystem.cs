using Engine.Hosting;

namespace Engine.Audio;

/// <summary>Lets the current audio output restart its looping voices once a frame.</summary>
internal sealed class AudioFrameSystem : IFrameSystem
{
    public void Tick(float deltaTime, float unscaledDeltaTime) => AudioOutput.Current.Update();

    public void Reset() => AudioOutput.Current.StopAll();
}
