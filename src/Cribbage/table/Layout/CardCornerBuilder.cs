using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Table.Manual;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// A card corner tile of a given size: the rank above the suit on the corner background. The manual count's
/// groups, the counting panels' lines and the scoring help's samples all make their corners here.
/// </summary>
public static class CardCornerBuilder
{
    /// <summary>The size the marks below are drawn for; other sizes scale them.</summary>
    private static readonly Vector2 BaseSize = new(48f, 64f);

    public static ShowCardCornerUI Build(Transform parent, Vector2 size)
    {
        var k = size.X / BaseSize.X;
        var tile = UiFactory.Rect("Corner", parent, new Vector2(0f, 0.5f), Vector2.Zero, size);
        tile.GameObject.AddComponent<LayoutElement>().PreferredWidth = size.X;
        UiFactory.Image(tile, ArtNames.CornerBackground(0));
        var number = UiFactory.Image(UiFactory.Rect("Rank", tile, UiFactory.Centre, new Vector2(0f, -9f) * k, new Vector2(32f, 34f) * k), ArtNames.CornerRank(0, 0, 0), sliced: false);
        var decor = UiFactory.Image(UiFactory.Rect("Suit", tile, UiFactory.Centre, new Vector2(0f, 17f) * k, new Vector2(22f, 22f) * k), ArtNames.CornerSuit(0, 0), sliced: false);
        var corner = tile.GameObject.AddComponent<ShowCardCornerUI>();
        (corner.rectT, corner.number, corner.decor) = (tile, number, decor);
        return corner;
    }
}
