using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The crib's marks on the table: the flag that flies to the dealer after the cut and when the crib is full,
/// and, for the 25 flow, the crib container beside the deck with the arrow that points at the dealer.
/// </summary>
public static class CribFlagBuilder
{
    public static readonly Vector2 FlagStart = new(540f, 1000f);
    public static readonly Vector2 Container = new(930f, 900f);

    private static readonly Vector2 FlagSize = new(150f, 64f);
    private static readonly Vector2 ArrowSize = new(72f, 72f);

    public static void Build(RectTransform table, GamePlayManager manager)
    {
        var container = UiFactory.Rect("CribContainer", table, Vector2.Zero, Container, new Vector2(CardCommonData.CardWidth + 24f, CardCommonData.CardHeight + 24f));
        UiFactory.Image(container, ArtNames.PlainPanel, Palette.Shadow).RaycastTarget = false;
        UiFactory.Label(UiFactory.Rect("Caption", container, new Vector2(0.5f, 1f), new Vector2(0f, 34f), new Vector2(260f, 48f)), "CRIB", 34f, Palette.GoldLight, TextAnchor.MiddleCenter, FontId.Bold);
        manager.cribContainer = Group(container);

        var orient = UiFactory.Rect("DealerArrow", container, new Vector2(0f, 0.5f), new Vector2(-54f, 0f), ArrowSize);
        var arrow = UiFactory.Image(UiFactory.Stretched("Arrow", orient), ArtNames.Arrow(false), Palette.GoldLight, sliced: false);
        arrow.RaycastTarget = false;

        // The picture points right; turned a quarter it points up at the computer, and the holder's half
        // turn makes it point down at the user.
        arrow.RectTransform.LocalRotation = -90f;
        orient.GameObject.SetActive(false);
        manager.bankerCribOrient = orient;

        manager.animaCribFlagRoot = UiFactory.Rect("CribFlagStart", table, Vector2.Zero, FlagStart, FlagSize);
        var flag = UiFactory.Rect("FlyingCribFlag", table, Vector2.Zero, FlagStart, FlagSize);
        UiFactory.Image(flag, ArtNames.Badge, Palette.Gold).RaycastTarget = false;
        UiFactory.Label(UiFactory.Stretched("Caption", flag), "CRIB", 34f, Palette.Ink, TextAnchor.MiddleCenter, FontId.Bold);
        manager.animaCribFlag = Group(flag);
    }

    private static CanvasGroup Group(RectTransform rect)
    {
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        rect.GameObject.SetActive(false);
        return group;
    }
}
