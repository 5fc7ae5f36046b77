/*
 * Stacks a felt background, a title and one labelled switch row on a canvas of its own, and
 * returns the row's consent component to the caller; the registered scene entry just runs the same
 * build. The row is put together while inactive and switched on as the last step.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.Services;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Cribbage.App.Scenes;

/// <summary>
/// A test screen outside the game flow: the consent test switch, which resets the consent service's
/// stored answer when flipped. The switch exists only in development builds and hides itself elsewhere.
/// </summary>
public static class ConsentTestScene
{
    public const string Name = "consent";

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    public static EEA_UMPTest Build()
    {
        var root = UiFactory.Canvas("ConsentCanvas", null, 0).GetComponent<RectTransform>()!;
        UiFactory.Solid(UiFactory.Stretched("Felt", root), Palette.Felt);
        UiFactory.Label(UiFactory.Rect("Title", root, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(1000f, 120f)), "Consent test", 80f, Palette.Cream,
            TextAnchor.MiddleCenter, FontId.SerifBold);

        var row = UiFactory.Rect("EEA test", root, UiFactory.Centre, Vector2.Zero, new Vector2(900f, 140f));
        // Kept inactive so the consent component does not wake as soon as it is added; its toggle
        // field has to be filled before the row goes live.
        row.GameObject.SetActive(false);
        UiFactory.Label(UiFactory.Rect("Label", row, new Vector2(0f, 0.5f), new Vector2(300f, 0f), new Vector2(600f, 80f)), "EEA consent test", 52f,
            Palette.Cream, TextAnchor.MiddleLeft, FontId.Bold);
        var back = UiFactory.Image(UiFactory.Rect("Switch", row, new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(132f, 76f)), ArtNames.Toggle(false),
            sliced: false);
        var toggle = back.GameObject.AddComponent<Toggle>();
        // The "on" art covers the "off" art exactly, so showing or hiding this one graphic is
        // enough to flip the switch's look.
        var mark = UiFactory.Image(UiFactory.Stretched("On", back.RectTransform), ArtNames.Toggle(true), sliced: false);
        toggle.Graphic = mark;
        var test = row.GameObject.AddComponent<EEA_UMPTest>();
        test.toggle = toggle;
        row.GameObject.SetActive(true);
        return test;
    }
}
