using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The counting's skip button and its two places: under the user's hand, and under the board for the
/// computer's hand (the board lies right under that hand). It waits hidden until a count shows it.
/// </summary>
public static class SkipButtonBuilder
{
    public static readonly Vector2 UnderUserHand = new(540f, 1800f);
    public static readonly Vector2 UnderComputerHand = new(540f, 830f);

    private static readonly Vector2 Size = new(240f, 96f);

    public static void Build(RectTransform table, GamePlayManager manager)
    {
        manager.Parts.skipRoot =
        [
            UiFactory.Rect("SkipUser", table, Vector2.Zero, UnderUserHand, Vector2.Zero),
            UiFactory.Rect("SkipAI", table, Vector2.Zero, UnderComputerHand, Vector2.Zero),
        ];
        var (button, _) = UiFactory.Button("SkipBtn", table, Vector2.Zero, UnderUserHand, Size, ArtNames.ButtonSecondary, string.Empty, Palette.Ink).Keyed("Table_Skip");
        button.OnClick.AddListener(manager.OnSkip);
        button.GameObject.SetActive(false);
        manager.Parts.skipBtn = button;
    }
}
