#if DEBUG
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Scenes;
using Engine.Core;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.App.DevTools;

/// <summary>
/// Lays the debug panel out on its own layer over the table and the dialogs: a small button at the top
/// left opens it, a veil behind it closes it.
/// </summary>
public static class TestWindowBuilder
{
    /// <summary>Above the dialogs, so the panel can be used while one is open.</summary>
    public const int SortingOrder = GameScene.DialogLayerOrder + 10;

    private static readonly Vector2 ButtonSize = new(520f, 120f);

    public static TestWindow Build()
    {
        var layer = UiFactory.Canvas("TestWindow", null, SortingOrder);
        var root = layer.GetComponent<RectTransform>()!;
        root.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<TestWindow>();

        panel.btn = UiFactory.Button("Open", root, Vector2.Zero, new Vector2(90f, 240f), new Vector2(140f, 80f),
            ArtNames.ButtonSecondary, "DEV", Palette.Ink).Button;
        var veil = UiFactory.Stretched("Veil", root);
        panel.bg = veil.GameObject.AddComponent<Button>();
        panel.bg.TargetGraphic = UiFactory.Solid(veil, new Color(0f, 0f, 0f, 0.5f));

        var window = UiFactory.Rect("Window", root, UiFactory.Centre, Vector2.Zero, new Vector2(640f, 520f));
        UiFactory.Image(window, ArtNames.PlainPanel);
        panel.window = window.GameObject;
        panel.hintTest = Row(window, "HintTest", "Hints +10", 0);
        panel.scoreTest_User = Row(window, "ScoreTest_User", "You to 120", 1);
        panel.scoreTest_AI = Row(window, "ScoreTest_AI", "Phone to 120", 2);
        panel.testMsg = UiFactory.Label(UiFactory.Rect("Message", window, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(600f, 40f)),
            string.Empty, 28f, Palette.Ink);

        root.GameObject.SetActive(true);
        return panel;
    }

    private static Button Row(RectTransform window, string name, string caption, int row) =>
        UiFactory.Button(name, window, new Vector2(0.5f, 0f), new Vector2(0f, 110f + row * 150f), ButtonSize, ArtNames.ButtonPrimary, caption,
            Color.White).Button;
}
#endif
