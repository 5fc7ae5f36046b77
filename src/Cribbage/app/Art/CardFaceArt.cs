/*
 * Holds the face styles and turns them into sprites, both as separate layers and as whole cards.
 * Sprites walks style, suit and point and gives each sprite a callback to one of the Paint
 * methods; PaintFace calls the four layer painters in turn, so a whole face and its stacked layers
 * come from the same code. Suits and points are zero-based throughout, and the style's index in
 * Styles goes into the sprite names. Positions are given in body pixels and pass through
 * CardGeometry.At, which adds the margin.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Cribbage.App.Art;

/// <summary>
/// The card faces. Each style gives a face background, and per suit the rank index, the small suit marks under
/// the indices and the centre picture (a large pip for the ace, the pips for 2 to 10, a court figure for J, Q, K),
/// each as a layer of the card's full size so that stacked in that order they make the face; the whole face of
/// every card is also there as one sprite.
/// </summary>
internal static class CardFaceArt
{
    public const int Ranks = 13;
    public const int Suits = 4;

    private static readonly string[] RankText = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    // Index column: the rank's middle and the suit mark's middle, in body pixels.
    private static readonly Vector2 IndexAt = new(25f, 33f);
    /// <summary>
    /// PaintSuitMarks adds 12% of the rank size to the y, so a larger index pushes its mark down:
    /// 76 for size 50, 77.44 for size 62.
    /// </summary>
    private static readonly Vector2 MarkAt = new(25f, 70f);
    private const float MarkHeight = 27f;
    /// <summary>
    /// A limit for the index's width; with its middle at x = 25 the text spans at most 4 to 46.
    /// </summary>
    private const float IndexMaxWidth = 42f;

    // The pip field of the number cards, in body pixels.
    private const float PipLeft = 72f;
    /// <summary>
    /// The field is centred on the body: (72 + 144) / 2 = 108 and (50 + 254) / 2 = 152 are half of
    /// 216 and 304, so a spot at (0.5, 0.5) falls on the card's centre.
    /// </summary>
    private const float PipRight = 144f;
    private const float PipTop = 50f;
    private const float PipBottom = 254f;

    /// <summary>
    /// The order fixes the style number in the sprite names, here and in CardCornerArt. Each colour
    /// array is indexed by suit, as are the robes and linings of the court palette, so each needs
    /// four entries in the same suit order.
    /// </summary>
    public static IReadOnlyList<CardFaceStyle> Styles { get; } =
    [
        new("classic", [Palette.CardBlack, Palette.CardRed, Palette.CardRed, Palette.CardBlack], FontId.SerifBold, 50f,
            Fill.Vertical(Palette.Ivory, Palette.Hex(0xF5F1E6)), Palette.Hex(0xB9B2A3), null, 44f,
            new CourtPalette(Palette.Hex(0xF6D3B3), Palette.Hex(0x8A5A2B), Palette.Gold, Palette.Hex(0xFFF8E8), Palette.Hex(0x2B3A67),
                [Palette.Hex(0x2B3A67), Palette.Hex(0xB3202F), Palette.Hex(0xC4561D), Palette.Hex(0x1F6A4A)],
                [Palette.Gold, Palette.Hex(0x2B3A67), Palette.Hex(0x2B3A67), Palette.Gold])),
        new("fourcolour", [Palette.CardBlack, Palette.CardRed, Palette.CardBlue, Palette.CardGreen], FontId.Bold, 50f,
            Fill.Vertical(Color.White, Palette.Hex(0xF3F4F6)), Palette.Hex(0xAEB4BD), null, 44f,
            new CourtPalette(Palette.Hex(0xF3CBA5), Palette.Hex(0x5B3A1E), Palette.Hex(0xF2C14E), Palette.Hex(0xF4F6FA), Palette.Hex(0x3A4150),
                [Palette.Hex(0x2E3440), Palette.Hex(0xC8102E), Palette.Hex(0x1F4FA8), Palette.Hex(0x1C7A3A)],
                [Palette.Hex(0xF2C14E), Palette.Hex(0xF2C14E), Palette.Hex(0xF2C14E), Palette.Hex(0xF2C14E)])),
        new("jumbo", [Palette.Hex(0x111318), Palette.Hex(0xD7263D), Palette.Hex(0xD7263D), Palette.Hex(0x111318)], FontId.Bold, 62f,
            Color.White, Palette.Hex(0xA9AEB6), null, 40f,
            new CourtPalette(Palette.Hex(0xFFD5B0), Palette.Hex(0x2D2A32), Palette.Hex(0xFFC93C), Palette.Hex(0xEEF3FB), Palette.Hex(0x111318),
                [Palette.Hex(0x3D5A98), Palette.Hex(0xD7263D), Palette.Hex(0xF08A24), Palette.Hex(0x2A9D8F)],
                [Palette.Hex(0xFFC93C), Palette.Hex(0xFFC93C), Palette.Hex(0x3D5A98), Palette.Hex(0xFFC93C)])),
        new("vintage", [Palette.Hex(0x2A2320), Palette.Hex(0x9E1B1B), Palette.Hex(0x9E1B1B), Palette.Hex(0x2A2320)], FontId.SerifBold, 48f,
            Fill.Vertical(Palette.Hex(0xFAF1DC), Palette.Hex(0xEFE0BF)), Palette.Hex(0xA8946B), Palette.Hex(0xB89A5E), 42f,
            new CourtPalette(Palette.Hex(0xEDC9A1), Palette.Hex(0x5C3B1E), Palette.Hex(0xC9A24A), Palette.Hex(0xF7EBCD), Palette.Hex(0x5C3B1E),
                [Palette.Hex(0x2F3E5C), Palette.Hex(0x8E1F24), Palette.Hex(0xA3542B), Palette.Hex(0x3E5B3A)],
                [Palette.Hex(0xC9A24A), Palette.Hex(0xC9A24A), Palette.Hex(0x2F3E5C), Palette.Hex(0xC9A24A)])),
    ];

    /// <summary>
    /// Yields 1 + 4 + 4 x 13 x 3 = 161 sprites a style, and one mask shared by all styles. It is an
    /// iterator, so each enumeration makes new sprites.
    /// </summary>
    public static IEnumerable<Sprite> Sprites()
    {
        for (var s = 0; s < Styles.Count; s++)
        {
            var style = Styles[s];
            yield return CardSized(ArtNames.FaceBackground(s), p => PaintBackground(p, style));
            for (var suit = 0; suit < Suits; suit++)
            {
                // The callbacks may run after the loops have moved on. A for variable is shared by
                // all its passes, so without this copy a late callback would see suit = 4, past
                // the end of the colour arrays; rank below is copied for the same reason.
                var suitIndex = suit;
                yield return CardSized(ArtNames.FaceSuitMarks(s, suit), p => PaintSuitMarks(p, style, suitIndex));
                for (var point = 0; point < Ranks; point++)
                {
                    var rank = point;
                    yield return CardSized(ArtNames.FaceRank(s, suit, point), p => PaintRank(p, style, suitIndex, rank));
                    yield return CardSized(ArtNames.FacePicture(s, suit, point), p => PaintPicture(p, style, suitIndex, rank));
                    // The whole card is numbered through the suits in blocks of 13: suit 2, point
                    // 10 becomes 10 + 26 = 36.
                    yield return CardSized(ArtNames.Face(s, point + Ranks * suit), p => PaintFace(p, style, suitIndex, rank));
                }
            }
        }

        // Just the body's shape, without shadow or edge, at the same size and pivot, so it lines
        // up with the faces.
        yield return CardSized(ArtNames.CardMask, p => p.FillRoundedRect(CardGeometry.Body, CardGeometry.CornerRadius, Color.Black));
    }

    public static string Rank(int point) => RankText[point];

    public static void PaintFace(IPainter p, CardFaceStyle style, int suit, int point)
    {
        // The background has to come first, because its paper would cover the other layers.
        PaintBackground(p, style);
        PaintRank(p, style, suit, point);
        PaintSuitMarks(p, style, suit);
        PaintPicture(p, style, suit, point);
    }

    public static void PaintBackground(IPainter p, CardFaceStyle style)
    {
        CardPaper.Shadow(p);
        CardPaper.Body(p, style.Paper, style.Edge);
        if (style.InnerFrame is { } frame)
        {
            var inner = CardGeometry.Body;
            inner.Inflate(-6f, -6f);
            // The frame lies 6 pixels inside the edge, so its corner radius is reduced as well, to
            // 10.
            p.StrokeRoundedRect(inner, CardGeometry.CornerRadius - 5f, 1.2f, frame);
        }
    }

    /// <summary>
    /// The index is placed once, at the top left; BothEnds repeats it turned at the bottom right,
    /// around body point (191, 271).
    /// </summary>
    public static void PaintRank(IPainter p, CardFaceStyle style, int suit, int point) =>
        CardPaper.BothEnds(p, () => DrawIndex(p, RankText[point], CardGeometry.At(IndexAt.X, IndexAt.Y), style.RankFont,
            style.RankSize, IndexMaxWidth, style.SuitColor(suit)));

    public static void PaintSuitMarks(IPainter p, CardFaceStyle style, int suit) =>
        CardPaper.BothEnds(p, () => SuitPainter.Draw(p, suit, CardGeometry.At(MarkAt.X, MarkAt.Y + style.RankSize * 0.12f), MarkHeight, style.SuitColor(suit)));

    public static void PaintPicture(IPainter p, CardFaceStyle style, int suit, int point)
    {
        switch (point)
        {
            case 0:
                PaintAce(p, style, suit);
                break;
            case >= CourtPainter.Jack:
                CourtPainter.Draw(p, style, suit, point);
                break;
            default:
                // Points 1 to 9 arrive here and are passed on as ranks 2 to 10, since PipLayout is
                // asked by the printed number and not by the zero-based point.
                PaintPips(p, style, suit, point + 1);
                break;
        }
    }

    /// <summary>A rank written centred on a point and squeezed sideways when it would be wider than allowed.</summary>
    public static void DrawIndex(IPainter p, string text, Vector2 centre, FontId font, float size, float maxWidth, Color color)
    {
        // The width is measured before the scale is set. The text is then drawn at the translated
        // origin, so squeezing keeps it centred: 56 wide with 42 allowed is scaled by 0.75, its
        // height unchanged.
        var width = p.MeasureText(text, font, size).X;
        p.Save();
        p.Translate(centre);
        if (width > maxWidth)
        {
            p.Scale(new Vector2(maxWidth / width, 1f));
        }

        p.Text(text, Vector2.Zero, font, size, color);
        p.Restore();
    }

    private static void PaintAce(IPainter p, CardFaceStyle style, int suit)
    {
        var centre = CardGeometry.BodyCentre;
        var color = style.SuitColor(suit);
        // The rings go to the styles with an inner frame or a bold serif index, which are classic
        // and vintage in the list above.
        if (style.InnerFrame is not null || style.RankFont == FontId.SerifBold)
        {
            p.StrokeCircle(centre, 74f, 1.5f, color.WithAlpha(0.45f));
            p.StrokeCircle(centre, 68f, 0.8f, color.WithAlpha(0.35f));
        }

        SuitPainter.Draw(p, suit, centre, suit == SuitPainter.Spade ? 112f : 100f, Fill.Vertical(Palette.Shade(color, 0.15f), Palette.Shade(color, -0.1f)));
    }

    private static void PaintPips(IPainter p, CardFaceStyle style, int suit, int rank)
    {
        var color = style.SuitColor(suit);
        foreach (var spot in PipLayout.For(rank))
        {
            // Spots are fractions of the pip field, scaled here by its 72 x 204 size.
            var at = CardGeometry.At(PipLeft + spot.X * (PipRight - PipLeft), PipTop + spot.Y * (PipBottom - PipTop));
            // A pip at exactly half height stays upright. Turning goes about the pip's own centre,
            // so it changes the direction and not the place.
            if (spot.Y > 0.5f)
            {
                CardPaper.Turned(p, at, () => SuitPainter.Draw(p, suit, at, style.PipHeight, color));
            }
            else
            {
                SuitPainter.Draw(p, suit, at, style.PipHeight, color);
            }
        }
    }

    /// <summary>
    /// One size and pivot for every layer is what lets them be stacked without offsets.
    /// </summary>
    private static Sprite CardSized(string name, Action<IPainter> paint) =>
        new(name, CardGeometry.TextureWidth, CardGeometry.TextureHeight, paint, pivot: CardGeometry.Pivot);
}
