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
/// The main screen's round buttons in the table's top-right corner, from the corner inwards: a new game, the
/// settings, the user's statistics, and in the 25 flow the scoring help (last, so the 24 flow leaves no gap).
/// They carry marks and no captions: the computer's hand comes down to just under them.
/// </summary>
public static class MainButtonsBuilder
{
    private static readonly Vector2 RoundSize = new(112f, 112f);
    private static readonly Vector2 MarkSize = new(64f, 64f);
    private const float Step = 140f;

    public static void Build(RectTransform table, GamePlayManager manager)
    {
        manager.Parts.newgame = Round("NewGame", table, 0, manager.NewGame, Caption("+"));
        manager.Parts.setting = Round("Settings", table, 1, manager.Setting, Mark(ArtNames.GearMark));
        manager.Parts.usermsg = Round("Statistics", table, 2, manager.ShowStatistics, Mark(ArtNames.ChartMark));
        manager.Parts.rule = Round("Help", table, 3, manager.OnHelp, Caption("?"));
    }

    private static GameObject Round(string name, RectTransform table, int place, Action onClick, Action<RectTransform> mark)
    {
        var rect = UiFactory.Rect(name, table, new Vector2(1f, 0f), new Vector2(-86f - place * Step, 86f), RoundSize);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(rect, ArtNames.ButtonRound, sliced: false);
        button.OnClick.AddListener(onClick);
        mark(rect);
        return rect.GameObject;
    }

    private static Action<RectTransform> Caption(string text) => rect =>
        UiFactory.Label(UiFactory.Rect("Mark", rect, UiFactory.Centre, new Vector2(0f, -4f), RoundSize), text, 68f, Color.White, TextAnchor.MiddleCenter,
            FontId.Bold);

    private static Action<RectTransform> Mark(string sprite) => rect =>
        UiFactory.Image(UiFactory.Rect("Mark", rect, UiFactory.Centre, new Vector2(0f, -4f), MarkSize), sprite, sliced: false).RaycastTarget = false;
}
