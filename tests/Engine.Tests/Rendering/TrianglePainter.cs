/*
 * Stands in for a drawing backend by recording what TessellatingPainter sends to its overrides.
 * Triangles pile up in Vertices in the order they arrive, three corners each, while Batches keeps
 * the size of every delivery. Callers run Finish to push out triangles still waiting in the base
 * class; Area does so itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Keeps the triangles and texts a tessellating painter produces; text is measured as 0.6 em per letter.</summary>
internal sealed class TrianglePainter(int width = 100, int height = 100) : TessellatingPainter(width, height, Matrix3x2.Identity)
{
    public List<PaintVertex> Vertices { get; } = [];

    /// <summary>How many corners each hand-over to the backend carried, in order.</summary>
    public List<int> Batches { get; } = [];

    public List<(string Text, Matrix3x2 Placement, Color Color)> Texts { get; } = [];

    public Color? Cleared { get; private set; }

    public float Area()
    {
        Finish();
        var area = 0f;
        for (var i = 0; i + 2 < Vertices.Count; i += 3)
        {
            var a = Vertices[i].Position;
            var b = Vertices[i + 1].Position;
            var c = Vertices[i + 2].Position;
            // Half the absolute cross product of two edges is the triangle's area, whichever way
            // it winds. Overlapping triangles count twice.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }

        return area;
    }

    public void Finish() => FlushTriangles();

    public override Vector2 MeasureText(string text, FontId font, float size) => new(text.Length * size * 0.6f, size);

    protected override void ClearTarget(Color color) => Cleared = color;

    protected override void DrawTriangles(ReadOnlySpan<PaintVertex> vertices)
    {
        Batches.Add(vertices.Length);
        // The span cannot be stored in a field, so its corners are copied into the list.
        Vertices.AddRange(vertices);
    }

    protected override void DrawText(string text, FontId font, float size, Color color, Matrix3x2 placement) =>
        Texts.Add((text, placement, color));
}
