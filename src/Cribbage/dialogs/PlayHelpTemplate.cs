/*
 * Builds the scoring help's object tree and fills the fields that PlayHelpDialog works with. Both
 * tabs get a button and a group of blank sample rows in the same place, and the dialog later fills
 * the rows and shows one group at a time.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>The scoring help's template: a tall panel with two tabs of sample rows and a question-mark button.</summary>
public static class PlayHelpTemplate
{
    private const float Width = 1000f;
    /// <summary>
    /// The tabs cover 120 to 220, so the rows begin 30 below them.
    /// </summary>
    private const float RowsTop = 250f;

    public static GameObject Build()
    {
        var frame = DialogFrame.Build(nameof(PlayHelpDialog), new Vector2(Width, 1760f), "PlayHelp_Title");
        var dialog = frame.Root.AddComponent<PlayHelpDialog>();
        dialog.window = frame.Panel;
        (dialog.peggingBtn, dialog.peggingOnBg) = Tab(frame.Panel, "PlayHelp_Counting", -230f);
        (dialog.showBtn, dialog.showOnBg) = Tab(frame.Panel, "PlayHelp_Pegging", 230f);
        // Group and data must agree: PlayHelpDialog fills groupRoot with the counting samples and
        // groupRoot1 with the pegging ones.
        dialog.groupRoot = Rows("Counting", frame.Panel);
        dialog.groupRoot1 = Rows("Pegging", frame.Panel);
        // Anchored to the panel's top left corner and centred at half the band's height, which
        // keeps it in the middle of the title band.
        var tip = UiFactory.Rect("Tip", frame.Panel, new Vector2(0f, 0f), new Vector2(64f, DialogFrame.BandHeight / 2f), new Vector2(84f, 84f));
        var tipButton = tip.GameObject.AddComponent<Button>();
        tipButton.TargetGraphic = UiFactory.Image(tip, ArtNames.ButtonRound, sliced: false);
        UiFactory.Label(UiFactory.Stretched("Mark", tip), "?", 54f, Color.White, TextAnchor.MiddleCenter, FontId.Bold);
        dialog.wenHaoBtn = tipButton;
        return frame.Finish(dialog).GameObject;
    }

    /// <summary>
    /// Returns the button and its highlight, which the dialog switches on for the chosen tab.
    /// </summary>
    private static (Button Button, GameObject OnBg) Tab(RectTransform panel, string key, float x)
    {
        var (button, _) = UiFactory.Button(key, panel, new Vector2(0.5f, 0f), new Vector2(x, 170f), new Vector2(420f, 100f),
            ArtNames.ButtonSecondary, string.Empty, Palette.Hex(0x6B4A12)).Keyed(key);
        var on = UiFactory.Image(UiFactory.Stretched("On", (RectTransform)button.Transform), ArtNames.ButtonPrimary);
        on.RaycastTarget = false;
        // The highlight covers the button's own caption, so the same text is repeated on top of it
        // in white.
        UiFactory.Label(UiFactory.Stretched("OnCaption", on.RectTransform), string.Empty, 46f, Color.White, TextAnchor.MiddleCenter, FontId.Bold).Keyed(key);
        return (button, on.GameObject);
    }

    private static RectTransform Rows(string name, RectTransform panel)
    {
        // This count decides how many entries the dialog shows, since its filling stops at the
        // rows found.
        var count = HelpDialogData.ShownRows;
        var height = count * ScoringPanelBuilder.LineHeight;
        var root = UiFactory.Rect(name, panel, new Vector2(0.5f, 0f), new Vector2(0f, RowsTop + height / 2f), new Vector2(Width - 60f, height));
        for (var i = 0; i < count; i++)
        {
            // Centres each line in its slot: 0.5 line heights for the first and 8.5 for the ninth,
            // which exactly fills the group's height.
            var row = ScoringPanelBuilder.SampleLine(root, Width - 60f, ScoringPanelBuilder.OnLight);
            ((RectTransform)row.Transform).AnchoredPosition = new Vector2(0f, (i + 0.5f) * ScoringPanelBuilder.LineHeight);
        }

        return root;
    }
}
