namespace Cribbage.App.Art;

/// <summary>
/// The stable names of the game's sprites in <see cref="ArtLibrary"/>. Styles, backs, tables and icons are
/// numbered from 0 in the order the choosers list them; suits and ranks are numbered as card values number them
/// (spade 0, heart 1, diamond 2, club 3; ace 0 to king 12; card id = rank + 13 x suit).
/// </summary>
public static class ArtNames
{
    public const string CardMask = "card.mask";

    /// <summary>One whole card face, every layer painted together.</summary>
    public static string Face(int style, int cardId) => $"face.{style}.card.{cardId}";

    /// <summary>The face's paper with its shadow, under every other layer.</summary>
    public static string FaceBackground(int style) => $"face.{style}.bg";

    /// <summary>The two rank indices of a card, in the suit's colour; a layer of the card's full size.</summary>
    public static string FaceRank(int style, int suit, int point) => $"face.{style}.rank.{suit}.{point}";

    /// <summary>The small suit marks under the two indices; a layer of the card's full size.</summary>
    public static string FaceSuitMarks(int style, int suit) => $"face.{style}.suit.{suit}";

    /// <summary>The centre of the face: the ace's large pip, the pips of 2 to 10, or the court figure.</summary>
    public static string FacePicture(int style, int suit, int point) => $"face.{style}.picture.{suit}.{point}";

    /// <summary>The rank of a card corner (the small card views), at its own small size.</summary>
    public static string CornerRank(int style, int suit, int point) => $"corner.{style}.rank.{suit}.{point}";

    public static string CornerSuit(int style, int suit) => $"corner.{style}.suit.{suit}";

    /// <summary>The tile a card corner stands on (9-slice).</summary>
    public static string CornerBackground(int style) => $"corner.{style}.bg";

    public static string Back(int back) => $"back.{back}";

    public static string Table(int table) => $"table.{table}";

    public static string TablePreview(int table) => $"table.{table}.preview";

    public static string Icon(int icon) => $"icon.{icon}";
}
