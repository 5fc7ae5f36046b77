/*
 * Stands in for a real drawing surface and stores each mesh and text, so that tests can inspect
 * them afterwards. SetClip only changes a field, and each mesh is stored with the clip in force
 * when it was drawn.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A surface that keeps what it was asked to draw, in order.</summary>
public sealed class RecordingSurface : IRenderSurface
{
    public List<(Sprite? Sprite, RenderVertex[] Vertices, DrawEffect Effect, Rect? Clip)> Meshes { get; } = new();

    public List<(string Text, FontId Font, float Size, Matrix3x2 Placement, CornerColors Colors)> Texts { get; } = new();

    /// <summary>
    /// Null means no clipping. Texts are recorded without it.
    /// </summary>
    private Rect? clip;

    /// <summary>
    /// A span cannot be kept in a list, so the vertices are copied; later changes to the caller's
    /// buffer do not reach the record.
    /// </summary>
    public void DrawTriangles(Sprite? sprite, ReadOnlySpan<RenderVertex> vertices, DrawEffect effect) =>
        Meshes.Add((sprite, vertices.ToArray(), effect, clip));

    public void DrawText(ReadOnlySpan<char> text, FontId font, float size, Matrix3x2 placement, CornerColors colors) =>
        Texts.Add((text.ToString(), font, size, placement, colors));

    /// <summary>
    /// Leaves no trace, so texture draws cannot be checked through this surface.
    /// </summary>
    public void DrawTexture(RenderTexture texture, ReadOnlySpan<Vector2> corners, Color tint)
    {
    }

    public void SetClip(Rect? value) => clip = value;

    /// <summary>The area the triangles cover (they do not overlap in the meshes drawn here).</summary>
    public static float Area(IEnumerable<RenderVertex> vertices)
    {
        var v = vertices.ToArray();
        var area = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position;
            var b = v[i + 1].Position;
            var c = v[i + 2].Position;
            // Half the cross product of two edges; the absolute value makes the winding
            // irrelevant. Corners (0, 0), (100, 0) and (0, 50) give 5000 / 2 = 2500.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }

        return area;
    }
}
