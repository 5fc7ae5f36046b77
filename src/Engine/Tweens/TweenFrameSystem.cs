using Engine.Hosting;

namespace Engine.Tweens;

/// <summary>Ticks every tween once a frame, after the step sequences, on the frame's game and real deltas.</summary>
internal sealed class TweenFrameSystem : IFrameSystem
{
    public void Tick(float deltaTime, float unscaledDeltaTime) => TweenManager.Update(deltaTime, unscaledDeltaTime);

    public void Reset() => TweenManager.Reset();
}
