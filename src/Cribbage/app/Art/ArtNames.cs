namespace Cribbage.App.Art;

/// <summary>
/// The stable names of the game's sprites in <see cref="ArtLibrary"/>. Styles, backs, tables and icons are
/// numbered from 0 in the order the choosers list them; suits and ranks are numbered as card values number them
/// (spade 0, heart 1, diamond 2, club 3; ace 0 to king 12; card id = rank + 13 x suit).
/// </summary>
public static class ArtNames
{
    /// <summary>A dark card-shaped layer for the mask over a card; its alpha comes from the image showing it.</summary>
    public const string CardMask = "card.mask";

    /// <summary>The peg board; its holes lie where <see cref="BoardLayout"/> says.</summary>
    public const string Board = "board";

    /// <summary>A hole that is not lit.</summary>
    public const string BoardHole = "board.hole";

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

    public const string ButtonPrimary = "button.primary";
    public const string ButtonSecondary = "button.secondary";
    public const string ButtonRound = "button.round";
    public const string ButtonClose = "button.close";

    /// <summary>A dialog with its title band; the 9-slice's top border holds the whole band.</summary>
    public const string DialogPanel = "panel.dialog";
    public const string PlainPanel = "panel.plain";

    /// <summary>The dark pill behind a toast, or behind a count on the table.</summary>
    public const string Toast = "panel.toast";

    /// <summary>The red disc behind the number of hints left.</summary>
    public const string Badge = "badge";

    /// <summary>Shown on the hint button in place of the number when no hint is left.</summary>
    public const string AdBadge = "badge.ad";
    public const string CheckBadge = "badge.check";

    /// <summary>The frame around the chosen background, face or back (9-slice).</summary>
    public const string SelectFrame = "frame.select";

    /// <summary>The dark disc over a locked icon.</summary>
    public const string IconShadow = "icon.shadow";

    /// <summary>The hint button: a light bulb on a round gold button.</summary>
    public const string HintBulb = "hint.bulb";

    /// <summary>The tutorial's pointing hand; its pivot is the fingertip.</summary>
    public const string Finger = "guide.finger";
    public const string Lock = "lock";
    public const string Coin = "coin";

    /// <summary>The white marks of the main screen's settings and statistics buttons, drawn over the round button.</summary>
    public const string GearMark = "mark.gear";
    public const string ChartMark = "mark.chart";

    /// <summary>The speech bubble of a player who says go; its pivot is the tail's tip.</summary>
    public const string GoBubble = "bubble.go";

    public static string Toggle(bool on) => on ? "toggle.on" : "toggle.off";

    public static string Star(bool full) => full ? "star.full" : "star.empty";

    /// <summary>The ring around an icon in the icon chooser: gold for the chosen icon.</summary>
    public static string IconFrame(bool selected) => selected ? "icon.frame.select" : "icon.frame";

    /// <summary>The scroll hints of a row that holds more than it shows.</summary>
    public static string Arrow(bool left) => left ? "arrow.left" : "arrow.right";

    public static string Back(int back) => $"back.{back}";

    public static string Table(int table) => $"table.{table}";

    public static string TablePreview(int table) => $"table.{table}.preview";

    public static string Icon(int icon) => $"icon.{icon}";

    public static string BoardLitHole(bool user) => user ? "board.hole.user" : "board.hole.ai";

    public static string Peg(bool user) => user ? "board.peg.user" : "board.peg.ai";

    /// <summary>The streak behind a moving peg, bright at its head (the right end, where its pivot is).</summary>
    public static string PegTrail(bool user) => user ? "board.trail.user" : "board.trail.ai";

    /// <summary>The flag shown at a skunk line for the player who alone is past it.</summary>
    public static string SkunkMarker(bool user) => user ? "board.skunk.user" : "board.skunk.ai";
}
