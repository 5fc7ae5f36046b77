using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object: while emitting it drops a point whenever the object has moved far
/// enough, each point fades out over <see cref="Time"/> seconds, and the ribbon narrows from its head (the
/// object, <see cref="StartWidth"/>) to its tail (<see cref="EndWidth"/>), coloured along the way by
/// <see cref="Colors"/> (0 at the head). The sprite is stretched along it with its right end at the head.
/// </summary>
public sealed class TrailRenderer : Behaviour, ISortedRenderer
{
    private readonly List<(Vector2 Position, float Born)> points = new();
    private MeshBuilder? mesh;
    private float clock;

    public Sprite? Sprite { get; set; }

    /// <summary>How long a point of the ribbon lasts, in seconds of game time.</summary>
    public float Time { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 20f;

    public float EndWidth { get; set; }

    public Gradient Colors { get; set; } = new();

    /// <summary>How far the object moves, in canvas units, before a new point is dropped.</summary>
    public float MinVertexDistance { get; set; } = 4f;

    /// <summary>Whether new points are dropped; the old ones fade out either way.</summary>
    public bool Emitting { get; set; } = true;

    public int SortingOrder { get; set; }

    /// <summary>How many points the ribbon has now.</summary>
    public int PositionCount => points.Count;

    /// <summary>Takes the whole ribbon away at once.</summary>
    public void Clear() => points.Clear();

    protected internal override void OnEnable() => points.Clear();

    protected internal override void LateUpdate()
    {
        clock += Engine.Time.Time.DeltaTime;
        // The points are in the order they were dropped, so the faded ones are the first few.
        var faded = 0;
        while (faded < points.Count && clock - points[faded].Born > Time)
        {
            faded++;
        }

        points.RemoveRange(0, faded);
        if (!Emitting)
        {
            return;
        }

        var position = Transform.Position;
        var here = new Vector2(position.X, position.Y);
        if (points.Count == 0 || Vector2.Distance(points[^1].Position, here) >= MinVertexDistance)
        {
            points.Add((here, clock));
        }
    }

    public void Render(IRenderSurface surface, in RenderState state)
    {
        if (points.Count < 2 && !Emitting)
        {
            return;
        }

        var position = Transform.Position;
        var head = new Vector2(position.X, position.Y);
        // Head first: the live position, then the points from the newest to the oldest.
        Span<Vector2> path = points.Count + 1 <= 256 ? stackalloc Vector2[points.Count + 1] : new Vector2[points.Count + 1];
        path[0] = head;
        for (var i = 0; i < points.Count; i++)
        {
            path[i + 1] = points[points.Count - 1 - i].Position;
        }

        var count = Dedupe(path);
        if (count < 2)
        {
            return;
        }

        mesh ??= new MeshBuilder();
        mesh.Clear();
        for (var i = 0; i + 1 < count; i++)
        {
            var t0 = i / (float)(count - 1);
            var t1 = (i + 1) / (float)(count - 1);
            var (a0, b0) = Edge(path, count, i, t0);
            var (a1, b1) = Edge(path, count, i + 1, t1);
            var c0 = Colors.Evaluate(t0);
            var c1 = Colors.Evaluate(t1);
            c0 = c0 with { A = c0.A * state.Alpha };
            c1 = c1 with { A = c1.A * state.Alpha };
            var u0 = 1f - t0;
            var u1 = 1f - t1;
            mesh.AddTriangle(new RenderVertex(a0, new Vector2(u0, 0f), c0), new RenderVertex(b0, new Vector2(u0, 1f), c0), new RenderVertex(b1, new Vector2(u1, 1f), c1));
            mesh.AddTriangle(new RenderVertex(a0, new Vector2(u0, 0f), c0), new RenderVertex(b1, new Vector2(u1, 1f), c1), new RenderVertex(a1, new Vector2(u1, 0f), c1));
        }

        surface.DrawTriangles(Sprite, mesh.Vertices, DrawEffect.None);
    }

    /// <summary>The two sides of the ribbon at a point, square to the path there.</summary>
    private (Vector2 Left, Vector2 Right) Edge(Span<Vector2> path, int count, int i, float t)
    {
        var before = path[Math.Max(0, i - 1)];
        var after = path[Math.Min(count - 1, i + 1)];
        var along = after - before;
        var normal = along.LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
        var half = (StartWidth + (EndWidth - StartWidth) * t) / 2f;
        return (path[i] - normal * half, path[i] + normal * half);
    }

    private static int Dedupe(Span<Vector2> path)
    {
        var count = 0;
        foreach (var p in path)
        {
            if (count == 0 || Vector2.DistanceSquared(path[count - 1], p) > 1e-4f)
            {
                path[count++] = p;
            }
        }

        return count;
    }
}
