/*
 * Registers a build function for each menu and small dialog listed here, keyed by the dialog's
 * class name, and hands three further groups to their own Register methods. The build methods
 * share one path: DialogFrame.Build makes the titled frame, texts and controls go on its Panel,
 * the dialog component goes on its Root, and Finish closes the work and yields the GameObject. The
 * component's public fields are filled in between, because the dialogs use them as they stand,
 * without searching for their controls. Positions are centres measured from an anchor, with y
 * growing downwards.
 */
using System.Numerics;
using Cribbage.App.Animation;
using Cribbage.App.Art;
using Cribbage.App.Components;
using Cribbage.App.Data;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>The templates of the menus and small dialogs, registered under their resource names.</summary>
public static class MenuTemplates
{
    private static readonly Color Ink = Palette.Ink;
    private static readonly Color ButtonInk = Palette.Hex(0x6B4A12);
    /// <summary>
    /// Shared by Primary and Secondary. Two buttons centred at x -190 and 190 cover -360 to -20 and
    /// 20 to 360, so a width above 380 would make such a pair overlap.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(340f, 120f);

    /// <summary>
    /// Passes build functions on, not finished objects. ConfirmDialog needs no content of its own
    /// here, so a lambda around Plain takes the place of a build method.
    /// </summary>
    public static void Register()
    {
        Template<SelectDifficultyDialog>(BuildSelectDifficulty);
        Template<GameExitDialog>(BuildExit);
        Template<GameRuleDialog>(BuildRules);
        Template<CribDescriptionDialog>(BuildCribDescription);
        Template<HintADDialog>(BuildHintAd);
        Template<RateDialog>(BuildRate);
        Template<StartDialog>(BuildStart);
        Template<ConfirmDialog>(() => Plain<ConfirmDialog>("Confirm_Title", new Vector2(800f, 500f)));
        Template<PlayHelpDialog>(PlayHelpTemplate.Build);
        Template<ScoringDialog>(ResultTemplates.BuildScoring);
        Template<GameOverDialog>(ResultTemplates.BuildGameOver);
        Settings.SettingTemplates.Register();
        Customize.CustomizeTemplates.Register();
        Statistics.StatisticsTemplate.Register();
    }

    /// <summary>A paragraph of dark text on a panel, from just under its title band.</summary>
    internal static Text Paragraph(RectTransform panel, string text, float top, Vector2 size, float fontSize = 44f) =>
        UiFactory.Label(
            UiFactory.Rect("Message", panel, new Vector2(0.5f, 0f), new Vector2(0f, top + size.Y / 2f), size),
            text, fontSize, Ink);

    /// <summary>A main button captioned with the text of <paramref name="key"/>.</summary>
    internal static Button Primary(RectTransform panel, string key, Vector2 position) =>
        UiFactory.Button(key, panel, new Vector2(0.5f, 1f), position, ButtonSize, ArtNames.ButtonPrimary, string.Empty, Color.White).Keyed(key).Button;

    /// <summary>
    /// Differs from Primary in its art and in the dark caption colour. The anchor is the middle of
    /// the panel's bottom edge, so y must be negative to lie inside: at -100 a button 120 high
    /// covers 40 to 160 units above that edge.
    /// </summary>
    internal static Button Secondary(RectTransform panel, string key, Vector2 position) =>
        UiFactory.Button(key, panel, new Vector2(0.5f, 1f), position, ButtonSize, ArtNames.ButtonSecondary, string.Empty, ButtonInk).Keyed(key).Button;

    /// <summary>
    /// The key is built from the class's simple name without its namespace, so renaming a dialog
    /// class changes its key, and two dialogs with the same simple name would get the same one.
    /// </summary>
    internal static void Template<T>(Func<GameObject> build)
        where T : Dialog => Resources.RegisterTemplate(DialogManager.TemplatePrefix + typeof(T).Name, build);

    /// <summary>
    /// Builds a frame with a title and no further content, for a dialog type whose component needs
    /// no fields set here.
    /// </summary>
    private static GameObject Plain<T>(string titleKey, Vector2 size)
        where T : TemplateDialog, new()
    {
        var frame = DialogFrame.Build(typeof(T).Name, size, titleKey);
        return frame.Finish(frame.Root.AddComponent<T>()).GameObject;
    }

    /// <summary>
    /// Three rows act as one choice through a shared ToggleGroup, with the back and play buttons
    /// below them.
    /// </summary>
    private static GameObject BuildSelectDifficulty()
    {
        var frame = DialogFrame.Build(nameof(SelectDifficultyDialog), new Vector2(860f, 1010f), "Level_Title");
        Paragraph(frame.Panel, string.Empty, 140f, new Vector2(760f, 70f), 42f).Keyed("Level_Message");
        var dialog = frame.Root.AddComponent<SelectDifficultyDialog>();
        // White is for the caption on the primary art of the chosen row, ink for captions on the
        // secondary art.
        dialog.activeTextColor = Color.White;
        dialog.notActiveTextColor = Palette.Ink;
        var group = frame.Panel.GameObject.AddComponent<ToggleGroup>();
        (GameLevel Level, string NameKey, string NoteKey)[] levels =
            [(GameLevel.Easy, "Level_Easy", "Level_EasyNote"), (GameLevel.Standard, "Level_Standard", "Level_StandardNote"), (GameLevel.Pro, "Level_Pro", "Level_ProNote")];
        // Each pass builds one level from its tuple, so a further level needs a new tuple and a
        // taller panel.
        for (var i = 0; i < levels.Length; i++)
        {
            var (level, name, note) = levels[i];
            // Centres fall at 310, 480 and 650. With a height of 146 that leaves 24 between rows,
            // and the last ends at 723, above the buttons, which begin at 1010 - 160 = 850.
            var rect = UiFactory.Rect(level.ToString(), frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, 310f + i * 170f), new Vector2(700f, 146f));
            UiFactory.Image(rect, ArtNames.ButtonSecondary);
            // Covers the plain row art, so showing or hiding this one image switches the row's
            // look.
            var chosen = UiFactory.Image(UiFactory.Stretched("Chosen", rect), ArtNames.ButtonPrimary);
            // Leaves the pointer to the row's own image beneath, which belongs to the object
            // carrying the Toggle.
            chosen.RaycastTarget = false;
            // The name and the note are created after the overlay so that it does not cover them.
            var label = UiFactory.Label(UiFactory.Rect("Label", rect, UiFactory.Centre, new Vector2(0f, -16f), new Vector2(640f, 64f)), string.Empty, 52f, Ink,
                TextAnchor.MiddleCenter, FontId.Bold).Keyed(name);
            UiFactory.Label(UiFactory.Rect("Note", rect, UiFactory.Centre, new Vector2(0f, 36f), new Vector2(640f, 40f)), string.Empty, 30f, new Color(0f, 0f, 0f, 0.45f)).Keyed(note);
            var toggle = rect.GameObject.AddComponent<Toggle>();
            toggle.Group = group;
            // The item gets the overlay and the name label to work on; the note is not handed
            // over.
            var item = rect.GameObject.AddComponent<SelectDifficultyItem>();
            item.dialog = dialog;
            item.targetLevel = level;
            item.image = chosen;
            item.text = label;
        }

        dialog.backBtn = Secondary(frame.Panel, "Common_Back", new Vector2(-190f, -100f));
        dialog.playBtn = Primary(frame.Panel, "Common_Play", new Vector2(190f, -100f));
        return frame.Finish(dialog).GameObject;
    }

    /// <summary>
    /// Staying has the primary look and quitting the secondary one, so keep the keys and the yes
    /// and no fields matched when moving the buttons.
    /// </summary>
    private static GameObject BuildExit()
    {
        var frame = DialogFrame.Build(nameof(GameExitDialog), new Vector2(860f, 560f), "Exit_Title");
        Paragraph(frame.Panel, string.Empty, 150f, new Vector2(760f, 180f)).Keyed("Exit_Message");
        var dialog = frame.Root.AddComponent<GameExitDialog>();
        dialog.yes = Secondary(frame.Panel, "Exit_Quit", new Vector2(-190f, -100f));
        dialog.no = Primary(frame.Panel, "Exit_Stay", new Vector2(190f, -100f));
        return frame.Finish(dialog).GameObject;
    }

    /// <summary>
    /// The text area runs from 140 to 1360 in a panel 1400 high, leaving 40 at the bottom; longer
    /// rules need a taller panel or smaller type.
    /// </summary>
    private static GameObject BuildRules()
    {
        var frame = DialogFrame.Build(nameof(GameRuleDialog), new Vector2(940f, 1400f), "Rules_Title");
        var rules = Paragraph(frame.Panel, string.Empty, 140f, new Vector2(840f, 1220f), 36f).Keyed("Rules_Text");
        // Long running text has to start at the top left, whatever alignment Paragraph's label
        // came with.
        rules.Alignment = TextAnchor.UpperLeft;
        var dialog = frame.Root.AddComponent<GameRuleDialog>();
        dialog.window = frame.Panel;
        return frame.Finish(dialog).GameObject;
    }

    /// <summary>
    /// Adds no button of its own. The text ends at 140 + 440 = 580, which leaves 40 below it.
    /// </summary>
    private static GameObject BuildCribDescription()
    {
        var frame = DialogFrame.Build(nameof(CribDescriptionDialog), new Vector2(860f, 620f), "Crib_Title");
        Paragraph(frame.Panel, string.Empty, 140f, new Vector2(780f, 440f), 40f).Keyed("Crib_Text");
        return frame.Finish(frame.Root.AddComponent<CribDescriptionDialog>()).GameObject;
    }

    /// <summary>
    /// Stacked from the top: the bulb covers 147 to 273, the message 290 to 400 and the button 440
    /// to 560 of the 600 units.
    /// </summary>
    private static GameObject BuildHintAd()
    {
        var frame = DialogFrame.Build(nameof(HintADDialog), new Vector2(860f, 600f), "Hint_Title");
        UiFactory.Image(UiFactory.Rect("Bulb", frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(120f, 126f)), ArtNames.HintBulb,
            sliced: false);
        Paragraph(frame.Panel, string.Empty, 290f, new Vector2(760f, 110f)).Keyed("Hint_Message");
        var dialog = frame.Root.AddComponent<HintADDialog>();
        // HintADDialog.Awake adds its listener to this button, so the field must be filled by the
        // time Awake runs.
        dialog.btn = Primary(frame.Panel, "Hint_Watch", new Vector2(0f, -100f));
        return frame.Finish(dialog).GameObject;
    }

    /// <summary>
    /// Each star is an empty image with a filled one stretched over it, and the dialog shows a
    /// rating by switching the fills.
    /// </summary>
    private static GameObject BuildRate()
    {
        var frame = DialogFrame.Build(nameof(RateDialog), new Vector2(900f, 660f), "Rate_Title");
        Paragraph(frame.Panel, string.Empty, 140f, new Vector2(780f, 150f)).Keyed("Rate_Message");
        var dialog = frame.Root.AddComponent<RateDialog>();
        var row = UiFactory.Rect("Stars", frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, 380f), new Vector2(700f, 130f));
        dialog.stars = row.GameObject.AddComponent<ChildrenGameObjsActiveControl>();
        var fills = new Transform[5];
        for (var i = 0; i < fills.Length; i++)
        {
            // Centres run 70, 210, 350, 490, 630 from the row's left edge. Stars 120 wide leave
            // gaps of 20 and a margin of 10 at both ends of the 700.
            var star = UiFactory.Rect($"Star{i}", row, new Vector2(0f, 0.5f), new Vector2(70f + i * 140f, 0f), new Vector2(120f, 120f));
            var empty = UiFactory.Image(star, ArtNames.Star(false), sliced: false);
            // The fill must stay a direct child of its star: ShakeAllStar reaches the star to turn
            // through the fill's parent.
            var fill = UiFactory.Image(UiFactory.Stretched("Fill", star), ArtNames.Star(true), sliced: false);
            fill.RaycastTarget = false;
            fills[i] = fill.Transform;
            var button = star.GameObject.AddComponent<Button>();
            // The empty star is the button's graphic because the fill is switched off whenever the
            // prompt opens.
            button.TargetGraphic = empty;
            var item = star.GameObject.AddComponent<RateStarItem>();
            // Zero-based, as OnStarClick adds one: id 4 becomes a count of 5, the rating that
            // opens the store page.
            item.id = i;
            item.button = button;
            item.dialog = dialog;
        }

        // The fills, not the stars, go under the dialog's control, in the same left-to-right order
        // as the ids, so clearing a rating leaves the empty stars visible.
        dialog.stars.childrens = fills;
        dialog.rateBtn = Primary(frame.Panel, "Rate_Rate", new Vector2(0f, -100f));
        return frame.Finish(dialog).GameObject;
    }

    /// <summary>
    /// Both buttons hang from the bottom edge: play covers 200 to 320 units above it and settings
    /// 50 to 170, leaving 30 between them.
    /// </summary>
    private static GameObject BuildStart()
    {
        var frame = DialogFrame.Build(nameof(StartDialog), new Vector2(800f, 560f), "Start_Title");
        var dialog = frame.Root.AddComponent<StartDialog>();
        dialog.startBtn = Primary(frame.Panel, "Common_Play", new Vector2(0f, -260f));
        UIHeightLightAnima.Attach(RectTransform.Of(dialog.startBtn));
        dialog.settingBtn = Secondary(frame.Panel, "Start_Settings", new Vector2(0f, -110f));
        return frame.Finish(dialog).GameObject;
    }
}
