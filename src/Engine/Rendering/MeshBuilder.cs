using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Collects triangles in an object's own space and hands them to a surface in canvas space. One builder is
/// reused for every object of a frame, so drawing allocates nothing once it has grown.
/// </summary>
public sealed class MeshBuilder
{
    private RenderVertex[] vertices = new RenderVertex[96];

    public int Count { get; private set; }

    public ReadOnlySpan<RenderVertex> Vertices => vertices.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void AddTriangle(RenderVertex a, RenderVertex b, RenderVertex c)
    {
        if (Count + 3 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        vertices[Count++] = a;
        vertices[Count++] = b;
        vertices[Count++] = c;
    }

    /// <summary>A rectangle from <paramref name="min"/> to <paramref name="max"/> reading the sprite from <paramref name="uvMin"/> to <paramref name="uvMax"/>.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }

        var tl = new RenderVertex(min, uvMin, color);
        var tr = new RenderVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        var br = new RenderVertex(max, uvMax, color);
        var bl = new RenderVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        AddTriangle(tl, tr, br);
        AddTriangle(tl, br, bl);
    }

    /// <summary>Moves every vertex from the object's space onto the canvas.</summary>
    public void Transform(Matrix3x2 world)
    {
        for (var i = 0; i < Count; i++)
        {
            var v = vertices[i];
            vertices[i] = v with { Position = Vector2.Transform(v.Position, world) };
        }
    }
}
