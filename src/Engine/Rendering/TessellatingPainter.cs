using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A painter that turns every shape into coloured triangles, so a backend only has to draw triangles and text.
/// Gradients are computed per vertex in the shape's own coordinates, so they turn and scale with it.
/// </summary>
public abstract class TessellatingPainter : IPainter
{
    // Radial gradients are not linear across a triangle, so their fans are cut into this many rings.
    private const int RadialRings = 8;
    private const float RadialEdgeStep = 4f;

    // Triangles go to the backend in batches of at most this many corners: a table's background is hundreds of
    // thousands of them, and holding them all at once cost tens of megabytes at the start. The backend draws
    // them in the same order either way, so the picture is the same.
    private const int BatchCorners = 3 * 4096;

    private readonly Stack<(Matrix3x2 Transform, float Alpha)> saved = new();
    private readonly List<PaintVertex> batch = [];
    private Matrix3x2 transform;
    private float alpha = 1f;

    /// <param name="root">Maps sprite pixels to target pixels, for instance a scale when the target is supersampled.</param>
    protected TessellatingPainter(int width, int height, Matrix3x2 root)
    {
        Width = width;
        Height = height;
        transform = root;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many Saves are waiting for their Restore; a finished recipe leaves none.</summary>
    protected int SaveDepth => saved.Count;

    /// <summary>How many target pixels one unit of the current transform covers; finer curves for larger pixels.</summary>
    protected float PixelScale => MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));

    public void Clear(Color color) => ClearTarget(color);

    public void FillRect(RectangleF rect, Fill fill) => FillConvex(Outline.Rect(rect), fill);

    public void FillRoundedRect(RectangleF rect, float radius, Fill fill) =>
        FillConvex(Outline.RoundedRect(rect, radius, PixelScale), fill);

    public void FillCircle(Vector2 centre, float radius, Fill fill) => FillEllipse(centre, new Vector2(radius), fill);

    public void FillEllipse(Vector2 centre, Vector2 radii, Fill fill) =>
        FillConvex(Outline.Ellipse(centre, radii, PixelScale), fill);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Fill fill) => FillConvex([a, b, c], fill);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Fill fill)
    {
        // A fan from the middle also fills shapes such as a heart, which are not convex but are seen whole from there.
        List<Vector2> outline = [.. points];
        if (outline.Count < 3 || (fill.Kind == GradientKind.Radial && !fill.IsSolid))
        {
            FillConvex(outline, fill);
            return;
        }

        var box = Outline.Bounds(outline);
        var middle = outline.Aggregate(Vector2.Zero, (s, p) => s + p) / outline.Count;
        for (var i = 0; i < outline.Count; i++)
        {
            AddTriangle(middle, outline[i], outline[(i + 1) % outline.Count], fill, box);
        }
    }

    public void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Fill fill)
    {
        var pieces = Outline.Ring(centre, innerRadius, outerRadius, startDegrees, sweepDegrees, PixelScale);
        var box = new RectangleF(centre.X - outerRadius, centre.Y - outerRadius, outerRadius * 2f, outerRadius * 2f);
        FillPieces(pieces, fill, box);
    }

    public void StrokeRect(RectangleF rect, float thickness, Color color) => StrokeClosed(Outline.Rect(rect), thickness, color);

    public void StrokeRoundedRect(RectangleF rect, float radius, float thickness, Color color) =>
        StrokeClosed(Outline.RoundedRect(rect, radius, PixelScale), thickness, color);

    public void StrokeCircle(Vector2 centre, float radius, float thickness, Color color) =>
        FillRing(centre, radius - thickness / 2f, radius + thickness / 2f, 0f, 360f, color);

    public void StrokeEllipse(Vector2 centre, Vector2 radii, float thickness, Color color) =>
        StrokeClosed(Outline.Ellipse(centre, radii, PixelScale), thickness, color);

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Polyline([from, to], thickness, color);

    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color) =>
        FillPieces(Outline.OpenStroke([.. points], thickness, PixelScale), color, RectangleF.Empty);

    public void Text(string text, Vector2 anchor, FontId font, float size, Color color, TextAlign align = TextAlign.Centre)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f)
        {
            return;
        }

        var box = MeasureText(text, font, size);
        var shift = align switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => box.X,
            _ => box.X / 2f,
        };
        var placement = Matrix3x2.CreateTranslation(anchor.X - shift, anchor.Y - box.Y / 2f) * transform;
        FlushTriangles();
        DrawText(text, font, size, color.WithAlpha(color.A * alpha), placement);
    }

    public abstract Vector2 MeasureText(string text, FontId font, float size);

    public void Save() => saved.Push((transform, alpha));

    public void Restore()
    {
        if (saved.Count == 0)
        {
            throw new InvalidOperationException("Restore without a matching Save");
        }

        (transform, alpha) = saved.Pop();
    }

    public void Translate(Vector2 offset) => transform = Matrix3x2.CreateTranslation(offset) * transform;

    public void Rotate(float degrees) => transform = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * transform;

    public void Scale(Vector2 factor) => transform = Matrix3x2.CreateScale(factor) * transform;

    public void MultiplyAlpha(float value) => alpha *= Math.Clamp(value, 0f, 1f);

    /// <summary>Hands the queued triangles to the backend; call before anything else touches the target.</summary>
    protected void FlushTriangles()
    {
        if (batch.Count == 0)
        {
            return;
        }

        DrawTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batch));
        batch.Clear();
    }

    protected abstract void ClearTarget(Color color);

    /// <summary>Draws triangles given as consecutive triples of vertices in target pixels.</summary>
    protected abstract void DrawTriangles(ReadOnlySpan<PaintVertex> vertices);

    /// <summary>Draws one line of text whose top left is at the origin of <paramref name="placement"/>.</summary>
    protected abstract void DrawText(string text, FontId font, float size, Color color, Matrix3x2 placement);

    private void StrokeClosed(List<Vector2> points, float thickness, Color color)
    {
        if (points.Count >= 3 && thickness > 0f)
        {
            FillPieces(Outline.ClosedStroke(points, thickness), color, RectangleF.Empty);
        }
    }

    private void FillConvex(List<Vector2> points, Fill fill)
    {
        if (points.Count < 3)
        {
            return;
        }

        var box = Outline.Bounds(points);
        if (fill.Kind == GradientKind.Radial && !fill.IsSolid)
        {
            FillRadial(points, fill, box);
            return;
        }

        for (var i = 1; i + 1 < points.Count; i++)
        {
            AddTriangle(points[0], points[i], points[i + 1], fill, box);
        }
    }

    private void FillPieces(List<Vector2[]> pieces, Fill fill, RectangleF box)
    {
        if (box.IsEmpty)
        {
            box = Outline.Bounds(pieces.SelectMany(p => p));
        }

        foreach (var piece in pieces)
        {
            for (var i = 1; i + 1 < piece.Length; i++)
            {
                AddTriangle(piece[0], piece[i], piece[i + 1], fill, box);
            }
        }
    }

    /// <summary>A fan from the gradient's focus (or the middle, when the focus lies outside) cut into rings.</summary>
    private void FillRadial(List<Vector2> points, Fill fill, RectangleF box)
    {
        var focus = new Vector2(box.Left + fill.Focus.X * box.Width, box.Top + fill.Focus.Y * box.Height);
        var centre = ContainsConvex(points, focus) ? focus : points.Aggregate(Vector2.Zero, (s, p) => s + p) / points.Count;
        var rim = new List<Vector2>();
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / RadialEdgeStep));
            for (var s = 0; s < steps; s++)
            {
                rim.Add(Vector2.Lerp(a, b, (float)s / steps));
            }
        }

        for (var i = 0; i < rim.Count; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % rim.Count];
            for (var ring = 0; ring < RadialRings; ring++)
            {
                var t0 = (float)ring / RadialRings;
                var t1 = (float)(ring + 1) / RadialRings;
                var a0 = Vector2.Lerp(centre, a, t0);
                var b0 = Vector2.Lerp(centre, b, t0);
                var a1 = Vector2.Lerp(centre, a, t1);
                var b1 = Vector2.Lerp(centre, b, t1);
                AddTriangle(a0, a1, b1, fill, box);
                if (ring > 0)
                {
                    AddTriangle(a0, b1, b0, fill, box);
                }
            }
        }
    }

    private static bool ContainsConvex(List<Vector2> points, Vector2 p)
    {
        var sign = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            var side = Math.Sign(cross);
            if (side != 0 && sign != 0 && side != sign)
            {
                return false;
            }

            sign = side == 0 ? sign : side;
        }

        return true;
    }

    private void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Fill fill, RectangleF box)
    {
        AddVertex(a, fill, box);
        AddVertex(b, fill, box);
        AddVertex(c, fill, box);
        if (batch.Count >= BatchCorners)
        {
            FlushTriangles();
        }
    }

    private void AddVertex(Vector2 local, Fill fill, RectangleF box)
    {
        var color = fill.IsSolid ? fill.From : fill.ColorAt(local, box);
        batch.Add(new PaintVertex(Vector2.Transform(local, transform), color.WithAlpha(color.A * alpha)));
    }
}
