/*
 * Builds the cut step's objects and hands their references to one SelectBankerCtrl, which holds
 * everything the step needs at run time. Build makes the tap area first, then the sleeping row,
 * the empty marker rects and both sets of texts, and only then wakes the row and publishes the
 * controller through manager.Parts. The flow is not consulted here: the 24 and 25 texts are both
 * made, each under its own root so that either set can be switched as a whole.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>The cut for the crib: its row, the places of the two picked cards and both flows' texts.</summary>
public static class CutBuilder
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 PromptSize = new(1000f, 90f);
    private static readonly Vector2 ResultSize = new(1000f, 170f);

    /// <summary>
    /// The cut's parts over the table. Its button is the felt itself: added first, everything of the table lies
    /// above it, so a tap on the empty table moves the shown result on.
    /// </summary>
    public static void Build(RectTransform table, GamePlayManager manager)
    {
        var felt = UiFactory.Stretched("CutButton", table);
        // The table already has children from the builders that run earlier, among them a
        // stretched backdrop. Without this move the felt, being added after them, would lie over
        // them and take their taps.
        felt.SetAsFirstSibling();
        // Fully transparent, so nothing is drawn, but it gives the button a graphic for taps to
        // land on.
        UiFactory.Solid(felt, new Color(0f, 0f, 0f, 0f));
        var button = felt.GameObject.AddComponent<Button>();

        var rowRect = UiFactory.Rect("SelectBanker", table, TopLeft, TableLayout.CutRow, new Vector2(TableLayout.CutRowWidth, CardCommonData.CardHeight));
        // The row wakes once its places and texts are bound.
        rowRect.GameObject.SetActive(false);
        var cut = rowRect.GameObject.AddComponent<SelectBankerCtrl>();
        cut.defaultPos = Place("CutDefault", table, TableLayout.DeckPlace);
        cut.SourcePosAI = Place("CutShownAI", table, TableLayout.CutShownAI);
        // Both flows' user places are built from the same point, yet stay separate rects, so one
        // can be moved without the other.
        cut.SourcePosUser_24 = Place("CutShownUser24", table, TableLayout.CutShownUser);
        cut.SourcePosUser_25 = Place("CutShownUser25", table, TableLayout.CutShownUser);

        var texts24 = UiFactory.Stretched("CutTexts24", table);
        cut.textObj_v24 = texts24.GameObject;
        cut.msgText1_v24 = Prompt("Prompt1", texts24, TableLayout.CutPromptAbove, "CUT FOR THE CRIB", 56f, FontId.Bold);
        cut.msgText2_v24 = Prompt("Prompt2", texts24, TableLayout.CutPromptBelow, "Tap a card - the lowest card deals", 40f, FontId.Regular);
        cut.msgText3_v24 = Result(texts24);

        var texts25 = UiFactory.Stretched("CutTexts25", table);
        cut.textObj_v25 = texts25.GameObject;
        cut.msgText1_v25 = Prompt("Prompt1", texts25, TableLayout.CutPromptAbove, "Cut for the Crib", 56f, FontId.Bold);
        cut.msgText2_v25 = Prompt("Prompt2", texts25, TableLayout.CutPromptBelow, "Slide over the deck and let go on a card", 40f, FontId.Regular);
        cut.msgText3_v25 = Result(texts25);

        rowRect.GameObject.SetActive(true);
        button.OnClick.AddListener(cut.OnBtnClick);
        manager.Parts.bankerCtrl = cut;
    }

    /// <summary>
    /// An empty, card-sized rect that only marks a position. It hangs on the table and not on the
    /// row, so its centre is read in table coordinates from the top left.
    /// </summary>
    private static RectTransform Place(string name, RectTransform table, Vector2 centre) =>
        UiFactory.Rect(name, table, TopLeft, centre, CardBuilder.CardSize);

    private static Text Prompt(string name, RectTransform parent, Vector2 centre, string text, float size, FontId font)
    {
        var label = UiFactory.Label(UiFactory.Rect(name, parent, TopLeft, centre, PromptSize), text, size, Palette.Ivory, TextAnchor.MiddleCenter, font);
        label.Outline = new TextOutline(Palette.Shadow, new Vector2(2f, 3f));
        return label;
    }

    private static Text Result(RectTransform parent)
    {
        // Starts empty because the wording is known only once the cut is decided.
        var label = UiFactory.Label(UiFactory.Rect("Result", parent, TopLeft, TableLayout.CutResult, ResultSize), "", 64f, Palette.GoldLight,
            TextAnchor.MiddleCenter, FontId.Bold);
        label.Outline = new TextOutline(Palette.WalnutDark, new Vector2(3f, 4f), Rings: 2);
        return label;
    }
}
