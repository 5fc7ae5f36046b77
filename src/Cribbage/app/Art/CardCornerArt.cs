using System.Numerics;
using Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Cribbage.App.Art;

/// <summary>
/// The card corners of the small card views (the counting windows and the scoring help): a rank and a suit
/// mark at their own small sizes, in the type and colours of the matching face style, and the tile they stand on.
/// </summary>
internal static class CardCornerArt
{
    public const int RankWidth = 60;
    public const int RankHeight = 64;
    public const int SuitSize = 48;
    private const int TileWidth = 96;
    private const int TileHeight = 128;
    private const int TileBorder = 24;

    public static IEnumerable<Sprite> Sprites()
    {
        for (var s = 0; s < CardFaceArt.Styles.Count; s++)
        {
            var style = CardFaceArt.Styles[s];
            yield return new Sprite(ArtNames.CornerBackground(s), TileWidth, TileHeight, p => PaintTile(p, style), SpriteBorder.Uniform(TileBorder));
            for (var suit = 0; suit < CardFaceArt.Suits; suit++)
            {
                var suitIndex = suit;
                yield return new Sprite(ArtNames.CornerSuit(s, suit), SuitSize, SuitSize,
                    p => SuitPainter.Draw(p, suitIndex, new Vector2(SuitSize / 2f), SuitSize * 0.9f, style.SuitColor(suitIndex)));
                for (var point = 0; point < CardFaceArt.Ranks; point++)
                {
                    var rank = point;
                    yield return new Sprite(ArtNames.CornerRank(s, suit, point), RankWidth, RankHeight,
                        p => CardFaceArt.DrawIndex(p, CardFaceArt.Rank(rank), new Vector2(RankWidth / 2f, RankHeight / 2f),
                            style.RankFont, RankHeight * 0.95f, RankWidth - 4f, style.SuitColor(suitIndex)));
                }
            }
        }
    }

    private static void PaintTile(IPainter p, CardFaceStyle style)
    {
        var body = new RectangleF(2f, 1f, TileWidth - 4f, TileHeight - 4f);
        var shadow = body;
        shadow.Offset(0f, 2f);
        p.FillRoundedRect(shadow, 12f, Palette.Shadow.WithAlpha(0.25f));
        p.FillRoundedRect(body, 12f, style.Paper);
        p.StrokeRoundedRect(body, 12f, 1.5f, style.Edge);
    }
}
