using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Table.Crib;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The crib of the table in both flows: the 24 flow's discard window over the upper table (its two slots, the
/// commit button, the row where the crib gathers), the 25 flow's prompt, confirm button and crib container
/// right of the pile, and the flying crib flag. Positions are in the 1080 x 1920 canvas, y down.
/// </summary>
public static class CribBuilder
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TableMiddle = new(540f, 1000f);
    private static readonly Vector2 CardSize = new(CardCommonData.CardWidth, CardCommonData.CardHeight);
    private static readonly Vector2 ButtonSize = new(420f, 120f);
    private static readonly Color Dim = new(0f, 0f, 0f, 1f);

    public static void Build(RectTransform table, GamePlayManager manager)
    {
        var root = UiFactory.Stretched("Crib", table);
        root.GameObject.SetActive(false);
        var crib = root.GameObject.AddComponent<DiscardPileCtrl>();
        var window = Window24(root, crib);
        Flow25(root, crib);
        manager.Parts.cribFlagCtrl = Flight(table, crib);
        crib.outRangFollowRoot = UiFactory.Rect("CribGather", root, TopLeft, TableMiddle, Vector2.Zero);
        crib.outRangRoot = UiFactory.Rect("CribFlightEnd", root, TopLeft, TableMiddle, Vector2.Zero);
        var gather = UiFactory.Rect("CribRow", root, TopLeft, TableMiddle, new Vector2(560f, CardCommonData.CardHeight));
        crib.target2Root = gather;
        crib.target2 = gather.GameObject.AddComponent<CardShowCtrl>();
        root.GameObject.SetActive(true);

        crib.Init(manager);
        crib.target2.Init(manager);
        crib.v25cardsTarget!.Init(manager);
        manager.Parts.discardPileCtrl = crib;
        manager.Parts.cribCardWindow = window;
        window.Hide();
    }

    // The dimmed upper table (the hand below stays bright and takes the taps), the window with its message,
    // the two slots with their markers, and the commit button with its cover.
    private static CribCardWindow Window24(RectTransform root, DiscardPileCtrl crib)
    {
        var v24 = UiFactory.Stretched("Crib24", root);
        crib.v24 = v24.GameObject;
        var backdrop = UiFactory.Rect("Backdrop", v24, TopLeft, new Vector2(540f, 690f), new Vector2(1080f, 1380f));
        var backBg = UiFactory.Solid(backdrop, Dim);
        backBg.RaycastTarget = false;

        var panel = UiFactory.Rect("CribWindow", v24, TopLeft, new Vector2(540f, 960f), new Vector2(680f, 700f));
        UiFactory.Image(panel, ArtNames.PlainPanel, Palette.Panel).RaycastTarget = false;
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var msg = UiFactory.Label(
            UiFactory.Rect("Msg", panel, new Vector2(0.5f, 0f), new Vector2(0f, 95f), new Vector2(620f, 130f)),
            "", 44f, Palette.PanelTitle, TextAnchor.MiddleCenter, FontId.Bold);

        var slots = UiFactory.Rect("Slots", panel, UiFactory.Centre, new Vector2(0f, 10f), new Vector2(520f, CardCommonData.CardHeight));
        crib.target = slots;
        crib.leftBox = Slot("LeftBox", panel, -152f);
        crib.rightBox = Slot("RightBox", panel, 152f);
        crib.leftBtn = Marker("LeftMarker", panel, -152f);
        crib.rightBtn = Marker("RightMarker", panel, 152f);

        var (commit, _) = UiFactory.Button("Commit", panel, new Vector2(0.5f, 1f), new Vector2(0f, -95f), ButtonSize,
            ArtNames.ButtonPrimary, string.Empty, Palette.Ivory).Keyed("Crib_Send", toUpper: true);
        crib.commitBtn = commit;
        var cover = UiFactory.Stretched("CommitMask", RectTransform.Of(commit));
        UiFactory.Image(cover, ArtNames.ButtonSecondary, new Color(0.35f, 0.35f, 0.35f, 0.85f));
        crib.commitMask = cover.GameObject;

        var window = panel.GameObject.AddComponent<CribCardWindow>();
        // In the panel's top right corner, clear of the message's two centred lines.
        window.helpBtn = UiFactory.RoundButton("Help", panel, new Vector2(1f, 0f), new Vector2(-48f, 48f), 64f, "?");
        window.backBg = backBg;
        window.msg = msg;
        window.canvasGroup = group;
        window.discardPileCtrl = crib;
        window.leftbtn = crib.leftBtn;
        window.rightbtn = crib.rightBtn;
        window.leftBtnRoot = (RectTransform)crib.leftBtn.Transform;
        window.rightBtnRoot = (RectTransform)crib.rightBtn.Transform;
        return window;
    }

    private static RectTransform Slot(string name, RectTransform panel, float x)
    {
        var slot = UiFactory.Rect(name, panel, UiFactory.Centre, new Vector2(x, 10f), CardSize);
        UiFactory.Image(slot, ArtNames.SelectFrame, Palette.Shade(Palette.Felt, 0.2f)).RaycastTarget = false;
        slot.Transform.SetAsFirstSibling();
        return slot;
    }

    // A small tab above a filled slot; the hint bounces it.
    private static GameObject Marker(string name, RectTransform panel, float x)
    {
        var marker = UiFactory.Rect(name, panel, UiFactory.Centre, new Vector2(x, -190f), new Vector2(64f, 64f));
        UiFactory.Image(marker, ArtNames.CheckBadge).RaycastTarget = false;
        marker.GameObject.SetActive(false);
        return marker.GameObject;
    }

    // The prompt above the hand, the confirm button below it, and the crib container right of the pile.
    private static void Flow25(RectTransform root, DiscardPileCtrl crib)
    {
        var v25 = UiFactory.Stretched("Crib25", root);
        crib.v25 = v25.GameObject;
        // The prompt keeps left of its "?" and of the deck place, shrinking to fit there; the button stands between
        // the user's score and the hint button.
        crib.msgText = UiFactory.Label(UiFactory.Rect("Prompt", v25, TopLeft, new Vector2(382f, 1335f), new Vector2(704f, 80f)),
            "", 46f, Palette.Ivory, TextAnchor.MiddleCenter, FontId.Bold);
        (crib.msgText.Wrap, crib.msgText.BestFit, crib.msgText.BestFitMinSize, crib.msgText.BestFitMaxSize) = (false, true, 26f, 46f);

        // The "?" just past the prompt's right end shows and hides with the prompt.
        crib.wenHao = UiFactory.RoundButton("WenHao", crib.msgText.RectTransform, new Vector2(1f, 0.5f), new Vector2(36f, 0f), 72f, "?");

        var confirm = UiFactory.Rect("Confirm", v25, TopLeft, new Vector2(642f, 1790f), ButtonSize);
        crib.confirmObj = confirm.GameObject;
        var (button, caption) = UiFactory.Button("ConfirmBtn", confirm, UiFactory.Centre, Vector2.Zero, ButtonSize,
            ArtNames.ButtonPrimary, "SELECT 2", Palette.Ivory);
        crib.confirmBtn = button;
        crib.confirmFingerPos = UiFactory.Rect("ConfirmFinger", confirm, UiFactory.Centre, new Vector2(40f, 20f), Vector2.Zero);
        crib.confirmText = caption;
        crib.confirmMask = UiFactory.Image(UiFactory.Stretched("ConfirmMask", RectTransform.Of(button)), ArtNames.ButtonSecondary,
            new Color(0.35f, 0.35f, 0.35f, 0.7f));
        crib.confirmMask.RaycastTarget = false;
        caption.Transform.SetAsLastSibling();
        confirm.GameObject.SetActive(false);

        // Above the deck place, its flag just under the peg board: taller than the room between them, it overlaps
        // the top of the deck's back.
        var container = UiFactory.Rect("CribContainer", root, TopLeft, new Vector2(985f, 960f), new Vector2(170f, 330f));
        container.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var cards = UiFactory.Rect("CribCards", container, UiFactory.Centre, new Vector2(0f, 14f), new Vector2(CardCommonData.CardWidth + 20f, CardCommonData.CardHeight));
        crib.v25cardsTarget = cards.GameObject.AddComponent<CardShowCtrl>();
        container.GameObject.SetActive(false);
    }

    private static CribFlagCtrl Flight(RectTransform table, DiscardPileCtrl crib)
    {
        var ctrl = table.GameObject.AddComponent<CribFlagCtrl>();
        var container = crib.v25cardsTarget!.Transform.Parent!;
        ctrl.container = container.GameObject.GetComponent<CanvasGroup>();
        var frame = UiFactory.Rect("Frame", (RectTransform)container, UiFactory.Centre, Vector2.Zero, new Vector2(170f, 330f));
        UiFactory.Image(frame, ArtNames.SelectFrame, Palette.GoldLight).RaycastTarget = false;
        frame.Transform.SetAsFirstSibling();
        var flag = Badge("ContainerFlag", (RectTransform)container, new Vector2(0.5f, 0f), new Vector2(0f, -10f));
        ctrl.containerFlag = flag.Transform;
        var arrow = UiFactory.Rect("DealerArrow", (RectTransform)container, new Vector2(0.5f, 1f), new Vector2(0f, 22f), new Vector2(44f, 44f));
        UiFactory.Image(arrow, ArtNames.Arrow(left: true), Palette.GoldLight).RaycastTarget = false;
        ctrl.dealerArrow = arrow;

        ctrl.flyingFlagRoot = UiFactory.Rect("FlyingFlagRoot", table, TopLeft, new Vector2(540f, 1240f), Vector2.Zero);
        var flying = Badge("FlyingCribFlag", table, TopLeft, new Vector2(540f, 1240f));
        ctrl.flyingFlag = flying.GameObject.AddComponent<CanvasGroup>();
        ctrl.flyingFlag.BlocksRaycasts = false;
        ctrl.flyingFlagCanvas = flying.GameObject.AddComponent<Canvas>();
        flying.GameObject.SetActive(false);
        return ctrl;
    }

    private static RectTransform Badge(string name, RectTransform parent, Vector2 anchor, Vector2 position)
    {
        var rect = UiFactory.Rect(name, parent, anchor, position, new Vector2(150f, 64f));
        UiFactory.Image(rect, ArtNames.Badge, Palette.Gold).RaycastTarget = false;
        UiFactory.Label(UiFactory.Stretched("Caption", rect), string.Empty, 34f, Palette.Ivory, TextAnchor.MiddleCenter, FontId.Bold).Keyed("Table_Crib", toUpper: true);
        return rect;
    }
}
