namespace Engine.Hosting;

/// <summary>
/// A system the frame loop ticks once a frame after the step sequences and async tasks and before the
/// LateUpdates (tweens, for instance). A new host resets its systems.
/// </summary>
public interface IFrameSystem
{
    void Tick(float deltaTime, float unscaledDeltaTime);

    /// <summary>Drops everything left over from an earlier host.</summary>
    void Reset();
}
