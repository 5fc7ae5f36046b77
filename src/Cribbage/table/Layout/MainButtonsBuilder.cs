using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The main screen's buttons in the table's top-right corner: a new game, and in the 25 flow the scoring help.
/// The statistics and settings buttons come with their dialogs.
/// </summary>
public static class MainButtonsBuilder
{
    private static readonly Vector2 RoundSize = new(112f, 112f);

    public static void Build(RectTransform table, GamePlayManager manager)
    {
        manager.newgame = Round("NewGame", table, new Vector2(-86f, 86f), "+", "New", manager.NewGame);
        manager.rule = Round("Help", table, new Vector2(-226f, 86f), "?", "Help", manager.OnHelp);
    }

    private static GameObject Round(string name, RectTransform table, Vector2 fromTopRight, string mark, string caption, Action onClick)
    {
        var rect = UiFactory.Rect(name, table, new Vector2(1f, 0f), fromTopRight, RoundSize);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(rect, ArtNames.ButtonRound, sliced: false);
        button.OnClick.AddListener(onClick);
        UiFactory.Label(UiFactory.Rect("Mark", rect, UiFactory.Centre, new Vector2(0f, -4f), RoundSize), mark, 68f, Color.White, TextAnchor.MiddleCenter,
            FontId.Bold);
        UiFactory.Label(UiFactory.Rect("Caption", rect, new Vector2(0.5f, 1f), new Vector2(0f, 26f), new Vector2(120f, 40f)), caption, 30f, Color.White,
            TextAnchor.MiddleCenter, FontId.Bold);
        return rect.GameObject;
    }
}
