using System.Numerics;
using Engine.Core;

namespace Engine.Particles;

/// <summary>One live particle: where it is and goes, how old it is and how long it lives, its start size, turn and colour.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public Color StartColor;

    /// <summary>Drawn when the particle is born; tells one particle from another for as long as it lives.</summary>
    public uint RandomSeed;

    /// <summary>The fraction of its life that has passed, 0 to 1.</summary>
    public readonly float Progress => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
