using Cribbage.App.Art;
using Engine.Rendering;

namespace Cribbage.Dialogs.Styles;

/// <summary>The style records of the game, made from the art library in the order the choosers list them, numbered from 0.</summary>
public static class StyleArt
{
    private const int Ranks = 13;

    public static CardStyleData[] CardStyles() => Faces(ArtNames.FaceBackground, FaceSuit);

    /// <summary>The faces of the small card-corner views, with the same ids as the full-size faces.</summary>
    public static CardStyleData[] CornerStyles() => Faces(ArtNames.CornerBackground, CornerSuit);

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

    // Full-size faces and corner faces differ only in the pictures they take for the card and its suits.
    private static CardStyleData[] Faces(Func<int, string> background, Func<int, int, CardDecorData> suit) =>
        Numbered(ArtLibrary.CardFaceStyleCount, style => new CardStyleData
        {
            id = style,
            cardBG = Art(background(style)),
            spade = suit(style, 0),
            heart = suit(style, 1),
            diamond = suit(style, 2),
            club = suit(style, 3),
        });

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
