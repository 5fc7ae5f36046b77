using System.Numerics;

namespace Cribbage.Table.Layout;

/// <summary>
/// Where the parts of the game table stand in the 1080 x 1920 canvas (centres, y down from the top): the
/// computer's hand at the top with the peg board under it, the pile and the cut in the middle, the deck place to
/// the right, the user's hand at the bottom.
/// </summary>
public static class TableLayout
{
    public static readonly Vector2 AIHand = new(540f, 300f);

    /// <summary>Narrow enough that the 24 flow's HAND or CRIB box, swelling as groups fly in, stays right of the last card.</summary>
    public const float AIHandWidth = 640f;

    public static readonly Vector2 UserHand = new(540f, 1560f);
    public const float UserHandWidth = 920f;

    /// <summary>
    /// The cut row spreads across the middle of the table, over the place of the pegging pile, low enough that a
    /// card raised under the finger stays below the title.
    /// </summary>
    public static readonly Vector2 CutRow = new(540f, 1100f);
    public const float CutRowWidth = 1000f;

    /// <summary>
    /// Rows never scale: a card keeps its size when it moves from one row to another. High enough over the user's
    /// row that a card raised there to be claimed leaves the start card whole.
    /// </summary>
    public static readonly Vector2 DeckPlace = new(930f, 1190f);

    /// <summary>Where the two cut cards are shown once both are picked, side by side.</summary>
    public static readonly Vector2 CutShownAI = new(700f, 1020f);
    public static readonly Vector2 CutShownUser = new(380f, 1020f);

    public static readonly Vector2 CutPromptAbove = new(540f, 805f);
    public static readonly Vector2 CutPromptBelow = new(540f, 1320f);
    public static readonly Vector2 CutResult = new(540f, 1330f);
}
