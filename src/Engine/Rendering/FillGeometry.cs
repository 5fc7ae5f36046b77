/*
 * Appends triangles for the shown fraction of a rectangle to the caller's mesh. Add picks the
 * path: straight fills work out a smaller rectangle for AddCropped, while radial ones look up
 * centre, start and full sweep in Radial and hand part of that sweep to AddFan, which asks Edge
 * where each ray leaves the rectangle. Both paths take sprite coordinates from UvAt, so the
 * picture is uncovered in place rather than squeezed.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// The part of a rectangle a fill shows, as triangles whose sprite coordinates follow their positions: a
/// cropped rectangle for the straight fills, a fan cut to the rectangle for the radial ones. Angles turn
/// clockwise on screen (y down), 0 pointing right.
/// </summary>
public static class FillGeometry
{
    public static void Add(MeshBuilder mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color color,
        FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        // Leaving here on an empty rectangle also keeps UvAt from dividing by a zero width or
        // height.
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = origin == 1;
                var w = rect.Width * amount;
                // The band stays against the side it grows from: with a width of 200 and an amount
                // of 0.25, origin 1 shows the last 50 units before XMax.
                var x0 = fromRight ? rect.XMax - w : rect.X;
                AddCropped(mesh, rect, uvMin, uvMax, color, new Vector2(x0, rect.Y), new Vector2(x0 + w, rect.YMax));
                return;
            }
            case FillMethod.Vertical:
            {
                var fromTop = origin == 1;
                var h = rect.Height * amount;
                var y0 = fromTop ? rect.Y : rect.YMax - h;
                AddCropped(mesh, rect, uvMin, uvMax, color, new Vector2(rect.X, y0), new Vector2(rect.XMax, y0 + h));
                return;
            }
            default:
                var (centre, start, total) = Radial(method, origin, rect);
                var sweep = total * amount;
                // A counter-clockwise fill shows the tail of the same arc, growing back from its
                // far end. With start -90, total 90 and amount 0.25 the sweep is 22.5, so the
                // wedge runs from -22.5 to 0 instead of from -90 to -67.5.
                var from = clockwise ? start : start + total - sweep;
                AddFan(mesh, rect, uvMin, uvMax, color, centre, from, sweep);
                return;
        }
    }

    /// <summary>The centre, clockwise start angle and full sweep (degrees) of a radial fill.</summary>
    private static (Vector2 Centre, float Start, float Total) Radial(FillMethod method, int origin, Rect rect)
    {
        // Wraps the origin into 0 to 3, negatives included: -1 gives 3 and 5 gives 1.
        var o = ((origin % 4) + 4) % 4;
        return method switch
        {
            FillMethod.Radial90 => o switch
            {
                0 => (new Vector2(rect.X, rect.YMax), -90f, 90f),
                1 => (rect.Min, 0f, 90f),
                2 => (new Vector2(rect.XMax, rect.Y), 90f, 90f),
                _ => (rect.Max, 180f, 90f),
            },
            FillMethod.Radial180 => o switch
            {
                0 => (new Vector2(rect.Center.X, rect.YMax), 180f, 180f),
                1 => (new Vector2(rect.X, rect.Center.Y), -90f, 180f),
                2 => (new Vector2(rect.Center.X, rect.Y), 0f, 180f),
                _ => (new Vector2(rect.XMax, rect.Center.Y), 90f, 180f),
            },
            _ => o switch
            {
                0 => (rect.Center, 90f, 360f),
                1 => (rect.Center, 0f, 360f),
                2 => (rect.Center, -90f, 360f),
                _ => (rect.Center, 180f, 360f),
            },
        };
    }

    private static void AddCropped(MeshBuilder mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color color, Vector2 min, Vector2 max) =>
        mesh.AddQuad(min, max, UvAt(rect, uvMin, uvMax, min), UvAt(rect, uvMin, uvMax, max), color);

    private static void AddFan(MeshBuilder mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color color, Vector2 centre, float from, float sweep)
    {
        // Points where the sweep's edges and every corner direction inside the sweep meet the rectangle.
        Span<float> angles = stackalloc float[8];
        // At most six slots are filled: the two ends of the sweep and four corners.
        var count = 0;
        angles[count++] = from;
        Span<Vector2> corners = [rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, new Vector2(rect.X, rect.YMax)];
        Span<float> inside = stackalloc float[4];
        var insideCount = 0;
        foreach (var corner in corners)
        {
            var d = corner - centre;
            // A corner that is itself the centre, as in a 90-degree fill, has no direction to
            // measure.
            if (d.LengthSquared() < 1e-6f)
            {
                continue;
            }

            var a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // Brings the angle above from, up to and including from + 360. A corner exactly on the
            // starting ray lands a full turn later and fails the test below, so the start is not
            // added twice.
            while (a <= from)
            {
                a += 360f;
            }

            while (a > from + 360f)
            {
                a -= 360f;
            }

            // Without a point at this corner, one triangle would span two sides and cut the corner
            // off.
            if (a < from + sweep)
            {
                inside[insideCount++] = a;
            }
        }

        // The corners were visited in rectangle order, but the fan needs rising angles.
        inside[..insideCount].Sort();
        foreach (var a in inside[..insideCount])
        {
            angles[count++] = a;
        }

        angles[count++] = from + sweep;
        var centreVertex = new RenderVertex(centre, UvAt(rect, uvMin, uvMax, centre), color);
        var previous = Edge(rect, centre, angles[0]);
        for (var i = 1; i < count; i++)
        {
            var next = Edge(rect, centre, angles[i]);
            mesh.AddTriangle(centreVertex,
                new RenderVertex(previous, UvAt(rect, uvMin, uvMax, previous), color),
                new RenderVertex(next, UvAt(rect, uvMin, uvMax, next), color));
            previous = next;
        }
    }

    /// <summary>Where a ray from the centre at an angle leaves the rectangle.</summary>
    private static Vector2 Edge(Rect rect, Vector2 centre, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var t = float.PositiveInfinity;
        if (d.X > 1e-6f)
        {
            t = MathF.Min(t, (rect.XMax - centre.X) / d.X);
        }
        else if (d.X < -1e-6f)
        {
            t = MathF.Min(t, (rect.X - centre.X) / d.X);
        }

        // Near-zero components are skipped because, with the centre on the bottom edge, a rounding
        // remainder in the sine could give a distance of 0 and collapse the point onto the centre.
        if (d.Y > 1e-6f)
        {
            t = MathF.Min(t, (rect.YMax - centre.Y) / d.Y);
        }
        else if (d.Y < -1e-6f)
        {
            t = MathF.Min(t, (rect.Y - centre.Y) / d.Y);
        }

        return centre + d * MathF.Max(0f, t);
    }

    private static Vector2 UvAt(Rect rect, Vector2 uvMin, Vector2 uvMax, Vector2 point) =>
        uvMin + (uvMax - uvMin) * ((point - rect.Min) / rect.Size);
}
