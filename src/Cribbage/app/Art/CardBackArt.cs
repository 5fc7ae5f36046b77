/*
 * Builds one sprite for each painter in Patterns, all with the same paper, border and pivot.
 * Sprites only hands Paint over as a callback, so nothing is drawn until the sprite's paint action
 * runs. Paint lays down shadow and paper, calls the pattern with the field rectangle, then covers
 * the field's edge. Each pattern must keep itself inside the field, by clipping through Clip,
 * testing positions or clamping, and places its motifs by offsets from the field's middle.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Cribbage.App.Art;

/// <summary>
/// The card backs: a white-bordered card with a patterned field, each pattern symmetric under a half turn so a
/// back shows no up or down, as real backs do. Same size and pivot as the faces.
/// </summary>
internal static class CardBackArt
{
    /// <summary>
    /// Taken off each side of the 216 x 304 body, this leaves a field of 190 x 278, so a pattern
    /// must reach 95 pixels sideways and 139 up and down from the middle to fill it.
    /// </summary>
    private const float Inset = 13f;
    private const float FieldRadius = 8f;

    /// <summary>
    /// The position here is the number passed to ArtNames.Back, so a reordering changes which back
    /// each name shows; add new patterns at the end.
    /// </summary>
    private static readonly Action<IPainter, RectangleF>[] Patterns =
        [CrimsonLattice, NavyDiamonds, Tartan, Sunburst, SuitRows, Chevrons];

    public static int Count => Patterns.Length;

    public static IEnumerable<Sprite> Sprites() =>
        Patterns.Select((pattern, i) => new Sprite(ArtNames.Back(i), CardGeometry.TextureWidth, CardGeometry.TextureHeight,
            p => Paint(p, pattern), pivot: CardGeometry.Pivot));

    private static void Paint(IPainter p, Action<IPainter, RectangleF> pattern)
    {
        CardPaper.Shadow(p);
        CardPaper.Body(p, Palette.Ivory, Palette.Hex(0xB9B2A3));
        // RectangleF is a struct, so Inflate changes this copy and leaves the shared
        // CardGeometry.Body alone.
        var field = CardGeometry.Body;
        field.Inflate(-Inset, -Inset);
        pattern(p, field);
        // A band over the field's edge hides the pattern's square corners and frames it.
        p.StrokeRoundedRect(field, FieldRadius, 8f, Palette.Ivory);
        var line = field;
        // The radius grows by the same 2.5 as the rectangle, which keeps the line's corners
        // concentric with the band's.
        line.Inflate(2.5f, 2.5f);
        p.StrokeRoundedRect(line, FieldRadius + 2.5f, 1.2f, Palette.Hex(0xCFC7B5));
    }

    private static Vector2 Middle(RectangleF r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    /// <summary>
    /// Draws nothing when the line misses the field or only touches it at one point, since
    /// Clip.Segment then returns false.
    /// </summary>
    private static void ClippedLine(IPainter p, Vector2 a, Vector2 b, RectangleF field, float width, Color color)
    {
        if (Clip.Segment(a, b, field, out var from, out var to))
        {
            p.Line(from, to, width, color);
        }
    }

    /// <summary>
    /// The points must form a convex shape, as Clip.ToRect needs; a shape wholly outside comes back
    /// empty and is skipped.
    /// </summary>
    private static void ClippedPolygon(IPainter p, Vector2[] points, RectangleF field, Fill fill)
    {
        var cut = Clip.ToRect(points, field);
        if (cut.Length >= 3)
        {
            p.FillPolygon(cut, fill);
        }
    }

    private static void CrimsonLattice(IPainter p, RectangleF f)
    {
        p.FillRect(f, Fill.Radial(Palette.Hex(0xC21F32), Palette.Hex(0x7E0E1B)));
        var gold = Palette.Gold.WithAlpha(0.55f);
        var c = Middle(f);
        const float step = 20f;
        for (var k = -20; k <= 20; k++)
        {
            // Shifting both diagonals sideways by 20 makes them cross every 10 pixels on alternate
            // places. Offsets run to 400, more than the 95 + 139 = 234 at which a diagonal leaves
            // the field's corner.
            var o = c + new Vector2(k * step, 0f);
            ClippedLine(p, o + new Vector2(-300f, -300f), o + new Vector2(300f, 300f), f, 1.4f, gold);
            ClippedLine(p, o + new Vector2(-300f, 300f), o + new Vector2(300f, -300f), f, 1.4f, gold);
        }

        for (var i = -12; i <= 12; i++)
        {
            for (var j = -16; j <= 16; j++)
            {
                // Diagonals cross only where i + j is even, so the dots sit on crossings. A
                // negative odd sum gives -1, hence the test against 0 and not 1.
                if ((i + j) % 2 != 0)
                {
                    continue;
                }

                var at = c + new Vector2(i * step / 2f, j * step / 2f);
                if (f.Contains(at.X, at.Y))
                {
                    p.FillCircle(at, 2.2f, Palette.GoldLight.WithAlpha(0.8f));
                }
            }
        }

        Medallion(p, c, Palette.Hex(0x9C1424));
    }

    private static void Medallion(IPainter p, Vector2 c, Color ink)
    {
        p.FillCircle(c, 38f, Palette.Ivory);
        p.StrokeCircle(c, 33f, 2f, Palette.Gold);
        for (var suit = 0; suit < 4; suit++)
        {
            // With y pointing down, -90 degrees is the top, so suits 0 to 3 stand at the top,
            // right, bottom and left.
            var angle = suit * 90f - 90f;
            var at = c + new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f)) * 16f;
            SuitPainter.Draw(p, suit, at, 15f, ink);
        }
    }

    private static void NavyDiamonds(IPainter p, RectangleF f)
    {
        p.FillRect(f, Palette.Hex(0x1B3A73));
        var c = Middle(f);
        const float w = 24f;
        const float h = 34f;
        for (var i = -6; i <= 6; i++)
        {
            for (var j = -6; j <= 6; j++)
            {
                // The spacing equals the diamond's width and height, so neighbours meet only at
                // their tips, and the gaps between them are diamonds in the base colour.
                var at = c + new Vector2(i * w, j * h);
                Vector2[] diamond = [at + new Vector2(0f, -h / 2f), at + new Vector2(w / 2f, 0f), at + new Vector2(0f, h / 2f), at + new Vector2(-w / 2f, 0f)];
                var light = (i + j) % 2 == 0;
                ClippedPolygon(p, diamond, f, light ? Palette.Hex(0x2F5FB3) : Palette.Hex(0x244C93));
                Vector2[] inner = [at + new Vector2(0f, -h / 5f), at + new Vector2(w / 5f, 0f), at + new Vector2(0f, h / 5f), at + new Vector2(-w / 5f, 0f)];
                ClippedPolygon(p, inner, f, light ? Palette.Hex(0x9CC3F5) : Palette.Hex(0x5D8ED8));
            }
        }
    }

    private static void Tartan(IPainter p, RectangleF f)
    {
        p.FillRect(f, Palette.Hex(0x1E5538));
        var c = Middle(f);
        void Band(float offset, float width, Color color, bool vertical)
        {
            var band = vertical
                ? new RectangleF(c.X + offset - width / 2f, f.Top, width, f.Height)
                : new RectangleF(f.Left, c.Y + offset - width / 2f, f.Width, width);
            // Bands reach offsets beyond 200 while the field ends at 95 or 139, so some miss it;
            // Intersect leaves those empty and they are not filled.
            band.Intersect(f);
            if (!band.IsEmpty)
            {
                p.FillRect(band, color);
            }
        }

        foreach (var vertical in new[] { false, true })
        {
            for (var k = -4; k <= 4; k++)
            {
                var o = k * 48f;
                // The colours are partly transparent, so the vertical bands, drawn second, mix
                // with the horizontal ones where they cross, giving the woven look.
                Band(o, 22f, Palette.Hex(0x14294F).WithAlpha(0.55f), vertical);
                Band(o + 24f, 3f, Palette.Hex(0xC8283A).WithAlpha(0.8f), vertical);
                Band(o - 14f, 1.5f, Palette.Hex(0xF2C14E).WithAlpha(0.7f), vertical);
                Band(o + 14f, 1.5f, Palette.Hex(0xF2C14E).WithAlpha(0.7f), vertical);
            }
        }
    }

    private static void Sunburst(IPainter p, RectangleF f)
    {
        p.FillRect(f, Palette.Hex(0x103A45));
        var c = Middle(f);
        const int rays = 32;
        // Each step is 11.25 degrees wide and every second one is painted, which gives 16 rays
        // with the ground showing between them.
        for (var i = 0; i < rays; i += 2)
        {
            var a = i * 360f / rays * MathF.PI / 180f;
            var b = (i + 1) * 360f / rays * MathF.PI / 180f;
            // A length of 400 puts the ray's outer edge well past the field's corner, about 168
            // from the middle, so only the field's sides cut it.
            Vector2[] ray = [c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 400f, c + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 400f];
            ClippedPolygon(p, ray, f, Fill.Radial(Palette.Hex(0x2B7F8C), Palette.Hex(0x174E5A)));
        }

        p.FillCircle(c, 44f, Palette.Hex(0x103A45));
        p.StrokeCircle(c, 44f, 3f, Palette.Gold);
        for (var i = 0; i < 8; i++)
        {
            p.Save();
            p.Translate(c);
            p.Rotate(i * 45f);
            // The points are relative to the origin, which Translate has moved to the middle, so
            // Rotate turns the needle about its own centre. Even i gives the upright and level
            // needles, odd i the diagonal ones.
            p.FillPolygon([new Vector2(0f, -36f), new Vector2(6f, 0f), new Vector2(0f, 36f), new Vector2(-6f, 0f)], i % 2 == 0 ? Palette.GoldLight : Palette.GoldDark);
            p.Restore();
        }

        p.FillCircle(c, 7f, Palette.Gold);
    }

    private static void SuitRows(IPainter p, RectangleF f)
    {
        p.FillRect(f, Fill.Vertical(Palette.Hex(0x17695F), Palette.Hex(0x0E4D45)));
        const float step = 26f;
        var c = Middle(f);
        for (var j = -8; j <= 8; j++)
        {
            for (var i = -6; i <= 6; i++)
            {
                var at = c + new Vector2(i * step + (j % 2 == 0 ? 0f : step / 2f), j * step * 0.9f);
                // Marks that would come within 9 pixels of their centre to an edge are left out
                // whole, since suit marks are not clipped.
                if (at.X - 9f < f.Left || at.X + 9f > f.Right || at.Y - 9f < f.Top || at.Y + 9f > f.Bottom)
                {
                    continue;
                }

                // The remainder of a negative number is negative in C#, so 4 is added before the
                // second remainder: i + j = -14 gives -2, then 2.
                var suit = ((i + j) % 4 + 4) % 4;
                var ink = Palette.Hex(0xBFE6D8).WithAlpha(0.5f);
                // Marks below the middle are turned about their own centres; row 0 gets none, and
                // the oval is laid over the centre afterwards.
                if (j > 0)
                {
                    CardPaper.Turned(p, at, () => SuitPainter.Draw(p, suit, at, 13f, ink));
                }
                else if (j < 0)
                {
                    SuitPainter.Draw(p, suit, at, 13f, ink);
                }
            }
        }

        var oval = new RectangleF(c.X - 46f, c.Y - 30f, 92f, 60f);
        p.FillRoundedRect(oval, 30f, Palette.Hex(0x0E4D45));
        p.StrokeRoundedRect(oval, 30f, 2.5f, Palette.Gold);
        SuitPainter.Draw(p, SuitPainter.Heart, c + new Vector2(-16f, 0f), 24f, Palette.GoldLight);
        CardPaper.Turned(p, c + new Vector2(16f, 0f), () => SuitPainter.Draw(p, SuitPainter.Spade, c + new Vector2(16f, 0f), 24f, Palette.GoldLight));
    }

    private static void Chevrons(IPainter p, RectangleF f)
    {
        p.FillRect(f, Fill.Vertical(Palette.Hex(0x5A3189), Palette.Hex(0x3C1E63)));
        var c = Middle(f);
        const float step = 18f;
        for (var k = -16; k <= 16; k++)
        {
            // The chevrons point away from the middle line, so the back reads the same after a half turn.
            var y = c.Y + k * step;
            var dip = k >= 0 ? 14f : -14f;
            var points = new List<Vector2>();
            for (var x = f.Left - 20f; x <= f.Right + 20f; x += 28f)
            {
                // The x values start at 115 left of the middle, so they fall at -115, -87, ... -3,
                // 25; rounding gives -4, -3, ... 0, 1, and odd numbers take the dip.
                var i = (int)MathF.Round((x - c.X) / 28f);
                points.Add(new Vector2(x, y + (i % 2 == 0 ? 0f : dip)));
            }

            // Lines whose base lies outside are dropped whole; with a spacing of 18 that leaves k
            // from -7 to 7.
            if (y > f.Top + 4f && y < f.Bottom - 4f)
            {
                // Points are moved to the edge, not cut off along the line. For k = 7 the dip
                // would reach 126 + 14 = 140 below the middle and is held at 137.
                p.Polyline(points.Select(q => new Vector2(Math.Clamp(q.X, f.Left, f.Right), Math.Clamp(q.Y, f.Top + 2f, f.Bottom - 2f))).ToArray(),
                    k == 0 ? 3f : 1.6f, (k == 0 ? Palette.GoldLight : Palette.Gold).WithAlpha(0.75f));
            }
        }
    }
}
