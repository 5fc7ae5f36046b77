/*
 * Supplies the interface frames through Sprites, which ties each name to a pixel size, a paint
 * method and, for frames that stretch, a 9-slice border. The paint methods use fixed pixel
 * coordinates and paint from back to front: shadow, lip, face, gloss, edge. For the stretching
 * frames, size, corner radius and border depend on one another: detail that falls outside the
 * border is stretched with the middle, so change them together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Cribbage.App.Art;

/// <summary>
/// The interface's frames: buttons, dialog panels and the toast (all 9-slice, so they take any size), switches,
/// badges, selection frames for the choosers and the scroll arrows. Buttons stand on a darker lip, so they look
/// pressable.
/// </summary>
internal static class WidgetArt
{
    public static IEnumerable<Sprite> Sprites()
    {
        // The size is given twice, once to the sprite and once to PaintButton, and the two must
        // agree. Sideways the corners end at 2 + 38 = 40, inside the border of 44.
        yield return new Sprite(ArtNames.ButtonPrimary, 240, 104, p => PaintButton(p, 240, 104, Palette.Hex(0x3DBA6C), Palette.ButtonDark), SpriteBorder.Uniform(44));
        yield return new Sprite(ArtNames.ButtonSecondary, 240, 104, p => PaintButton(p, 240, 104, Palette.Hex(0xFFF6E0), Palette.Hex(0xC9A86A)), SpriteBorder.Uniform(44));
        yield return new Sprite(ArtNames.ButtonRound, 128, 136, p => PaintRoundButton(p, Palette.Hex(0x3DBA6C), Palette.ButtonDark));
        yield return new Sprite(ArtNames.ButtonClose, 88, 88, PaintClose);
        yield return new Sprite(ArtNames.DialogPanel, 480, 560, PaintDialog, new SpriteBorder(60, 140, 60, 60));
        yield return new Sprite(ArtNames.PlainPanel, 192, 192, PaintPlainPanel, SpriteBorder.Uniform(56));
        // The border fits exactly: the inset of 2 plus the radius of 44 makes 46. A larger radius
        // would push the curve into the stretched part.
        yield return new Sprite(ArtNames.Toast, 176, 96, PaintToast, SpriteBorder.Uniform(46));
        yield return new Sprite(ArtNames.Toggle(true), 132, 76, p => PaintSwitch(p, true));
        yield return new Sprite(ArtNames.Toggle(false), 132, 76, p => PaintSwitch(p, false));
        yield return new Sprite(ArtNames.Badge, 60, 60, PaintBadge);
        yield return new Sprite(ArtNames.AdBadge, 84, 56, PaintAdBadge);
        yield return new Sprite(ArtNames.CheckBadge, 60, 60, PaintCheckBadge);
        yield return new Sprite(ArtNames.SelectFrame, 112, 112, PaintSelectFrame, SpriteBorder.Uniform(40));
        yield return new Sprite(ArtNames.IconFrame(true), 280, 280, p => PaintIconFrame(p, true));
        yield return new Sprite(ArtNames.IconFrame(false), 280, 280, p => PaintIconFrame(p, false));
        // Size, centre and radius come from PortraitPainter, so the shadow disc follows the
        // portrait's disc if that changes.
        yield return new Sprite(ArtNames.IconShadow, PortraitPainter.Size, PortraitPainter.Size,
            p => p.FillCircle(PortraitPainter.Centre, PortraitPainter.DiscRadius, new Color(0.05f, 0.07f, 0.12f, 0.6f)));
        yield return new Sprite(ArtNames.Arrow(left: true), 52, 80, p => PaintArrow(p, left: true));
        yield return new Sprite(ArtNames.Arrow(left: false), 52, 80, p => PaintArrow(p, left: false));
    }

    /// <summary>A rounded button on a darker lip, with a soft gloss over its upper half.</summary>
    private static void PaintButton(IPainter p, float width, float height, Color face, Color lip)
    {
        const float radius = 38f;
        const float lipDepth = 8f;
        // The face gives up 8 units of height to the lip. With a height of 104 the face ends at
        // 94, the lip at 102 and the shadow at 104, the very bottom of the sprite.
        var body = new RectangleF(2f, 2f, width - 4f, height - 4f - lipDepth);
        var under = body;
        under.Offset(0f, lipDepth);
        var shadow = under;
        shadow.Offset(0f, 2f);
        p.FillRoundedRect(shadow, radius, new Color(0f, 0f, 0f, 0.2f));
        p.FillRoundedRect(under, radius, lip);
        p.FillRoundedRect(body, radius, Fill.Vertical(Palette.Shade(face, 0.18f), face));
        // The gloss is inset by 10 at each side, and its ends are rounded by half its own height,
        // about 19, so they finish about 31 in and don't stretch with the button.
        var gloss = new RectangleF(body.X + 10f, body.Y + 5f, body.Width - 20f, body.Height * 0.42f);
        p.FillRoundedRect(gloss, gloss.Height / 2f, Fill.Vertical(new Color(1f, 1f, 1f, 0.35f), new Color(1f, 1f, 1f, 0.05f)));
        p.StrokeRoundedRect(body, radius, 1.5f, Palette.Shade(lip, -0.1f).WithAlpha(0.6f));
    }

    private static void PaintRoundButton(IPainter p, Color face, Color lip)
    {
        // The centre lies above the middle to make room below: the face ends at y = 122, the lip
        // at 129 and the shadow at 132 of 136.
        var c = new Vector2(64f, 62f);
        p.FillCircle(c + new Vector2(0f, 10f), 60f, new Color(0f, 0f, 0f, 0.2f));
        p.FillCircle(c + new Vector2(0f, 7f), 60f, lip);
        p.FillCircle(c, 60f, Fill.Vertical(Palette.Shade(face, 0.2f), face));
        p.FillEllipse(c + new Vector2(0f, -26f), new Vector2(40f, 22f), Fill.Vertical(new Color(1f, 1f, 1f, 0.35f), new Color(1f, 1f, 1f, 0.04f)));
        p.StrokeCircle(c, 59f, 1.5f, Palette.Shade(lip, -0.1f).WithAlpha(0.6f));
    }

    private static void PaintClose(IPainter p)
    {
        var c = new Vector2(44f, 43f);
        p.FillCircle(c + new Vector2(0f, 3f), 40f, new Color(0f, 0f, 0f, 0.25f));
        p.FillCircle(c, 40f, Color.White);
        // Six less than the white disc beneath, which leaves a white ring around the red.
        p.FillCircle(c, 34f, Fill.Vertical(Palette.Hex(0xF0625F), Palette.Hex(0xC7302C)));
        p.Line(c + new Vector2(-13f, -13f), c + new Vector2(13f, 13f), 8f, Color.White);
        p.Line(c + new Vector2(13f, -13f), c + new Vector2(-13f, 13f), 8f, Color.White);
    }

    /// <summary>A cream dialog with a green title band; the top border of the 9-slice holds the whole band.</summary>
    private static void PaintDialog(IPainter p)
    {
        const float radius = 40f;
        const float band = 108f;
        var body = new RectangleF(6f, 4f, 468f, 546f);
        var shadow = body;
        shadow.Offset(0f, 6f);
        p.FillRoundedRect(shadow, radius, new Color(0f, 0f, 0f, 0.3f));
        p.FillRoundedRect(body, radius, Fill.Vertical(Palette.Panel, Palette.Hex(0xF1E8D6)));
        // Made taller than the band by one radius, so its rounded lower corners fall below the
        // band, where the next fill covers them.
        p.FillRoundedRect(new RectangleF(body.X, body.Y, body.Width, band + radius), radius, Fill.Vertical(Palette.Hex(0x2E8A59), Palette.PanelTitle));
        // Covers y 112 to 152, exactly the part with the rounded lower corners, and so gives the
        // green band a straight lower edge. It must come after the green and before the gold line.
        p.FillRect(new RectangleF(body.X, body.Y + band, body.Width, radius), Palette.Panel);
        p.FillRoundedRect(new RectangleF(body.X + 14f, body.Y + 8f, body.Width - 28f, 36f), 18f, new Color(1f, 1f, 1f, 0.1f));
        // Lies across the join at y = 112 and ends at 114, well inside the 140 top border, so the
        // line keeps its thickness when the dialog is resized.
        p.FillRect(new RectangleF(body.X, body.Y + band - 3f, body.Width, 5f), Fill.Vertical(Palette.GoldLight, Palette.GoldDark));
        // Comes last so that the outline is drawn over the band and the cream patch, which both
        // reach the body's sides.
        p.StrokeRoundedRect(body, radius, 3f, Palette.Hex(0x1A4A31));
    }

    private static void PaintPlainPanel(IPainter p)
    {
        // Corners end 40 in from the left and 43 up from the bottom, within the border of 56, so
        // only straight edges stretch.
        var body = new RectangleF(4f, 3f, 184f, 182f);
        var shadow = body;
        shadow.Offset(0f, 4f);
        p.FillRoundedRect(shadow, 36f, new Color(0f, 0f, 0f, 0.25f));
        p.FillRoundedRect(body, 36f, Fill.Vertical(Palette.Panel, Palette.Hex(0xF1E8D6)));
        p.StrokeRoundedRect(body, 36f, 2.5f, Palette.Hex(0xC9A86A));
    }

    private static void PaintToast(IPainter p)
    {
        var body = new RectangleF(2f, 2f, 172f, 92f);
        p.FillRoundedRect(body, 44f, new Color(0.08f, 0.1f, 0.13f, 0.86f));
        p.StrokeRoundedRect(body, 44f, 2f, new Color(1f, 1f, 1f, 0.18f));
    }

    private static void PaintSwitch(IPainter p, bool on)
    {
        var track = new RectangleF(4f, 8f, 124f, 60f);
        p.FillRoundedRect(track, 30f, on ? Fill.Vertical(Palette.ButtonDark, Palette.Hex(0x3DBA6C)) : Fill.Vertical(Palette.Hex(0x9AA0A8), Palette.Hex(0xBFC4CA)));
        p.StrokeRoundedRect(track, 30f, 1.5f, new Color(0f, 0f, 0f, 0.2f));
        // The knob sits at the centre of the track's rounded ends: 4 + 30 = 34 when off and 128 -
        // 30 = 98 when on. Its radius of 25 leaves 5 of track showing around it.
        var knob = new Vector2(on ? 98f : 34f, 38f);
        p.FillCircle(knob + new Vector2(0f, 3f), 25f, new Color(0f, 0f, 0f, 0.25f));
        p.FillCircle(knob, 25f, Fill.Vertical(Color.White, Palette.Hex(0xE6E8EB)));
        // The tick occupies x 22 to 46, which is free only when the knob is on the right; when
        // off, the knob covers 9 to 59.
        if (on)
        {
            p.Polyline([new Vector2(22f, 38f), new Vector2(30f, 46f), new Vector2(46f, 29f)], 5f, Color.White);
        }
    }

    private static void PaintBadge(IPainter p)
    {
        var c = new Vector2(30f, 30f);
        p.FillCircle(c + new Vector2(0f, 2f), 27f, new Color(0f, 0f, 0f, 0.25f));
        p.FillCircle(c, 27f, Color.White);
        p.FillCircle(c, 23f, Fill.Vertical(Palette.Hex(0xF0625F), Palette.Hex(0xC7302C)));
    }

    private static void PaintAdBadge(IPainter p)
    {
        var body = new RectangleF(3f, 3f, 78f, 48f);
        p.FillRoundedRect(body, 14f, Color.White);
        // Inset by 3 with the radius also 3 smaller, so the white rim is even around the corners.
        p.FillRoundedRect(new RectangleF(6f, 6f, 72f, 42f), 11f, Fill.Vertical(Palette.Hex(0xFFB547), Palette.Hex(0xF07F1A)));
        // A play mark pointing right, centred on the same height, y = 27, as the text beside it.
        p.FillTriangle(new Vector2(16f, 16f), new Vector2(16f, 38f), new Vector2(33f, 27f), Color.White);
        p.Text("AD", new Vector2(56f, 27f), FontId.Bold, 24f, Color.White);
    }

    private static void PaintCheckBadge(IPainter p)
    {
        var c = new Vector2(30f, 30f);
        p.FillCircle(c, 27f, Color.White);
        p.FillCircle(c, 23f, Fill.Vertical(Palette.Hex(0x4CCB7A), Palette.ButtonDark));
        p.Polyline([c + new Vector2(-11f, 0f), c + new Vector2(-3f, 9f), c + new Vector2(12f, -8f)], 6f, Color.White);
    }

    private static void PaintSelectFrame(IPainter p)
    {
        var frame = new RectangleF(6f, 6f, 100f, 100f);
        var glow = frame;
        // The glow follows a path 3 units outside the frame and is painted first, so the solid
        // gold covers the part they share. The middle is left unpainted, so what the frame
        // surrounds stays visible.
        glow.Inflate(3f, 3f);
        p.StrokeRoundedRect(glow, 24f, 6f, Palette.GoldLight.WithAlpha(0.45f));
        p.StrokeRoundedRect(frame, 20f, 6f, Palette.Gold);
    }

    private static void PaintIconFrame(IPainter p, bool selected)
    {
        var c = new Vector2(140f, 140f);
        if (selected)
        {
            p.StrokeCircle(c, 134f, 8f, Palette.GoldLight.WithAlpha(0.45f));
            // Both states draw a ring at radius 129, so selecting an icon changes the ring's
            // weight and colour but not its place; the glow just outside is extra.
            p.StrokeCircle(c, 129f, 9f, Palette.Gold);
        }
        else
        {
            p.StrokeCircle(c, 129f, 5f, new Color(1f, 1f, 1f, 0.55f));
        }
    }

    private static void PaintArrow(IPainter p, bool left)
    {
        var s = left ? -1f : 1f;
        var c = new Vector2(26f, 40f);
        // The sign mirrors the x offsets: the right arrow has its tip at x = 38 and its ends at
        // 16, the left one its tip at 14 and its ends at 36.
        Vector2[] chevron = [c + new Vector2(-s * 10f, -24f), c + new Vector2(s * 12f, 0f), c + new Vector2(-s * 10f, 24f)];
        // The shadow is a new array moved 3 down, so the chevron's own points are unchanged for
        // the white stroke that follows.
        p.Polyline([.. chevron.Select(v => v + new Vector2(0f, 3f))], 10f, new Color(0f, 0f, 0f, 0.3f));
        p.Polyline(chevron, 10f, Color.White);
    }
}
