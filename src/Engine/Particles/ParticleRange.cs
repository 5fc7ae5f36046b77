using Engine.Platform;

namespace Engine.Particles;

/// <summary>A start value: constant, or drawn anew for every particle between two bounds.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    public float Pick() => Min == Max ? Min : RandomSource.Range(MathF.Min(Min, Max), MathF.Max(Min, Max));
}
