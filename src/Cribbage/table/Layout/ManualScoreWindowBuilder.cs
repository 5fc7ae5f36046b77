/*
 * Builds the manual count's window and hands its parts to a ManualScoreWindow, published through
 * manager.Parts. BuildBackdrop is separate because the table calls it first, to get the tint
 * behind everything, while Build runs after the pile it has to cover. The rows and groups are
 * filled at run time: Row gives its controller Item as a factory, and Item in turn gives its own
 * controller Corner. The finish button stands outside the window's root, so its visibility is
 * handled apart from the window's.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Table.Manual;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The manual counting window between the peg board and the user's hand, over the pegging pile's place and
/// ending left of the deck place so the start card can be raised beside it: two rows of claimed groups in a sideways scrolling view, the add button under them, and
/// the finish button's two places (under the user's hand, and under the board for the computer's counts).
/// It waits hidden until a manual count opens it. Behind the table lies the 25 flow's muggins backdrop.
/// </summary>
public static class ManualScoreWindowBuilder
{
    /// <summary>
    /// With WindowSize this covers x 30 to 800 and y 875 to 1105 on the table. The button positions
    /// are chosen around that box, so check them when moving or resizing it.
    /// </summary>
    public static readonly Vector2 WindowCentre = new(415f, 990f);
    public static readonly Vector2 FinishUnderUserHand = new(540f, 1800f);
    /// <summary>
    /// The 96-high button spans y 767 to 863 here, ending 12 units above the window.
    /// </summary>
    public static readonly Vector2 FinishUnderBoard = new(540f, 815f);

    private static readonly Vector2 WindowSize = new(770f, 230f);
    private static readonly Vector2 AddPosition = new(400f, 1175f);
    private static readonly Vector2 ButtonSize = new(300f, 96f);
    private const float RowHeight = 104f;
    private const float ItemSpacing = 14f;
    private static readonly Vector2 CornerSize = new(48f, 64f);
    /// <summary>
    /// Four units more than a corner's width, which leaves a narrow gap between neighbours.
    /// </summary>
    private const float CornerStep = 52f;
    /// <summary>
    /// Wide enough for three corners, which take 48 + 2 * 52 = 152 units; four would take 204.
    /// </summary>
    private const float ItemMinWidth = 170f;

    public static void BuildBackdrop(RectTransform table, GamePlayManager manager)
    {
        var backdrop = UiFactory.Stretched("MugginsBg", table);
        var image = UiFactory.Solid(backdrop, new Color(0.55f, 0.1f, 0.12f, 0.12f));
        image.RaycastTarget = false;
        // Only the image is disabled, not its object, so the tint is shown by enabling the
        // component.
        image.Enabled = false;
        manager.Parts.mugginsBg = image;
    }

    public static ManualScoreWindow Build(RectTransform table, GamePlayManager manager)
    {
        var rootRect = UiFactory.Rect("ManualScoreWindow", table, Vector2.Zero, WindowCentre, WindowSize);
        var root = rootRect.GameObject;
        // Left asleep when Build returns, so the window component wakes only when the window is
        // first opened, with its fields already bound.
        root.SetActive(false);
        var panel = UiFactory.Image(rootRect, ArtNames.Toast, new Color(0f, 0f, 0f, 0.45f));
        // Takes the taps that land on the panel, so they do not reach the pile beneath.
        panel.RaycastTarget = true;

        // The view is 690 by 214: 40 units are left free at each side for the arrows, and the two
        // rows of 104 fit with 3 to spare above and below.
        var view = UiFactory.Rect("ScrollView", rootRect, UiFactory.Centre, Vector2.Zero, WindowSize - new Vector2(80f, 16f));
        view.GameObject.AddComponent<RectMask>();
        // Invisible, but it gives the scroll view a surface to catch drags in the gaps between
        // groups.
        UiFactory.Solid(view, Color.Clear).RaycastTarget = true;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Viewport = view;
        var content = UiFactory.Rect("Content", view, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(10f, 2f * RowHeight));
        // Pivoted on its left edge, so the content starts at the view's left side and any added
        // width extends to the right.
        content.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = content;

        var window = root.AddComponent<ManualScoreWindow>();
        window.scroll = scroll;
        window.top = Row("Top", content, 0f);
        window.bottom = Row("Bottom", content, RowHeight);
        // The arrows are children of the window and not of the content, so they stay in place
        // while the rows scroll.
        window.leftArrow = Arrow(rootRect, left: true);
        window.rightArrow = Arrow(rootRect, left: false);

        // AddPosition is in table coordinates but the button is a child of the window, so the
        // window's corner is subtracted: (400, 1175) - (30, 875) = (370, 300), which is below the
        // 230-high panel.
        var (add, addText) = UiFactory.Button("AddBtn", rootRect, Vector2.Zero, AddPosition - TopLeft(), ButtonSize, ArtNames.ButtonPrimary, ManualScoreWindow.ResetCaption, Color.White);
        window.addBtn = add;
        window.addText = addText;
        window.addMask = Mask(add.Transform);

        // Sizeless anchors on the table, the user's first and the computer's second. The finish
        // button sits at its parent's centre, so moving it to the other anchor moves it on screen.
        window.finishRoots =
        [
            UiFactory.Rect("FinishUser", table, Vector2.Zero, FinishUnderUserHand, Vector2.Zero),
            UiFactory.Rect("FinishAI", table, Vector2.Zero, FinishUnderBoard, Vector2.Zero),
        ];
        var (finish, _) = UiFactory.Button("FinishBtn", window.finishRoots[0], UiFactory.Centre, Vector2.Zero, ButtonSize, ArtNames.ButtonSecondary, string.Empty, Palette.Ink).Keyed("Manual_Finish");
        window.finishBtn = finish;
        window.finishObj = finish.GameObject;
        window.finishMask = Mask(finish.Transform);
        // Must be hidden separately, as its parent is on the table and the sleeping window does
        // not hide it.
        finish.GameObject.SetActive(false);

        manager.Parts.manualScoreWindow = window;
        return window;
    }

    private static Vector2 TopLeft() => WindowCentre - WindowSize / 2f;

    /// <summary>
    /// Here y is the row's top edge within the content: 0 puts its centre at 52 and RowHeight puts
    /// it at 156.
    /// </summary>
    private static ManualScoringShow Row(string name, RectTransform content, float y)
    {
        var rect = UiFactory.Rect(name, content, Vector2.Zero, new Vector2(0f, y + RowHeight / 2f), new Vector2(10f, RowHeight));
        rect.Pivot = new Vector2(0f, 0.5f);
        var groups = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        groups.Spacing = ItemSpacing;
        groups.Padding = new Padding(8f, 8f, 4f, 4f);
        groups.ChildControlHeight = true;
        groups.ChildForceExpandHeight = true;
        groups.ChildAlignment = TextAnchor.MiddleLeft;
        // Lets the row's width follow its groups: two laid out at 170 give 8 + 170 + 14 + 170 + 8
        // = 370.
        rect.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var row = rect.GameObject.AddComponent<ManualScoringShow>();
        row.cardGroupsRoot = rect;
        row.template = Item;
        return row;
    }

    /// <summary>A claimed group: its corners on top, its kind and points under them.</summary>
    private static ManualCardGroupItem Item(Transform parent)
    {
        var rect = UiFactory.Rect("Group", parent, Vector2.Zero, Vector2.Zero, new Vector2(ItemMinWidth, RowHeight));
        // Gives the item a way to tell the row's layout group how wide it should be; the item
        // receives it along with its minimum width.
        var layout = rect.GameObject.AddComponent<LayoutElement>();
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        var cards = UiFactory.Rect("Cards", rect, new Vector2(0f, 0f), new Vector2(0f, 4f + CornerSize.Y / 2f), new Vector2(10f, CornerSize.Y));
        cards.Pivot = new Vector2(0f, 0.5f);
        var row = cards.GameObject.AddComponent<NewCardShowCtrl>();
        (row.spacing, row.startSpacing) = (CornerStep, CornerSize.X / 2f);
        var type = UiFactory.Label(UiFactory.Rect("Type", rect, new Vector2(0f, 1f), new Vector2(60f, -16f), new Vector2(120f, 30f)), string.Empty, 24f, Color.White, TextAnchor.MiddleLeft, FontId.Bold);
        // The plus ends 34 units from the right edge, just where the score's rect begins, so the
        // two labels read as one figure and stay at the right when the group widens.
        var plus = UiFactory.Label(UiFactory.Rect("Plus", rect, new Vector2(1f, 1f), new Vector2(-44f, -16f), new Vector2(20f, 30f)), "+", 28f, Color.White, TextAnchor.MiddleRight, FontId.Bold);
        var score = UiFactory.Label(UiFactory.Rect("Score", rect, new Vector2(1f, 1f), new Vector2(-18f, -16f), new Vector2(32f, 30f)), string.Empty, 28f, Color.White, TextAnchor.MiddleLeft, FontId.Bold);
        var item = rect.GameObject.AddComponent<ManualCardGroupItem>();
        (item.cardsShowCtrl, item.canvasGroup, item.scoreTypeText, item.normalMsgText, item.scoreMsgText) = (row, group, type, plus, score);
        (item.template, item.layout, item.minWidth) = (Corner, layout, ItemMinWidth);
        return item;
    }

    private static ShowCardCornerUI Corner(Transform parent) => CardCornerBuilder.Build(parent, CornerSize);

    private static Image Arrow(RectTransform window, bool left)
    {
        // Centres the arrow 22 units in from its side, at x 22 or 748. At 32 wide it stays within
        // the 40-unit margin beside the scroll view.
        var x = left ? 22f : WindowSize.X - 22f;
        var image = UiFactory.Image(UiFactory.Rect(left ? "LeftArrow" : "RightArrow", window, Vector2.Zero, new Vector2(x, WindowSize.Y / 2f), new Vector2(32f, 56f)), ArtNames.Arrow(left), sliced: false);
        image.RaycastTarget = false;
        // Starts invisible; an arrow shows only once its alpha is raised.
        image.Alpha = 0f;
        return image;
    }

    /// <summary>
    /// A dark cover over the whole button. It changes only the look: with raycasts off it does not
    /// take taps, so covering a button does not by itself disable it.
    /// </summary>
    private static GameObject Mask(Transform button)
    {
        var mask = UiFactory.Stretched("Mask", button);
        UiFactory.Image(mask, ArtNames.ButtonSecondary, new Color(0.2f, 0.2f, 0.2f, 0.55f)).RaycastTarget = false;
        return mask.GameObject;
    }
}
