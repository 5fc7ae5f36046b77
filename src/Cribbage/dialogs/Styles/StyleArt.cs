using Cribbage.App.Art;
using Engine.Rendering;

namespace Cribbage.Dialogs.Styles;

/// <summary>The style records of the game, made from the art library in the order the choosers list them, numbered from 0.</summary>
public static class StyleArt
{
    private const int Ranks = 13;

    public static CardStyleData[] CardStyles() =>
        Numbered(ArtLibrary.CardFaceStyleCount, style => new CardStyleData
        {
            id = style,
            cardBG = Art(ArtNames.FaceBackground(style)),
            spade = FaceSuit(style, 0),
            heart = FaceSuit(style, 1),
            diamond = FaceSuit(style, 2),
            club = FaceSuit(style, 3),
        });

    /// <summary>The faces of the small card-corner views, with the same ids as the full-size faces.</summary>
    public static CardStyleData[] CornerStyles() =>
        Numbered(ArtLibrary.CardFaceStyleCount, style => new CardStyleData
        {
            id = style,
            cardBG = Art(ArtNames.CornerBackground(style)),
            spade = CornerSuit(style, 0),
            heart = CornerSuit(style, 1),
            diamond = CornerSuit(style, 2),
            club = CornerSuit(style, 3),
        });

    public static CardBackData[] Backs() =>
        Numbered(ArtLibrary.CardBackCount, back => new CardBackData { id = back, sprite = Art(ArtNames.Back(back)) });

    public static GameBGData[] Backgrounds() =>
        Numbered(ArtLibrary.TableCount, table => new GameBGData
        {
            id = table,
            mainSprite = Art(ArtNames.Table(table)),
            previewSprite = Art(ArtNames.TablePreview(table)),
        });

    public static UserIconData[] Icons() =>
        Numbered(ArtLibrary.IconCount, icon => new UserIconData { id = icon, sprite = Art(ArtNames.Icon(icon)) });

    private static CardDecorData FaceSuit(int style, int suit) => new()
    {
        pointData = new CardPointData { sprites = Numbered(Ranks, point => Art(ArtNames.FaceRank(style, suit, point))) },
        decor = Art(ArtNames.FaceSuitMarks(style, suit)),
        A = Art(ArtNames.FacePicture(style, suit, 0)),
        pictures = Numbered(Ranks, point => (Sprite?)Art(ArtNames.FacePicture(style, suit, point))),
        J = Art(ArtNames.FacePicture(style, suit, 10)),
        Q = Art(ArtNames.FacePicture(style, suit, 11)),
        K = Art(ArtNames.FacePicture(style, suit, 12)),
    };

    private static CardDecorData CornerSuit(int style, int suit) => new()
    {
        pointData = new CardPointData { sprites = Numbered(Ranks, point => Art(ArtNames.CornerRank(style, suit, point))) },
        decor = Art(ArtNames.CornerSuit(style, suit)),
    };

    private static Sprite Art(string name) => ArtLibrary.Get(name);

    private static T[] Numbered<T>(int count, Func<int, T> make) => Enumerable.Range(0, count).Select(make).ToArray();
}
