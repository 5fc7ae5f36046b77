namespace Engine.Particles;

/// <summary>What a particle system does once it has stopped and its last particle is gone.</summary>
public enum StopAction
{
    None,

    /// <summary>Deactivates its object.</summary>
    Disable,

    /// <summary>Destroys its object.</summary>
    Destroy,

    /// <summary>Tells <see cref="ParticleSystem.Stopped"/>.</summary>
    Callback,
}
