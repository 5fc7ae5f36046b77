/*
 * Paints portrait parts straight onto the painter it wraps and remembers nothing between calls, so
 * the caller's order alone decides what covers what: background, back hair, shoulders, neck, head,
 * front hair, then features. The default positions are matched to one another around a head
 * centred at (128, 118), so a moved or resized head needs matching values for the other parts.
 * Shoulders and shapes sent through InDisc are cut to the disc; other parts are drawn as given and
 * must be placed to stay within its radius.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Cribbage.App.Art;

/// <summary>
/// The building blocks of the round portraits: a lit disc, shoulders cut to the disc, heads, eyes, smiles, hair,
/// glasses and hats. Coordinates are those of the 256 x 256 icon; the face looks at the viewer from the middle.
/// </summary>
internal sealed class PortraitPainter(IPainter p)
{
    public const int Size = 256;
    public static readonly Vector2 Centre = new(Size / 2f, Size / 2f);
    public const float DiscRadius = 124f;

    /// <summary>
    /// The disc as a 128-sided polygon for clipping, less than 0.04 units inside the true circle.
    /// Static initialisers run in textual order, so this must stay below Centre.
    /// </summary>
    private static readonly Vector2[] Disc = Outline(Centre, new Vector2(DiscRadius), 128);

    public IPainter P => p;

    public void Background(Color color) =>
        p.FillCircle(Centre, DiscRadius, Fill.Radial(Palette.Shade(color, 0.25f), Palette.Shade(color, -0.2f), new Vector2(0.5f, 0.35f), 1.1f));

    /// <summary>
    /// The radius is drawn in by half the stroke width, so a stroke centred on it ends at the
    /// disc's edge and not outside.
    /// </summary>
    public void Rim() => p.StrokeCircle(Centre, DiscRadius - 2f, 4f, new Color(1f, 1f, 1f, 0.85f));

    /// <summary>Shoulders and chest in a colour, cut off by the disc's edge.</summary>
    public void Shoulders(Color shirt, float width = 96f, float top = 188f)
    {
        // The upper part of a large ellipse makes the shoulders. Its highest point is top - 4: the
        // default 188 gives a centre at y 266 and a crest at 184, while the disc cuts it off at
        // 252 at the latest.
        var body = Outline(new Vector2(Centre.X, top + 78f), new Vector2(width, 82f), 96);
        p.FillPolygon(Clip.ToConvex(body, Disc), Fill.Vertical(Palette.Shade(shirt, 0.1f), Palette.Shade(shirt, -0.2f)));
    }

    /// <summary>A convex shape cut to the disc.</summary>
    public void InDisc(Vector2[] convex, Fill fill)
    {
        var cut = Clip.ToConvex(convex, Disc);
        // A shape that lies wholly outside the disc leaves no polygon to fill, so it is skipped.
        if (cut.Length >= 3)
        {
            p.FillPolygon(cut, fill);
        }
    }

    /// <summary>
    /// Spans y 160 to 204, so a default head, ending at 176, covers its top. Draw it after the
    /// shoulders and before the head.
    /// </summary>
    public void Neck(Color skin) => p.FillRoundedRect(new(110f, 160f, 36f, 44f), 10f, Palette.Shade(skin, -0.12f));

    public void Head(Color skin, float y = 118f, float rx = 50f, float ry = 58f)
    {
        // The ears come first so that the head covers their inner halves. They follow rx: 50 puts
        // them at x 80 and 176.
        p.FillCircle(new Vector2(Centre.X - rx + 2f, y + 6f), 11f, Palette.Shade(skin, -0.05f));
        p.FillCircle(new Vector2(Centre.X + rx - 2f, y + 6f), 11f, Palette.Shade(skin, -0.05f));
        p.FillEllipse(new Vector2(Centre.X, y), new Vector2(rx, ry), Fill.Radial(Palette.Shade(skin, 0.12f), Palette.Shade(skin, -0.06f), new Vector2(0.45f, 0.4f)));
    }

    public void Eyes(float y = 120f, float spread = 20f, Color? iris = null, float size = 1f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new Vector2(Centre.X + side * spread, y);
            p.FillEllipse(at, new Vector2(6.5f, 8f) * size, iris ?? Palette.Ink);
            // The highlight is shifted the same way in both eyes, not mirrored, so the light seems
            // to come from one side.
            p.FillCircle(at + new Vector2(2f, -3f) * size, 2.2f * size, Color.White);
        }
    }

    /// <summary>
    /// A positive tilt lowers the inner ends and raises the outer ones, for a stern look; a
    /// negative tilt does the reverse. With tilt 2 and y 104 the inner ends are at 106 and the
    /// outer ones at 102.
    /// </summary>
    public void Brows(Color hair, float y = 104f, float spread = 20f, float tilt = 0f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = Centre.X + side * spread;
            p.Line(new Vector2(x - 9f, y + tilt * side), new Vector2(x + 9f, y - tilt * side), 4f, Palette.Shade(hair, -0.15f));
        }
    }

    public void Nose(Color skin, float y = 134f) =>
        p.Polyline([new Vector2(Centre.X - 1f, y - 10f), new Vector2(Centre.X - 5f, y + 2f), new Vector2(Centre.X + 3f, y + 3f)], 3f, Palette.Shade(skin, -0.3f));

    public void Smile(float y = 150f, float width = 18f, float depth = 7f, Color? color = null)
    {
        var points = new Vector2[9];
        for (var i = 0; i < points.Length; i++)
        {
            // t runs from -1 to 1 over the nine points, and the parabola is deepest in the middle:
            // by default the corners are at y 150 and the centre at 157. The width is therefore
            // half the mouth's span.
            var t = i / 8f * 2f - 1f;
            points[i] = new Vector2(Centre.X + t * width, y + depth * (1f - t * t));
        }

        p.Polyline(points, 4f, color ?? Palette.Hex(0x9C3B3B));
    }

    public void Cheeks(float y = 142f, float spread = 32f)
    {
        p.FillCircle(new Vector2(Centre.X - spread, y), 9f, new Color(0.95f, 0.4f, 0.4f, 0.22f));
        p.FillCircle(new Vector2(Centre.X + spread, y), 9f, new Color(0.95f, 0.4f, 0.4f, 0.22f));
    }

    public void Glasses(Color frame, float y = 120f, float spread = 21f)
    {
        p.StrokeCircle(new Vector2(Centre.X - spread, y), 15f, 4f, frame);
        p.StrokeCircle(new Vector2(Centre.X + spread, y), 15f, 4f, frame);
        // The bridge and arms start at the lens edges, 15 from each centre. The arms end 50 from
        // the middle, which is the side of a head with the default rx.
        p.Line(new Vector2(Centre.X - spread + 15f, y - 2f), new Vector2(Centre.X + spread - 15f, y - 2f), 3.5f, frame);
        p.Line(new Vector2(Centre.X - spread - 15f, y - 3f), new Vector2(Centre.X - 50f, y - 6f), 3.5f, frame);
        p.Line(new Vector2(Centre.X + spread + 15f, y - 3f), new Vector2(Centre.X + 50f, y - 6f), 3.5f, frame);
    }

    /// <summary>Short hair: a cap over the crown with a side parting.</summary>
    public void ShortHair(Color hair, float headY = 118f)
    {
        p.FillEllipse(new Vector2(Centre.X, headY - 30f), new Vector2(54f, 36f), hair);
        p.FillEllipse(new Vector2(Centre.X - 44f, headY - 10f), new Vector2(12f, 24f), hair);
        p.FillEllipse(new Vector2(Centre.X + 44f, headY - 10f), new Vector2(12f, 24f), hair);
        p.FillEllipse(new Vector2(Centre.X + 14f, headY - 40f), new Vector2(30f, 14f), Palette.Shade(hair, 0.15f));
    }

    /// <summary>Long hair falling behind the shoulders; draw before the head.</summary>
    public void LongHairBack(Color hair, float headY = 118f) =>
        InDisc(Outline(new Vector2(Centre.X, headY + 30f), new Vector2(70f, 92f), 64), Fill.Vertical(Palette.Shade(hair, 0.08f), Palette.Shade(hair, -0.15f)));

    /// <summary>A fringe swept to one side, over the forehead; draw after the head.</summary>
    public void Fringe(Color hair, float headY = 118f)
    {
        p.FillEllipse(new Vector2(Centre.X, headY - 36f), new Vector2(55f, 30f), hair);
        p.FillPolygon([new Vector2(Centre.X - 52f, headY - 30f), new Vector2(Centre.X + 10f, headY - 50f), new Vector2(Centre.X + 48f, headY - 22f), new Vector2(Centre.X - 8f, headY - 18f), new Vector2(Centre.X - 50f, headY + 4f)], hair);
        p.FillEllipse(new Vector2(Centre.X - 16f, headY - 44f), new Vector2(22f, 9f), Palette.Shade(hair, 0.18f));
    }

    /// <summary>
    /// Sets circles along the upper half of an ellipse, from its left end to its right end, in two
    /// alternating shades. The radius does not size the curls, it only shifts them down; size is
    /// their radius.
    /// </summary>
    public void Curls(Color hair, float headY, float radius, int count, float spreadX, float spreadY, float size)
    {
        for (var i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts the first curl at 180 degrees and the last at 360, so
            // count must be at least 2. Sines are negative here, which means upwards on the icon.
            var angle = (180f + 180f * i / (count - 1)) * MathF.PI / 180f;
            var at = new Vector2(Centre.X + MathF.Cos(angle) * spreadX, headY + MathF.Sin(angle) * spreadY + radius);
            p.FillCircle(at, size, i % 2 == 0 ? hair : Palette.Shade(hair, 0.1f));
        }
    }

    /// <summary>A beard round the chin from ear to ear, with the mouth left clear.</summary>
    public void Beard(Color hair, float headY = 118f)
    {
        var points = new List<Vector2>();
        // The lower edge runs from the right ear under the chin to the left ear, (178, 132) to
        // (128, 188) to (78, 132) by default. The three points added afterwards lead back across
        // the face and close the shape, so their left-to-right order matters.
        for (var i = 0; i <= 20; i++)
        {
            var angle = (i / 20f * 180f) * MathF.PI / 180f;
            points.Add(new Vector2(Centre.X + MathF.Cos(angle) * 50f, headY + 14f + MathF.Sin(angle) * 56f));
        }

        points.Add(new Vector2(Centre.X - 34f, headY + 26f));
        points.Add(new Vector2(Centre.X, headY + 24f));
        points.Add(new Vector2(Centre.X + 34f, headY + 26f));
        p.FillPolygon([.. points], hair);
        // The mouth is painted on top of the beard, and the two halves of the moustache then
        // overlap its upper edge.
        p.FillEllipse(new Vector2(Centre.X, headY + 36f), new Vector2(15f, 7f), Palette.Hex(0xB5524A));
        p.FillEllipse(new Vector2(Centre.X - 12f, headY + 26f), new Vector2(15f, 6f), Palette.Shade(hair, -0.1f));
        p.FillEllipse(new Vector2(Centre.X + 12f, headY + 26f), new Vector2(15f, 6f), Palette.Shade(hair, -0.1f));
    }

    /// <summary>
    /// Points of an ellipse, evenly spaced in angle from its right end and clockwise on the icon.
    /// The first point is not repeated at the end, so users must treat the shape as closed.
    /// </summary>
    public static Vector2[] Outline(Vector2 centre, Vector2 radii, int steps)
    {
        var points = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var a = MathF.Tau * i / steps;
            points[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }

        return points;
    }
}
