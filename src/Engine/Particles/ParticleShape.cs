namespace Engine.Particles;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of the shape's radius, within the shape's angle either side of its direction.</summary>
    Cone,

    /// <summary>From a disc of the shape's radius (within its arc), flying outwards from the centre.</summary>
    Circle,
}
