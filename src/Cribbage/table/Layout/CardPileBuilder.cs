using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The pegging pile in the middle of the table: a soft panel behind eight card slots, and the row of cleared
/// cards, which waits off the left edge of the table so that a finished series slides away (24 flow).
/// </summary>
public static class CardPileBuilder
{
    /// <summary>
    /// The centre of the pile; the count display stands to its right. The panel ends short of the deck place,
    /// so it never lies over the start card's corner, where its rank is.
    /// </summary>
    public static readonly Vector2 Centre = new(420f, 1000f);

    public const float Width = 760f;

    private static readonly Vector2 PanelPadding = new(40f, 40f);
    private static readonly Vector2 OffTableLeft = new(-560f, 1000f);

    public static CardPileCtrl Build(RectTransform table, GamePlayManager manager)
    {
        var rowSize = new Vector2(Width, CardCommonData.CardHeight);
        var area = UiFactory.Rect("CardPile", table, Vector2.Zero, Centre, rowSize + PanelPadding);
        var bg = UiFactory.Image(area, ArtNames.PlainPanel, Palette.Shade(Palette.Felt, -0.3f).WithAlpha(0.55f));
        bg.RaycastTarget = false;
        bg.Alpha = 0f;

        var cards = UiFactory.Rect("Cards", area, UiFactory.Centre, Vector2.Zero, rowSize);
        var disRoot = UiFactory.Rect("DisCards", area, UiFactory.Centre, Vector2.Zero, rowSize);
        var outrange = UiFactory.Rect("OutRange", table, Vector2.Zero, OffTableLeft, Vector2.Zero);

        var pile = area.GameObject.AddComponent<CardPileCtrl>();
        pile.target = cards;
        pile.bg = bg;
        pile.disRoot = disRoot;
        pile.outrangeRoot = outrange;
        pile.dis = disRoot.GameObject.AddComponent<CardPileDisCtrl>();
        pile.Init(manager);
        manager.Parts.cardPileCtrl = pile;
        return pile;
    }
}
