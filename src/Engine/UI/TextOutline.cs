using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// An outline drawn as copies of the glyphs shifted around them: <see cref="Rings"/> rings out to
/// <see cref="Distance"/>, the first of <see cref="FirstSamples"/> copies and each further ring
/// <see cref="SampleIncrement"/> more.
/// </summary>
public readonly record struct TextOutline(Color Color, Vector2 Distance, int Rings = 1, int FirstSamples = 8, int SampleIncrement = 0)
{
    /// <summary>The shifts of every copy, ring by ring; made afresh, so a text keeps them while its outline stays.</summary>
    public Vector2[] Offsets()
    {
        var rings = Math.Max(1, Rings);
        var offsets = new List<Vector2>();
        for (var ring = 1; ring <= rings; ring++)
        {
            var samples = Math.Max(2, FirstSamples + SampleIncrement * (ring - 1));
            var reach = Distance * ring / rings;
            for (var k = 0; k < samples; k++)
            {
                var angle = 2f * MathF.PI * k / samples;
                offsets.Add(new Vector2(MathF.Cos(angle) * reach.X, MathF.Sin(angle) * reach.Y));
            }
        }

        return offsets.ToArray();
    }
}
