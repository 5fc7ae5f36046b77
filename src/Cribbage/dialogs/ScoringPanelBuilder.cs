/*
 * Assembles the nested pieces of a counting panel from code. Panel stacks a hand and a crib
 * Section, and a Section stacks a header, a row of cards and an initially empty group list, for
 * which it supplies Line as the template. Line and SampleLine both start from Row, which fixes the
 * places of kind, points and corner cards. Heights flow upwards: fixed pieces state a preferred
 * height, and the layout groups and fitters around them add these up, while widths are handed down
 * by the callers.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Table;
using Cribbage.Table.Layout;
using Cribbage.Table.Manual;
using Cribbage.Table.Scoring;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>The group lines, sections and counting panels of the round results and the scoring help.</summary>
public static class ScoringPanelBuilder
{
    public const float LineHeight = 84f;
    private const float CardScale = 0.42f;
    private const int HandCards = 4;
    private static readonly Vector2 CornerSize = new(56f, 74f);
    private const float CornerGap = 6f;

    /// <summary>The text colours of lines on the dark counting panels and on the light help panel.</summary>
    public static readonly (Color Type, Color Score) OnDark = (Color.White, Palette.GoldLight);
    /// <summary>
    /// Row applies the pair by name: Type colours the kind of group and Score its points.
    /// </summary>
    public static readonly (Color Type, Color Score) OnLight = (Palette.Ink, Palette.PanelTitle);

    /// <summary>One group line: kind on the left, points, then the cards as corners laid out by the line.</summary>
    public static ScoringHandScoreItem Line(Transform parent, float width, (Color Type, Color Score) ink)
    {
        // The message fields are pointed at the same two texts that Row created, so writing
        // through either name changes the same label.
        var item = Row<ScoringHandScoreItem>(parent, width, ink);
        (item.typeMsgText, item.scoreMsgText) = (item.type, item.score);
        var mask = UiFactory.Solid(UiFactory.Stretched("Mask", (RectTransform)item.Transform), new Color(0.55f, 0.55f, 0.55f, 0.55f));
        // The grey cover is only a visual effect and must not catch presses meant for what lies
        // under it; it starts switched off.
        mask.RaycastTarget = false;
        item.mask = mask.GameObject;
        mask.GameObject.SetActive(false);
        return item;
    }

    /// <summary>A sample line of the scoring help: its corners are filled in place and placed by the row's layout.</summary>
    public static NormalCardGroupItem SampleLine(Transform parent, float width, (Color Type, Color Score) ink)
    {
        var item = Row<NormalCardGroupItem>(parent, width, ink);
        var corners = item.cardRoot.GameObject.AddComponent<HorizontalLayoutGroup>();
        corners.Spacing = CornerGap;
        // The corners keep the size they were built with; the group only sets their positions.
        corners.ChildControlWidth = false;
        corners.ChildControlHeight = false;
        corners.ChildAlignment = TextAnchor.MiddleLeft;
        return item;
    }

    /// <summary>A hand or crib section: header, the start card beside the hand, and the group list.</summary>
    public static ScoringHandScoreShow Section(string name, Transform parent, float width)
    {
        // The height starts at zero because the fitter below sets it from the header, the cards
        // and however many group lines are added.
        var rect = UiFactory.Rect(name, parent, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, 0f));
        var column = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6f;
        column.ChildControlWidth = false;
        column.ChildControlHeight = true;
        column.ChildAlignment = TextAnchor.UpperCenter;
        rect.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var section = rect.GameObject.AddComponent<ScoringHandScoreShow>();

        section.scoreText = UiFactory.Label(Fixed("Header", rect, width, 64f), string.Empty, 42f, Color.White, TextAnchor.MiddleLeft, FontId.Bold);

        // The layout does not account for the cards' scale, so the row's height is given as the
        // scaled card height plus 10.
        var cards = Fixed("Cards", rect, width, CardCommonData.CardHeight * CardScale + 10f);
        var start = UiFactory.Rect("Start", cards, new Vector2(0f, 0.5f), new Vector2(70f, 0f), CardBuilder.CardSize);
        start.LocalScale = new Vector3(CardScale, CardScale, 1f);
        section.comCard = CardBuilder.BuildShowCard(start);
        // Large enough to be read under the shrunken start card at the smallest window.
        UiFactory.Label(UiFactory.Rect("StartNote", cards, new Vector2(0f, 0.5f), new Vector2(70f, 80f), new Vector2(140f, 38f)), "start", 32f, new Color(1f, 1f, 1f, 0.75f));
        // Full-size width of four cards with three gaps of 20; the whole row is scaled down
        // afterwards.
        var rowWidth = HandCards * CardCommonData.CardWidth + (HandCards - 1) * 20f;
        // The row is placed by its centre, so half its scaled width is added to keep the left edge
        // at 170, clear of the start card centred at 70.
        var row = UiFactory.Rect("Hand", cards, new Vector2(0f, 0.5f), new Vector2(170f + rowWidth * CardScale / 2f, 0f), new Vector2(rowWidth, CardCommonData.CardHeight));
        row.LocalScale = new Vector3(CardScale, CardScale, 1f);
        var ctrl = row.GameObject.AddComponent<ScoringDialogCardShowCtrl>();
        ctrl.cardAlignment = ScoringDialogCardShowCtrl.Alignment.Left;
        // The four cards are made up front, and the first also serves as the controller's template
        // card.
        section.cards = Enumerable.Range(0, HandCards).Select(_ => CardBuilder.BuildShowCard(row)).ToArray();
        ctrl.templateCard = section.cards[0];
        section.handCardShow = ctrl;

        var groups = UiFactory.Rect("Groups", rect, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, 0f));
        var list = groups.GameObject.AddComponent<VerticalLayoutGroup>();
        list.ChildControlWidth = false;
        list.ChildControlHeight = true;
        list.Spacing = 4f;
        groups.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        section.cardGroupsRoot = groups;
        // Gives the section a way to make group lines on demand, with its own width and the
        // colours for a dark panel.
        section.template = p => Line(p, width, OnDark);
        return section;
    }

    /// <summary>One player's panel: a tinted card holding the hand and the crib sections.</summary>
    public static ScoringShowItem Panel(string name, Transform parent, float width, Color tint)
    {
        var rect = UiFactory.Rect(name, parent, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, 0f));
        // On its own child, so the sprite's size never stands in for the panel's laid-out height.
        var bg = UiFactory.Stretched("Bg", rect);
        UiFactory.Image(bg, ArtNames.PlainPanel, tint);
        // Keeps the background out of the column, which would otherwise stack it as one more row
        // above the hand.
        bg.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var column = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(20f, 20f, 16f, 20f);
        column.Spacing = 12f;
        column.ChildControlWidth = false;
        column.ChildControlHeight = true;
        column.ChildAlignment = TextAnchor.UpperCenter;
        rect.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var panel = rect.GameObject.AddComponent<ScoringShowItem>();
        // The 40 taken off matches the column's padding of 20 on the left and 20 on the right.
        panel.hand = Section("Hand", rect, width - 40f);
        panel.crib = Section("Crib", rect, width - 40f);
        return panel;
    }

    /// <summary>
    /// Lays out what both kinds of line share. Kind spans 20 to 440, points 455 to 545, and the
    /// cards start at 560 and end 20 before the right edge: for a width of 880 they get 300, from
    /// 560 to 860. The width must exceed 580, or no room is left for cards.
    /// </summary>
    private static T Row<T>(Transform parent, float width, (Color Type, Color Score) ink)
        where T : NormalCardGroupItem, new()
    {
        var rect = UiFactory.Rect("Group", parent, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, LineHeight));
        // The enclosing column controls heights, so the line has to state its own to keep it.
        rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = LineHeight;
        var item = rect.GameObject.AddComponent<T>();
        item.type = UiFactory.Label(UiFactory.Rect("Type", rect, new Vector2(0f, 0.5f), new Vector2(20f + 210f, 0f), new Vector2(420f, 60f)),
            string.Empty, 34f, ink.Type, TextAnchor.MiddleLeft, FontId.Bold);
        // Long kind names shrink to fit their box instead of running into the points, with 34 as
        // the largest size.
        item.type.BestFit = true;
        item.type.BestFitMaxSize = 34f;
        item.score = UiFactory.Label(UiFactory.Rect("Score", rect, new Vector2(0f, 0.5f), new Vector2(500f, 0f), new Vector2(90f, 60f)),
            string.Empty, 40f, ink.Score, TextAnchor.MiddleCenter, FontId.Bold);
        var cards = UiFactory.Rect("Cards", rect, new Vector2(0f, 0.5f), new Vector2(560f + (width - 580f) / 2f, 0f), new Vector2(width - 580f, 80f));
        var row = cards.GameObject.AddComponent<NewCardShowCtrl>();
        (row.spacing, row.startSpacing) = (CornerSize.X + CornerGap, CornerSize.X / 2f);
        (item.cardsShowCtrl, item.cardRoot, item.templateCard) = (row, cards, p => CardCornerBuilder.Build(p, CornerSize));
        return item;
    }

    /// <summary>
    /// Makes a row of a set height for a column that controls its children's heights; without the
    /// preferred height on the layout element, the size given to the rectangle would not hold.
    /// </summary>
    private static RectTransform Fixed(string name, Transform parent, float width, float height)
    {
        var rect = UiFactory.Rect(name, parent, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, height));
        rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return rect;
    }
}
