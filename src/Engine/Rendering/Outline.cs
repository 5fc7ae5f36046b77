/*
 * Builds the points of painted shapes for TessellatingPainter, which cuts them into triangles.
 * Filled shapes come back as one closed outline whose last point joins the first, while rings and
 * strokes come back as separate convex pieces, to be fanned from their first point. Curves take
 * their step count from Segments and their points from OnEllipse; strokes push each path point
 * sideways by MiterOffset. The pixel scale decides how finely a curve is cut and leaves the
 * coordinates in the shape's own units. Nothing is kept between calls.
 */
using RectangleF = System.Drawing.RectangleF;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>The point lists that the painted shapes are made of, in the shape's own coordinates.</summary>
internal static class Outline
{
    /// <summary>How many straight pieces an arc needs so that each is about two pixels long once drawn.</summary>
    public static int Segments(float radius, float sweepDegrees, float pixelScale)
    {
        // Arc length in target pixels: a full circle of radius 10 at scale 1 is about 62.8 long
        // and gets 32 pieces.
        var length = MathF.Abs(sweepDegrees) / 360f * MathF.Tau * radius * pixelScale;
        // One piece per 30 degrees at least, so a tiny circle still gets 12. The floor of 2 holds
        // even for a zero sweep, so callers can divide by the result.
        var minimum = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 30f));
        return Math.Clamp((int)MathF.Ceiling(length / 2f), minimum, 512);
    }

    /// <summary>
    /// Adding the sine to a y that grows downwards makes angles run clockwise on screen: 0 is
    /// right, 90 is down.
    /// </summary>
    public static Vector2 OnEllipse(Vector2 centre, Vector2 radii, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(centre.X + radii.X * MathF.Cos(radians), centre.Y + radii.Y * MathF.Sin(radians));
    }

    public static List<Vector2> Rect(RectangleF r) =>
        [new(r.Left, r.Top), new(r.Right, r.Top), new(r.Right, r.Bottom), new(r.Left, r.Bottom)];

    /// <summary>A rectangle with quarter-circle corners; a radius beyond half the shorter side is cut to it.</summary>
    public static List<Vector2> RoundedRect(RectangleF r, float radius, float pixelScale)
    {
        // Clamp throws when its upper bound is below its lower one, so width and height must not
        // be negative.
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f);
        if (radius <= 0f)
        {
            return Rect(r);
        }

        var points = new List<Vector2>();
        var steps = Segments(radius, 90f, pixelScale);
        // Arc centres with their start angles, clockwise from the top right. The straight sides
        // need no points: they are the gaps between one arc's end and the next one's start.
        ReadOnlySpan<(float X, float Y, float Start)> corners =
        [
            (r.Right - radius, r.Top + radius, 270f),
            (r.Right - radius, r.Bottom - radius, 0f),
            (r.Left + radius, r.Bottom - radius, 90f),
            (r.Left + radius, r.Top + radius, 180f),
        ];
        foreach (var (x, y, start) in corners)
        {
            // Both ends of the arc are included: 8 steps give 9 points a corner, 36 in all.
            for (var i = 0; i <= steps; i++)
            {
                points.Add(OnEllipse(new Vector2(x, y), new Vector2(radius), start + 90f * i / steps));
            }
        }

        return points;
    }

    public static List<Vector2> Ellipse(Vector2 centre, Vector2 radii, float pixelScale)
    {
        var steps = Segments(MathF.Max(radii.X, radii.Y), 360f, pixelScale);
        var points = new List<Vector2>(steps);
        // Stops short of 360 degrees, which would repeat the first point.
        for (var i = 0; i < steps; i++)
        {
            points.Add(OnEllipse(centre, radii, 360f * i / steps));
        }

        return points;
    }

    /// <summary>Convex quads covering a ring sector from <paramref name="start"/> over <paramref name="sweep"/> degrees.</summary>
    public static List<Vector2[]> Ring(Vector2 centre, float inner, float outer, float start, float sweep, float pixelScale)
    {
        // A stroke wider than its circle asks for a negative inner radius (radius 2, thickness 6
        // gives -1); at 0 the pieces narrow to the centre.
        inner = MathF.Max(0f, MathF.Min(inner, outer));
        sweep = Math.Clamp(sweep, -360f, 360f);
        var steps = Segments(outer, sweep, pixelScale);
        var pieces = new List<Vector2[]>(steps);
        for (var i = 0; i < steps; i++)
        {
            var a = start + sweep * i / steps;
            // The same formula gives the next piece its start, so neighbours share an edge
            // exactly.
            var b = start + sweep * (i + 1) / steps;
            pieces.Add(
            [
                OnEllipse(centre, new Vector2(inner), a), OnEllipse(centre, new Vector2(outer), a),
                OnEllipse(centre, new Vector2(outer), b), OnEllipse(centre, new Vector2(inner), b),
            ]);
        }

        return pieces;
    }

    /// <summary>Quads of a band of the given width centred on a closed convex outline, with mitred corners.</summary>
    public static List<Vector2[]> ClosedStroke(IReadOnlyList<Vector2> points, float thickness)
    {
        var n = points.Count;
        var outer = new Vector2[n];
        var inner = new Vector2[n];
        // MiterOffset points left of travel, which is outside only on a clockwise outline;
        // otherwise the offset is flipped.
        var clockwise = SignedArea(points) >= 0f;
        for (var i = 0; i < n; i++)
        {
            var offset = MiterOffset(points[(i + n - 1) % n], points[i], points[(i + 1) % n], thickness / 2f);
            if (!clockwise)
            {
                offset = -offset;
            }

            outer[i] = points[i] + offset;
            inner[i] = points[i] - offset;
        }

        var quads = new List<Vector2[]>(n);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            quads.Add([inner[i], outer[i], outer[j], inner[j]]);
        }

        return quads;
    }

    /// <summary>Quads along an open path with mitred joins, and half discs that round its two ends.</summary>
    public static List<Vector2[]> OpenStroke(IReadOnlyList<Vector2> points, float thickness, float pixelScale)
    {
        // A repeated point would leave a segment without a direction to offset from.
        var path = WithoutRepeats(points);
        var pieces = new List<Vector2[]>();
        if (path.Count < 2)
        {
            return pieces;
        }

        var half = thickness / 2f;
        var left = new Vector2[path.Count];
        var right = new Vector2[path.Count];
        for (var i = 0; i < path.Count; i++)
        {
            // Each end gets a neighbour mirrored from the other side, so both directions agree and
            // the band is cut off square for its cap.
            var previous = i == 0 ? path[0] * 2f - path[1] : path[i - 1];
            var next = i == path.Count - 1 ? path[i] * 2f - path[i - 1] : path[i + 1];
            var offset = MiterOffset(previous, path[i], next, half);
            left[i] = path[i] + offset;
            right[i] = path[i] - offset;
        }

        for (var i = 0; i + 1 < path.Count; i++)
        {
            pieces.Add([left[i], left[i + 1], right[i + 1], right[i]]);
        }

        pieces.Add(Cap(path[0], path[0] - path[1], half, pixelScale));
        pieces.Add(Cap(path[^1], path[^1] - path[^2], half, pixelScale));
        return pieces;
    }

    /// <summary>Twice the signed area: positive when the points turn clockwise on a y-down screen.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum;
    }

    public static RectangleF Bounds(IEnumerable<Vector2> points)
    {
        // Reversed extremes let the first point set all four; with no points they stay reversed
        // and give an empty rectangle.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        return minX > maxX ? RectangleF.Empty : RectangleF.FromLTRB(minX, minY, maxX, maxY);
    }

    private static List<Vector2> WithoutRepeats(IReadOnlyList<Vector2> points)
    {
        var path = new List<Vector2>(points.Count);
        foreach (var p in points)
        {
            // Compares with the last point kept, so tiny steps add up until they pass 0.001 units.
            if (path.Count == 0 || Vector2.DistanceSquared(path[^1], p) > 1e-6f)
            {
                path.Add(p);
            }
        }

        return path;
    }

    /// <summary>The offset to the left of the path at <paramref name="at"/>, long enough to keep the band's width at a corner.</summary>
    private static Vector2 MiterOffset(Vector2 previous, Vector2 at, Vector2 next, float half)
    {
        var inDir = Normalise(at - previous);
        var outDir = Normalise(next - at);
        var normalIn = new Vector2(inDir.Y, -inDir.X);
        var normalOut = new Vector2(outDir.Y, -outDir.X);
        var miter = Normalise(normalIn + normalOut);
        // The normals cancel when the path doubles straight back, leaving no mitre direction.
        if (miter == Vector2.Zero)
        {
            return normalIn * half;
        }

        // A very sharp turn would send the corner far away; three half-widths keeps it tidy.
        var cos = MathF.Max(Vector2.Dot(miter, normalIn), 1f / 3f);
        // Dividing by the cosine keeps each edge half a width from the path: a right-angle turn
        // gives about 1.41 half-widths.
        return miter * (half / cos);
    }

    private static Vector2[] Cap(Vector2 end, Vector2 outward, float half, float pixelScale)
    {
        var direction = Normalise(outward);
        var facing = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        var steps = Segments(half, 180f, pixelScale);
        var cap = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // Sweeps from 90 degrees before the outward direction to 90 after, so the half disc
            // starts and ends on the band's two edges.
            cap[i] = OnEllipse(end, new Vector2(half), facing - 90f + 180f * i / steps);
        }

        return cap;
    }

    private static Vector2 Normalise(Vector2 v)
    {
        var length = v.Length();
        // Zero instead of a division by almost nothing; MiterOffset tests for exactly this value.
        return length < 1e-6f ? Vector2.Zero : v / length;
    }
}
