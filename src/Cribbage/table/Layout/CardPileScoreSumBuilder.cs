using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The count display: a round panel right of the pile for the 24 flow, a caption band above the pile for
/// the 25 flow (where the computer's cards stand raised and the right side holds the crib container).
/// </summary>
public static class CardPileScoreSumBuilder
{
    private static readonly Vector2 Origin = Vector2.Zero;

    /// <summary>Adds both panels, hidden, under a parent that covers the 1080 x 1920 canvas, and hands the display to the match.</summary>
    public static CardPileScoreSum Build(Transform parent, GamePlayManager? manager, PlayFlow flow)
    {
        var root = UiFactory.Stretched("ScoreSum", parent);
        root.GameObject.SetActive(false);
        var sum = root.GameObject.AddComponent<CardPileScoreSum>();
        sum.Flow = flow;
        (sum.obj24, sum.scoreNum24) = Panel24(root);
        (sum.obj25, sum.scoreNum25) = Panel25(root);
        root.GameObject.SetActive(true);
        if (manager != null)
        {
            manager.Parts.scoreSum = sum;
        }

        return sum;
    }

    private static (GameObject, Text) Panel24(RectTransform root)
    {
        var panel = UiFactory.Rect("ScoreSum24", root, Origin, new Vector2(1000f, 1000f), new Vector2(132f, 150f));
        UiFactory.Image(panel, ArtNames.PlainPanel, Palette.Shade(Palette.Felt, -0.35f));
        var caption = UiFactory.Rect("Caption", panel, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(120f, 36f));
        UiFactory.Label(caption, string.Empty, 26f, Palette.GoldLight, TextAnchor.MiddleCenter, FontId.Bold).Keyed("Table_Count", toUpper: true);
        var number = UiFactory.Rect("Num", panel, new Vector2(0.5f, 0f), new Vector2(0f, 94f), new Vector2(120f, 76f));
        var text = UiFactory.Label(number, "0", 64f, Color.White, TextAnchor.MiddleCenter, FontId.Bold);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, text);
    }

    private static (GameObject, Text) Panel25(RectTransform root)
    {
        var panel = UiFactory.Rect("ScoreSum25", root, Origin, new Vector2(540f, 800f), new Vector2(300f, 84f));
        UiFactory.Image(panel, ArtNames.PlainPanel, Palette.Shade(Palette.Felt, -0.35f));
        var caption = UiFactory.Rect("Caption", panel, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(170f, 60f));
        UiFactory.Label(caption, string.Empty, 34f, Palette.GoldLight, TextAnchor.MiddleCenter, FontId.Bold).Keyed("Table_Count", toUpper: true);
        var number = UiFactory.Rect("Num", panel, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(110f, 70f));
        var text = UiFactory.Label(number, "0", 56f, Color.White, TextAnchor.MiddleCenter, FontId.Bold);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, text);
    }
}
