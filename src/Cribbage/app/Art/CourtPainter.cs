/*
 * Paints the framed figure on a court card from simple shapes placed by fractions of the frame.
 * Draw fills the frame, has CardPaper.BothEnds run DrawHalf twice, and then covers the seam and
 * the edges with lines. DrawHalf builds one half from back to front: held item, robe, head, hand
 * and suit mark, each choosing its details by point. P turns a (u, v) place into sprite pixels and
 * S turns a fraction into a length, and nearly all the numbers go through these two. Nothing is
 * clipped, so shapes must stay within the frame and above v = 1.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Cribbage.App.Art;

/// <summary>
/// The jack, queen and king: a half-length figure in a frame, drawn in the upper half and again half a turn round
/// for the lower, as printed court cards are. The king has a crown, beard and sword, the queen a tiara, long hair
/// and a flower, the jack a feathered cap and a halberd; the robe takes the suit's colour.
/// </summary>
internal static class CourtPainter
{
    /// <summary>
    /// These match the zero-based points of CardFaceArt, where the ace is 0; its PaintPicture sends
    /// everything from Jack upwards here.
    /// </summary>
    public const int Jack = 10;
    public const int Queen = 11;
    public const int King = 12;

    /// <summary>
    /// An index into the robe colours, which are in suit order.
    /// </summary>
    private const int Hearts = 1;

    // The frame in body pixels; v = 1 is the middle line where the two halves meet.
    private static readonly RectangleF Frame = new(52f, 28f, 112f, 248f);

    public static void Draw(IPainter p, CardFaceStyle style, int suit, int point)
    {
        var court = style.Court;
        var frame = new RectangleF(CardGeometry.Body.X + Frame.X, CardGeometry.Body.Y + Frame.Y, Frame.Width, Frame.Height);
        p.FillRoundedRect(frame, 7f, court.Light);
        // The frame is centred on the body, at (108, 152) in body pixels, so the half turn about
        // the body's middle maps the frame onto itself.
        CardPaper.BothEnds(p, () => DrawHalf(p, style, suit, point));
        var middle = frame.Y + frame.Height / 2f;
        // Drawn after both halves so that it hides the joint between the two robes; the frame's
        // stroke comes last for the same reason at the edges.
        p.Line(new Vector2(frame.Left + 3f, middle), new Vector2(frame.Right - 3f, middle), 2f, court.Frame);
        p.StrokeRoundedRect(frame, 7f, 2.5f, court.Frame);
    }

    /// <summary>
    /// u runs over the full width of 112 pixels, v over half the height, 124 pixels. P(0.5, 1) is
    /// thus 52 + 56 = 108 across and 28 + 124 = 152 down in body pixels, the card's centre.
    /// </summary>
    private static Vector2 P(float u, float v) => CardGeometry.At(Frame.X + u * Frame.Width, Frame.Y + v * Frame.Height / 2f);

    /// <summary>
    /// Lengths are measured by the width in both directions, so circles stay round; S(0.05) is 5.6
    /// pixels. A length in v has to be taken as a difference of two P values instead.
    /// </summary>
    private static float S(float f) => f * Frame.Width;

    private static void DrawHalf(IPainter p, CardFaceStyle style, int suit, int point)
    {
        var court = style.Court;
        var robe = court.Robes[suit];
        var lining = court.Linings[suit];
        // The order matters: the robe covers the lower part of the item, and the hand goes on
        // afterwards so that it seems to grip it.
        DrawHeldItem(p, court, point);
        DrawRobe(p, court, robe, lining, point);
        DrawHead(p, court, robe, lining, point);
        // The queen's hand lies on her flower's stem, the others' on the shaft at u = 0.86. Moving
        // an item means moving its hand as well.
        p.FillCircle(point == Queen ? P(0.24f, 0.66f) : P(0.86f, 0.8f), S(0.045f), court.Skin);
        SuitPainter.Draw(p, suit, P(0.14f, 0.13f), 22f, style.SuitColor(suit));
    }

    private static void DrawHeldItem(IPainter p, CourtPalette court, int point)
    {
        var steel = Palette.Hex(0xC9D1DA);
        var steelDark = Palette.Hex(0x6E7885);
        switch (point)
        {
            case King:
                p.Line(P(0.86f, 0.1f), P(0.86f, 0.9f), S(0.05f), steel);
                p.Line(P(0.875f, 0.12f), P(0.875f, 0.88f), S(0.012f), steelDark);
                // The tip's base runs from 0.835 to 0.885, the same 0.05 as the blade's width, so
                // the two join without a step.
                p.FillTriangle(P(0.835f, 0.1f), P(0.885f, 0.1f), P(0.86f, 0.03f), steel);
                p.Line(P(0.76f, 0.74f), P(0.96f, 0.74f), S(0.045f), court.Trim);
                p.Line(P(0.86f, 0.74f), P(0.86f, 0.92f), S(0.05f), Palette.GoldDark);
                break;
            case Queen:
                p.Line(P(0.2f, 0.96f), P(0.22f, 0.56f), S(0.025f), Palette.CardGreen);
                p.FillEllipse(P(0.28f, 0.72f), new Vector2(S(0.05f), S(0.02f)), Palette.CardGreen);
                for (var i = 0; i < 5; i++)
                {
                    // Five petals 72 degrees apart, the first pointing up.
                    var angle = i * 72f - 90f;
                    var centre = P(0.22f, 0.5f) + new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f)) * S(0.05f);
                    // Takes the heart robe's colour whatever the suit, so a style's queens all
                    // hold the same flower.
                    p.FillCircle(centre, S(0.045f), Palette.Shade(court.Robes[Hearts], 0.35f));
                }

                // Drawn over the petals to close the small gap they leave: each is centred 5.6
                // pixels out with a radius of about 5.
                p.FillCircle(P(0.22f, 0.5f), S(0.035f), court.Trim);
                break;
            // Anything but king or queen is drawn as the jack, here and in the other switches.
            default:
                p.Line(P(0.86f, 0.08f), P(0.86f, 0.98f), S(0.035f), Palette.Hex(0x7A4B26));
                p.FillPolygon([P(0.86f, 0.12f), P(0.98f, 0.2f), P(0.98f, 0.34f), P(0.86f, 0.28f)], steel);
                p.FillTriangle(P(0.86f, 0.14f), P(0.79f, 0.22f), P(0.86f, 0.26f), steelDark);
                p.FillTriangle(P(0.845f, 0.09f), P(0.875f, 0.09f), P(0.86f, 0.0f), steel);
                break;
        }
    }

    private static void DrawRobe(IPainter p, CourtPalette court, Color robe, Color lining, int point)
    {
        // The robe ends exactly at v = 1, where it meets its turned copy.
        p.FillPolygon(
            [P(0.1f, 1f), P(0.13f, 0.76f), P(0.19f, 0.67f), P(0.3f, 0.63f), P(0.7f, 0.63f), P(0.81f, 0.67f), P(0.87f, 0.76f), P(0.9f, 1f)],
            Fill.Vertical(Palette.Shade(robe, 0.15f), Palette.Shade(robe, -0.2f)));
        p.FillPolygon([P(0.38f, 0.66f), P(0.62f, 0.66f), P(0.57f, 1f), P(0.43f, 1f)], lining);
        p.Line(P(0.38f, 0.67f), P(0.43f, 1f), S(0.022f), court.Trim);
        p.Line(P(0.62f, 0.67f), P(0.57f, 1f), S(0.022f), court.Trim);
        for (var i = 0; i < 3; i++)
        {
            p.FillCircle(P(0.5f, 0.76f + i * 0.08f), S(0.018f), court.Trim);
        }

        // The neck, 0.09 wide from u = 0.455 and so centred on 0.5. It comes after the robe and
        // before the collar and head, which hide its two ends.
        p.FillRect(new RectangleF(P(0.455f, 0.56f).X, P(0.455f, 0.56f).Y, S(0.09f), P(0f, 0.68f).Y - P(0f, 0.56f).Y), Palette.Shade(court.Skin, -0.08f));
        switch (point)
        {
            case King:
                // Ermine: white fur with black tails.
                p.FillEllipse(P(0.5f, 0.68f), new Vector2(S(0.33f), S(0.06f)), Palette.Ivory);
                for (var i = 0; i < 5; i++)
                {
                    // The tails stand at u = 0.26, 0.38, 0.5, 0.62 and 0.74, evenly about the
                    // middle.
                    p.FillEllipse(P(0.26f + i * 0.12f, 0.68f), new Vector2(S(0.012f), S(0.022f)), Palette.Ink);
                }

                break;
            case Queen:
                for (var i = 0; i < 7; i++)
                {
                    // Seven pearls from u = 0.29 to 0.71; their spacing of 0.07 is less than their
                    // diameter of 0.084, so they overlap into an unbroken collar.
                    p.FillCircle(P(0.29f + i * 0.07f, 0.665f), S(0.042f), Palette.Ivory);
                }

                p.FillCircle(P(0.5f, 0.75f), S(0.03f), Palette.CardRed);
                break;
            default:
                p.FillPolygon([P(0.32f, 0.64f), P(0.68f, 0.64f), P(0.6f, 0.74f), P(0.5f, 0.7f), P(0.4f, 0.74f)], court.Trim);
                break;
        }
    }

    private static void DrawHead(IPainter p, CourtPalette court, Color robe, Color lining, int point)
    {
        var head = P(0.5f, 0.42f);
        var radii = new Vector2(S(0.14f), S(0.16f));
        if (point == Queen)
        {
            // The long hair goes on before the face so that it falls behind it; the hair on the
            // forehead is added after the face, further down.
            p.FillEllipse(P(0.35f, 0.52f), new Vector2(S(0.08f), S(0.17f)), court.Hair);
            p.FillEllipse(P(0.65f, 0.52f), new Vector2(S(0.08f), S(0.17f)), court.Hair);
        }

        p.FillEllipse(head, radii, court.Skin);
        // The features come before hair, beard and headgear, which may then overlap them.
        DrawFace(p, court, point);
        switch (point)
        {
            case King:
                DrawKingHairAndCrown(p, court);
                break;
            case Queen:
                p.FillEllipse(P(0.5f, 0.3f), new Vector2(S(0.135f), S(0.055f)), court.Hair);
                DrawCrown(p, court, 0.27f, 0.34f, 0.17f, 0.3f);
                for (var i = 0; i < 4; i++)
                {
                    p.FillCircle(P(0.41f + i * 0.06f, 0.245f), S(0.014f), Palette.Ivory);
                }

                break;
            default:
                p.FillCircle(P(0.39f, 0.5f), S(0.045f), court.Hair);
                p.FillCircle(P(0.61f, 0.5f), S(0.045f), court.Hair);
                p.FillEllipse(P(0.5f, 0.3f), new Vector2(S(0.14f), S(0.05f)), court.Hair);
                p.FillEllipse(P(0.5f, 0.245f), new Vector2(S(0.2f), S(0.065f)), robe);
                p.FillEllipse(P(0.5f, 0.2f), new Vector2(S(0.13f), S(0.07f)), Palette.Shade(robe, 0.1f));
                p.FillRect(new RectangleF(P(0.32f, 0.24f).X, P(0.32f, 0.24f).Y, S(0.36f), S(0.03f)), court.Trim);
                p.Save();
                // The feather is drawn about its own middle, so the ellipse and its quill turn
                // together.
                p.Translate(P(0.66f, 0.14f));
                p.Rotate(-35f);
                // Where a suit's lining has the trim's colour, red is used so that the feather
                // stands out from the hat's trim band.
                p.FillEllipse(Vector2.Zero, new Vector2(S(0.16f), S(0.035f)), lining == court.Trim ? Palette.CardRed : lining);
                p.Line(new Vector2(-S(0.15f), 0f), new Vector2(S(0.15f), 0f), 1.2f, Palette.Shade(court.Trim, -0.3f));
                p.Restore();
                break;
        }
    }

    private static void DrawFace(IPainter p, CourtPalette court, int point)
    {
        var ink = Palette.Ink;
        p.FillCircle(P(0.45f, 0.41f), S(0.017f), ink);
        p.FillCircle(P(0.55f, 0.41f), S(0.017f), ink);
        p.Line(P(0.42f, 0.365f), P(0.475f, 0.36f), 1.6f, Palette.Shade(court.Hair, -0.2f));
        p.Line(P(0.525f, 0.36f), P(0.58f, 0.365f), 1.6f, Palette.Shade(court.Hair, -0.2f));
        p.Polyline([P(0.5f, 0.42f), P(0.485f, 0.47f), P(0.505f, 0.475f)], 1.4f, Palette.Shade(court.Skin, -0.35f));
        p.FillCircle(P(0.42f, 0.47f), S(0.025f), new Color(0.9f, 0.35f, 0.35f, 0.25f));
        p.FillCircle(P(0.58f, 0.47f), S(0.025f), new Color(0.9f, 0.35f, 0.35f, 0.25f));
        // The king's beard is drawn later and would cover a mouth here, so DrawKingHairAndCrown
        // draws his on top of it.
        if (point != King)
        {
            p.Polyline([P(0.46f, 0.51f), P(0.5f, 0.525f), P(0.54f, 0.51f)], 1.8f, Palette.CardRed);
        }
    }

    private static void DrawKingHairAndCrown(IPainter p, CourtPalette court)
    {
        var beard = Palette.Shade(court.Hair, 0.1f);
        p.FillEllipse(P(0.37f, 0.4f), new Vector2(S(0.04f), S(0.09f)), beard);
        p.FillEllipse(P(0.63f, 0.4f), new Vector2(S(0.04f), S(0.09f)), beard);
        // Beard, moustache and mouth go on in this order, each over the one before.
        p.FillPolygon([P(0.37f, 0.46f), P(0.63f, 0.46f), P(0.6f, 0.58f), P(0.5f, 0.66f), P(0.4f, 0.58f)], beard);
        p.FillPolygon([P(0.44f, 0.49f), P(0.5f, 0.475f), P(0.56f, 0.49f), P(0.5f, 0.505f)], Palette.Shade(court.Hair, -0.15f));
        p.Line(P(0.47f, 0.525f), P(0.53f, 0.525f), 1.8f, Palette.CardRed);
        DrawCrown(p, court, 0.22f, 0.3f, 0.08f, 0.38f);
    }

    /// <summary>A gold band from v = <paramref name="top"/> to <paramref name="bottom"/> with three points reaching up to <paramref name="peak"/>.</summary>
    private static void DrawCrown(IPainter p, CourtPalette court, float top, float bottom, float peak, float halfWidth)
    {
        // The value halfWidth is the band's whole width: the king's 0.38 runs from u = 0.31 to
        // 0.69.
        var left = 0.5f - halfWidth / 2f;
        var right = 0.5f + halfWidth / 2f;
        var gold = Fill.Vertical(Palette.GoldLight, Palette.GoldDark);
        for (var i = 0; i < 3; i++)
        {
            // The points stand at the band's left end, middle and right end.
            var x = left + (right - left) * (i / 2f);
            var spread = halfWidth * 0.28f;
            // The base lies 0.01 below the band's top, so the band drawn later overlaps it and no
            // gap shows. The outer points end 0.04 lower than the middle one, since v grows
            // downwards.
            p.FillTriangle(P(x - spread, top + 0.01f), P(x + spread, top + 0.01f), P(x, i == 1 ? peak : peak + 0.04f), gold);
            p.FillCircle(P(x, i == 1 ? peak : peak + 0.04f), S(0.014f), Palette.GoldLight);
        }

        var band = P(left, top);
        // The height comes from two P values because v and S have different scales.
        p.FillRect(new RectangleF(band.X, band.Y, S(halfWidth), P(0f, bottom).Y - band.Y), gold);
        p.FillCircle(P(0.5f, (top + bottom) / 2f), S(0.022f), Palette.CardRed);
        // The side stones take suit 0's robe colour on every card, not the colour of the card's
        // own suit.
        p.FillCircle(P(left + 0.05f, (top + bottom) / 2f), S(0.016f), court.Robes[0]);
        p.FillCircle(P(right - 0.05f, (top + bottom) / 2f), S(0.016f), court.Robes[0]);
    }
}
