using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Rules;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// Both players of the table with what each shows of itself: the turn light behind its hand, its crib flag
/// and its GO bubble. The players come first, so their lights lie under the cards; the flags and bubbles come
/// once the rest of the table is built, so they lie over the cards, the peg board and the start card they
/// are about. Positions are in the 1080 x 1920 canvas, y down.
/// </summary>
public static class PlayersBuilder
{
    public const float ComputerHandY = 300f;
    public const float UserHandY = 1560f;

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 LightSize = new(1040f, 330f);
    private static readonly Vector2 FlagSize = new(150f, 64f);

    /// <summary>The flags stand right of the computer's hand and over the start card's right edge.</summary>
    private const float FlagX = 985f;
    private static readonly Vector2 BubbleSize = new(190f, 120f);

    /// <summary>Adds both players under <paramref name="table"/> and hands them to the match controller.</summary>
    public static void Build(RectTransform table, GamePlayManager manager)
    {
        manager.ai = Side<AI>(table, "AI", ComputerHandY, Palette.AiRed);
        manager.user = Side<User>(table, "User", UserHandY, Palette.UserBlue);
    }

    /// <summary>Adds each player's crib flag and GO bubble over what is already on <paramref name="table"/>.</summary>
    public static void BuildMarkers(RectTransform table, GamePlayManager manager)
    {
        // The computer's flag sits on the board's frame, above its lane's holes and numbers.
        Markers(table, manager.ai!, "AI", Palette.AiRed, flagY: ComputerHandY + 140f, bubbleY: ComputerHandY + 150f);
        Markers(table, manager.user!, "User", Palette.UserBlue, flagY: UserHandY - 200f, bubbleY: UserHandY - 250f);
    }

    private static T Side<T>(RectTransform table, string name, float handY, Color tint)
        where T : Player, new()
    {
        var root = UiFactory.Rect(name, table, TopLeft, new Vector2(540f, handY), LightSize);
        root.GameObject.SetActive(false);
        var player = root.GameObject.AddComponent<T>();
        player.cardsBg = TurnLight(root, tint);
        root.GameObject.SetActive(true);
        return player;
    }

    private static void Markers(RectTransform table, Player player, string name, Color tint, float flagY, float bubbleY)
    {
        player.haveCribFlag = CribFlag(table, name, flagY, tint);
        player.goUI = Bubble(table, name, bubbleY);
    }

    private static PlayerCardsBgCtrl TurnLight(RectTransform root, Color tint)
    {
        var light = UiFactory.Solid(UiFactory.Stretched("TurnLight", root), tint with { A = 0f });
        light.RaycastTarget = false;
        var ctrl = root.GameObject.AddComponent<PlayerCardsBgCtrl>();
        ctrl.lightObj = light;
        return ctrl;
    }

    private static CanvasGroup CribFlag(RectTransform table, string name, float y, Color tint)
    {
        var rect = UiFactory.Rect(name + "CribFlag", table, TopLeft, new Vector2(FlagX, y), FlagSize);
        UiFactory.Image(rect, ArtNames.Badge, tint).RaycastTarget = false;
        UiFactory.Label(UiFactory.Stretched("Caption", rect), string.Empty, 34f, Palette.Ivory, TextAnchor.MiddleCenter, FontId.Bold).Keyed("Table_Crib", toUpper: true);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        rect.GameObject.SetActive(false);
        return group;
    }

    private static PlayerGoUIShow Bubble(RectTransform table, string name, float y)
    {
        var anchor = UiFactory.Rect(name + "GoBubble", table, TopLeft, new Vector2(540f, y), BubbleSize);
        var bubble = UiFactory.Rect("Bubble", anchor, UiFactory.Centre, Vector2.Zero, BubbleSize);
        UiFactory.Image(bubble, ArtNames.GoBubble).RaycastTarget = false;
        UiFactory.Label(UiFactory.Stretched("Caption", bubble), string.Empty, 52f, Palette.Ink, TextAnchor.MiddleCenter, FontId.Bold).Keyed("Table_GoCall");
        bubble.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var show = anchor.GameObject.AddComponent<PlayerGoUIShow>();
        show.obj = bubble;
        show.movePos = new Vector2(0f, -110f);
        show.Hide();
        return show;
    }
}
