/*
 * Supplies the symbol sprites through Sprites, which pairs each name and pixel size with a paint
 * method that receives the painter as its argument. Each method works in its own sprite's pixel
 * coordinates and layers shapes from back to front, usually shadow, dark rim, face and highlight,
 * so the order of calls decides what stays visible. StarPoints serves both the rating stars and
 * the coin, and Grow serves the hand's outline. A changed sprite size needs its coordinates
 * changed too, since they are absolute.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Cribbage.App.Art;

/// <summary>
/// Small pictures with a meaning: rating stars, the hint button's light bulb, the tutorial's pointing hand, the
/// lock and coin of locked icons, and the speech bubble of a player's "go".
/// </summary>
internal static class SymbolArt
{
    public static IEnumerable<Sprite> Sprites()
    {
        yield return new Sprite(ArtNames.Star(true), 96, 96, p => PaintStar(p, true));
        yield return new Sprite(ArtNames.Star(false), 96, 96, p => PaintStar(p, false));
        yield return new Sprite(ArtNames.HintBulb, 144, 152, PaintHintButton);
        // The hand points up; its pivot is the fingertip, so placing it on a target puts the tip there.
        yield return new Sprite(ArtNames.Finger, 150, 190, PaintFinger, pivot: new Vector2(0.4f, 0.03f));
        yield return new Sprite(ArtNames.Lock, 76, 92, PaintLock);
        yield return new Sprite(ArtNames.Coin, 76, 76, PaintCoin);
        // This pivot falls at (50, 140.6), close to the tip of the bubble's tail at (44, 142), so
        // the bubble is placed by its tail.
        yield return new Sprite(ArtNames.GoBubble, 200, 148, PaintGoBubble, pivot: new Vector2(0.25f, 0.95f));
        yield return new Sprite(ArtNames.GearMark, 72, 72, PaintGear);
        yield return new Sprite(ArtNames.ChartMark, 72, 72, PaintChart);
    }

    /// <summary>A cog of eight teeth with a hole, white, for the settings button.</summary>
    private static void PaintGear(IPainter p)
    {
        var c = new Vector2(36f, 36f);
        for (var i = 0; i < 8; i++)
        {
            // Save and Restore keep the moves and turns from adding up, so each tooth is turned
            // from upright by its own multiple of 45 degrees.
            p.Save();
            p.Translate(c);
            p.Rotate(i * 45f);
            // The tooth reaches from 34 to 14 units out, and the ring's outer radius is 25, so its
            // root is buried in the ring and no seam shows.
            p.FillRoundedRect(new RectangleF(-7f, -34f, 14f, 20f), 3f, Color.White);
            p.Restore();
        }

        p.FillRing(c, 10f, 25f, 0f, 360f, Color.White);
    }

    /// <summary>Three rising bars on a base line, white, for the statistics button.</summary>
    private static void PaintChart(IPainter p)
    {
        // All three bars end at y = 62, whatever their height, which leaves a gap of 2 above the
        // base line at 64.
        p.FillRoundedRect(new RectangleF(10f, 38f, 14f, 24f), 3f, Color.White);
        p.FillRoundedRect(new RectangleF(29f, 24f, 14f, 38f), 3f, Color.White);
        p.FillRoundedRect(new RectangleF(48f, 10f, 14f, 52f), 3f, Color.White);
        p.FillRoundedRect(new RectangleF(6f, 64f, 60f, 5f), 2f, Color.White);
    }

    private static Vector2[] StarPoints(Vector2 c, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points stand 36 degrees apart, alternating tip and notch. Starting at -90 puts
            // the first tip straight up, as y grows downwards.
            var a = (-90f + i * 36f) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        return points;
    }

    private static void PaintStar(IPainter p, bool full)
    {
        // The centre sits 3 below the middle because a five-pointed star reaches further up than
        // down: it spans y 7 to about 87, and its shadow ends near 90 of 96.
        var c = new Vector2(48f, 51f);
        if (full)
        {
            p.FillPolygon(StarPoints(c + new Vector2(0f, 3f), 44f, 20f), new Color(0f, 0f, 0f, 0.2f));
            p.FillPolygon(StarPoints(c, 44f, 20f), Palette.GoldDark);
            p.FillPolygon(StarPoints(c, 38f, 17f), Fill.Vertical(Palette.Hex(0xFFE27A), Palette.Hex(0xF2A81D)));
            p.FillPolygon(StarPoints(c + new Vector2(-3f, -4f), 16f, 7f), new Color(1f, 1f, 1f, 0.35f));
        }
        else
        {
            // The same radii as the full star, so swapping one for the other leaves the outline in
            // place.
            p.FillPolygon(StarPoints(c, 44f, 20f), Palette.Hex(0xB0B5BC));
            p.FillPolygon(StarPoints(c, 38f, 17f), Palette.Hex(0xE4E7EB));
        }
    }

    private static void PaintHintButton(IPainter p)
    {
        var c = new Vector2(72f, 70f);
        p.FillCircle(c + new Vector2(0f, 9f), 66f, new Color(0f, 0f, 0f, 0.22f));
        p.FillCircle(c + new Vector2(0f, 6f), 66f, Palette.GoldDark);
        p.FillCircle(c, 66f, Fill.Vertical(Palette.Hex(0xFFF3C4), Palette.Hex(0xF5C542)));
        p.StrokeCircle(c, 65f, 2f, Palette.GoldDark.WithAlpha(0.7f));
        for (var i = 0; i < 7; i++)
        {
            // Seven rays, 30 degrees apart from -180 to 0, fan over the upper half only, leaving
            // the lower half free for the bulb's neck and cap.
            var a = (-180f + i * 30f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(c + new Vector2(0f, -8f) + dir * 42f, c + new Vector2(0f, -8f) + dir * 54f, 5f, Color.White.WithAlpha(0.9f));
        }

        var glass = c + new Vector2(0f, -10f);
        p.FillCircle(glass, 30f, Fill.Radial(Palette.Hex(0xFFFBE6), Palette.Hex(0xFFC928), new Vector2(0.4f, 0.35f)));
        // The neck starts inside the glass circle and narrows from 40 to 26 wide, ending at y +
        // 38, where the first cap band begins.
        p.FillPolygon([glass + new Vector2(-20f, 20f), glass + new Vector2(20f, 20f), glass + new Vector2(13f, 38f), glass + new Vector2(-13f, 38f)], Palette.Hex(0xFFC928));
        p.Polyline([glass + new Vector2(-8f, 30f), glass + new Vector2(-6f, 6f), glass + new Vector2(0f, 14f), glass + new Vector2(6f, 6f), glass + new Vector2(8f, 30f)], 2.5f, Palette.Hex(0xC77800));
        for (var i = 0; i < 3; i++)
        {
            // Bands are 7 high and 8 apart, so a 1-unit gap separates them; the middle one is
            // darker.
            p.FillRoundedRect(new RectangleF(glass.X - 15f, glass.Y + 38f + i * 8f, 30f, 7f), 3.5f, i == 1 ? Palette.Hex(0x7F8C9A) : Palette.Hex(0xAAB4BF));
        }

        p.FillEllipse(glass + new Vector2(-11f, -12f), new Vector2(7f, 10f), new Color(1f, 1f, 1f, 0.6f));
    }

    /// <summary>A white gloved hand pointing up, outlined dark so it shows on felt and cards alike.</summary>
    private static void PaintFinger(IPainter p)
    {
        var ink = Palette.Hex(0x2A2F3A);
        var glove = Fill.Vertical(Color.White, Palette.Hex(0xE3E7EE));
        // Draws the whole hand enlarged by the given amount. It is called for the shadow, the ink
        // and the glove, so a change to a finger reaches all three layers. Corner radii grow by
        // the same amount, which keeps the outline evenly thick around the curves.
        void Shapes(float grow, Fill fill)
        {
            p.FillRoundedRect(Grow(new RectangleF(46f, 6f, 28f, 104f), grow), 14f + grow, fill);
            p.FillRoundedRect(Grow(new RectangleF(70f, 66f, 26f, 56f), grow), 13f + grow, fill);
            p.FillRoundedRect(Grow(new RectangleF(92f, 74f, 25f, 52f), grow), 12.5f + grow, fill);
            p.FillRoundedRect(Grow(new RectangleF(112f, 84f, 23f, 46f), grow), 11.5f + grow, fill);
            p.FillRoundedRect(Grow(new RectangleF(40f, 96f, 96f, 64f), grow), 26f + grow, fill);
            p.Save();
            p.Translate(new Vector2(34f, 116f));
            p.Rotate(-38f);
            p.FillRoundedRect(Grow(new RectangleF(-13f, -34f, 26f, 58f), grow), 13f + grow, fill);
            p.Restore();
        }

        p.Save();
        p.Translate(new Vector2(3f, 4f));
        Shapes(4f, new Color(0f, 0f, 0f, 0.22f));
        p.Restore();
        // The ink hand must be complete before the glove goes on. Outlining finger by finger would
        // leave ink across the overlaps; this way only a 4-unit rim remains around the joined
        // shape.
        Shapes(4f, ink);
        Shapes(0f, glove);
        // The glove pass merges the fingers into one white area, so these short lines mark the
        // folds where neighbouring fingers overlap.
        p.Line(new Vector2(72f, 104f), new Vector2(72f, 118f), 2.5f, ink.WithAlpha(0.6f));
        p.Line(new Vector2(94f, 112f), new Vector2(94f, 124f), 2.5f, ink.WithAlpha(0.6f));
        p.Line(new Vector2(114f, 118f), new Vector2(114f, 128f), 2.5f, ink.WithAlpha(0.6f));
        // The cuff covers the bottom of the palm and repeats the 4-unit ink rim by insetting the
        // blue on each side.
        p.FillRoundedRect(new RectangleF(48f, 152f, 84f, 34f), 10f, ink);
        p.FillRoundedRect(new RectangleF(52f, 156f, 76f, 26f), 8f, Fill.Vertical(Palette.UserBlue, Palette.UserBlueDark));
    }

    private static RectangleF Grow(RectangleF r, float by)
    {
        // RectangleF is a struct, so this changes only the local copy. Each side moves out by the
        // amount, so width and height grow by twice that.
        r.Inflate(by, by);
        return r;
    }

    private static void PaintLock(IPainter p)
    {
        var steel = Palette.Hex(0x9AA5B1);
        p.FillRing(new Vector2(38f, 38f), 16f, 25f, 180f, 180f, Fill.Vertical(Palette.Shade(steel, 0.3f), steel));
        // The legs continue the ends of the half ring: x 13 to 22 and 54 to 63 match radii 25 and
        // 16 around 38. They overlap the arch by 1 and run 3 under the body, which is painted
        // later and hides their ends.
        p.FillRect(new RectangleF(13f, 37f, 9f, 8f), steel);
        p.FillRect(new RectangleF(54f, 37f, 9f, 8f), steel);
        var body = new RectangleF(6f, 42f, 64f, 46f);
        p.FillRoundedRect(body, 10f, Fill.Vertical(Palette.GoldLight, Palette.GoldDark));
        p.StrokeRoundedRect(body, 10f, 2f, Palette.Shade(Palette.GoldDark, -0.3f));
        p.FillCircle(new Vector2(38f, 60f), 7f, Palette.Hex(0x3B2A10));
        // The triangle's apex lies inside the circle, so the two join into one keyhole.
        p.FillTriangle(new Vector2(34f, 76f), new Vector2(42f, 76f), new Vector2(38f, 62f), Palette.Hex(0x3B2A10));
    }

    private static void PaintCoin(IPainter p)
    {
        var c = new Vector2(38f, 37f);
        p.FillCircle(c + new Vector2(0f, 3f), 34f, Palette.GoldDark);
        p.FillCircle(c, 34f, Fill.Radial(Palette.Hex(0xFFE9A0), Palette.Hex(0xE0A323), new Vector2(0.4f, 0.35f)));
        p.StrokeCircle(c, 27f, 2.5f, Palette.Shade(Palette.GoldDark, 0.1f));
        p.FillPolygon(StarPoints(c, 17f, 7.5f), Palette.Shade(Palette.GoldDark, 0.05f));
    }

    private static void PaintGoBubble(IPainter p)
    {
        var body = new RectangleF(6f, 6f, 188f, 104f);
        // Copying the struct lets the shadow move without moving the body.
        var shadow = body;
        shadow.Offset(0f, 5f);
        p.FillRoundedRect(shadow, 40f, new Color(0f, 0f, 0f, 0.25f));
        p.FillTriangle(new Vector2(36f, 96f), new Vector2(80f, 96f), new Vector2(44f, 142f), Palette.Hex(0x5A4A2A));
        p.FillRoundedRect(body, 40f, Palette.Hex(0x5A4A2A));
        var inner = body;
        inner.Inflate(-5f, -5f);
        // Painted after the brown body so that the white cuts through the rim between bubble and
        // tail; its top edge at y = 92 is inside the inner panel, which ends at 105.
        p.FillTriangle(new Vector2(41f, 92f), new Vector2(74f, 92f), new Vector2(46f, 132f), Color.White);
        // Radius 35 is the outer 40 less the inset of 5, so the rim keeps its width around the
        // corners.
        p.FillRoundedRect(inner, 35f, Fill.Vertical(Color.White, Palette.Hex(0xFFF3D6)));
        p.Text("GO!", new Vector2(100f, 58f), FontId.Bold, 62f, Palette.Hex(0xD0342C));
    }
}
