/*
 * Keeps a list of points and, on each Render, turns every pair of neighbours into a flat quad of
 * two triangles, sent to the surface in one untextured call. PositionCount sizes the list and must
 * cover an index before SetPosition or GetPosition uses it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// A line through points given in the object's own space, drawn as one band of even width and colour
/// per segment.
/// </summary>
public sealed class LineRenderer : Behaviour, ISortedRenderer
{
    private readonly List<Vector3> positions = new();
    /// <summary>
    /// Created on the first visible render, then cleared and refilled on later ones.
    /// </summary>
    private MeshBuilder? mesh;

    public float Width { get; set; } = 4f;

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < positions.Count)
            {
                positions.RemoveRange(value, positions.Count - value);
            }

            // New points start at the object's origin until SetPosition moves them; shrinking
            // drops points from the end.
            while (positions.Count < value)
            {
                positions.Add(Vector3.Zero);
            }
        }
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public void Render(IRenderSurface surface, in RenderState state)
    {
        if (positions.Count < 2 || Color.A * state.Alpha <= 0f)
        {
            return;
        }

        mesh ??= new MeshBuilder();
        mesh.Clear();
        var color = Color with { A = Color.A * state.Alpha };
        var half = Width / 2f;
        for (var i = 0; i + 1 < positions.Count; i++)
        {
            // Points are transformed before the width is applied, so the object's scale moves them
            // apart without thickening the line. Z is ignored.
            var a = Vector2.Transform(new Vector2(positions[i].X, positions[i].Y), state.World);
            var b = Vector2.Transform(new Vector2(positions[i + 1].X, positions[i + 1].Y), state.World);
            var along = b - a;
            // Points that nearly coincide give no direction, and normalising a zero vector would
            // put NaN into the vertices.
            if (along.LengthSquared() < 1e-6f)
            {
                continue;
            }

            // Half the width at right angles to the segment: for along (10, 0) and Width 4 this is
            // (0, 2), making a band 4 units high.
            var normal = Vector2.Normalize(new Vector2(-along.Y, along.X)) * half;
            var (a0, a1, b0, b1) = (a - normal, a + normal, b - normal, b + normal);
            mesh.AddTriangle(new RenderVertex(a0, Vector2.Zero, color), new RenderVertex(b0, Vector2.UnitX, color), new RenderVertex(b1, Vector2.One, color));
            mesh.AddTriangle(new RenderVertex(a0, Vector2.Zero, color), new RenderVertex(b1, Vector2.One, color), new RenderVertex(a1, Vector2.UnitY, color));
        }

        surface.DrawTriangles(null, mesh.Vertices, DrawEffect.None);
    }
}
