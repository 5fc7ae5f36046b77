/*
 * Cuts polygons one boundary line at a time through Cut, and segments by narrowing a range of t
 * along them. ToConvex and ToRect differ only in the lines they supply: each gives Cut an inside
 * test and a way to find the crossing. Inputs are left unchanged, and points on a boundary count
 * as inside.
 */
using System.Numerics;
using RectangleF = System.Drawing.RectangleF;

namespace Cribbage.App.Art;

/// <summary>Cuts shapes to a rectangle or a convex outline, so patterns and figures stay inside their field.</summary>
internal static class Clip
{
    /// <summary>The part of a convex polygon inside a convex outline that turns clockwise on screen.</summary>
    public static Vector2[] ToConvex(IReadOnlyList<Vector2> points, IReadOnlyList<Vector2> outline)
    {
        var result = points.ToList();
        for (var i = 0; i < outline.Count && result.Count > 0; i++)
        {
            var a = outline[i];
            var edge = outline[(i + 1) % outline.Count] - a;
            // A cross product, positive to the right of the edge on screen, where y points down;
            // an outline turning the other way would keep the outside. It grows linearly with
            // distance, so sides of 30 and -10 cross at 30 / 40 = 0.75 of the way.
            float Side(Vector2 q) => edge.X * (q.Y - a.Y) - edge.Y * (q.X - a.X);
            result = Cut(result, q => Side(q) >= 0f, (u, v) => At(u, v, Side(u) / (Side(u) - Side(v))));
        }

        return result.Count >= 3 ? [.. result] : [];
    }

    /// <summary>The part of a convex polygon inside the rectangle; empty when none is.</summary>
    public static Vector2[] ToRect(IReadOnlyList<Vector2> points, RectangleF r)
    {
        var result = points.ToList();
        // Cut asks for a crossing only when one end is inside and the other is not, so the two x
        // values differ and the division is never by zero.
        result = Cut(result, p => p.X >= r.Left, (a, b) => At(a, b, (r.Left - a.X) / (b.X - a.X)));
        result = Cut(result, p => p.X <= r.Right, (a, b) => At(a, b, (r.Right - a.X) / (b.X - a.X)));
        result = Cut(result, p => p.Y >= r.Top, (a, b) => At(a, b, (r.Top - a.Y) / (b.Y - a.Y)));
        result = Cut(result, p => p.Y <= r.Bottom, (a, b) => At(a, b, (r.Bottom - a.Y) / (b.Y - a.Y)));
        return result.Count >= 3 ? [.. result] : [];
    }

    /// <summary>The part of a segment inside the rectangle, or false when it misses.</summary>
    public static bool Segment(Vector2 a, Vector2 b, RectangleF r, out Vector2 from, out Vector2 to)
    {
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        ReadOnlySpan<(float P, float Q)> sides = [(-d.X, a.X - r.Left), (d.X, r.Right - a.X), (-d.Y, a.Y - r.Top), (d.Y, r.Bottom - a.Y)];
        foreach (var (p, q) in sides)
        {
            // The segment runs parallel to this side: it misses if it lies outside, otherwise this
            // side sets no limit.
            if (p == 0f)
            {
                if (q < 0f)
                {
                    from = to = a;
                    return false;
                }

                continue;
            }

            var t = q / p;
            // Negative p means entering through this side, positive means leaving. From (-10, 5)
            // to (10, 5) with x from 0 to 8, t runs from 0.5 to 0.9.
            if (p < 0f)
            {
                t0 = MathF.Max(t0, t);
            }
            else
            {
                t1 = MathF.Min(t1, t);
            }
        }

        from = a + d * t0;
        to = a + d * t1;
        // Strictly less, so touching only a corner counts as a miss.
        return t0 < t1;
    }

    private static Vector2 At(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    private static List<Vector2> Cut(List<Vector2> points, Func<Vector2, bool> inside, Func<Vector2, Vector2, Vector2> cross)
    {
        var output = new List<Vector2>();
        for (var i = 0; i < points.Count; i++)
        {
            var current = points[i];
            // Wraps round, so the closing edge from the last point to the first is cut too.
            var previous = points[(i + points.Count - 1) % points.Count];
            if (inside(current))
            {
                // Coming in adds the crossing before the point, going out adds the crossing alone,
                // which keeps the outline's order.
                if (!inside(previous))
                {
                    output.Add(cross(previous, current));
                }

                output.Add(current);
            }
            else if (inside(previous))
            {
                output.Add(cross(previous, current));
            }
        }

        return output;
    }
}
