/*
 * Builds the object trees of the settings dialog and of the scoring choice, and registers each
 * builder under its dialog type. Both builders start from a DialogFrame, add the dialog component
 * to its root, fill the component's public fields with the controls they make and return the
 * finished frame's object. The dialogs' Awake methods subscribe to those controls, so a new
 * control must be assigned here before it can be listened to there. Stored settings are not read
 * here: SettingDialog shows them on the switches each time it opens.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Cribbage.Dialogs.Registers;
using Cribbage.Rules;
using Cribbage.Table.Layout;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Dialogs.Settings;

/// <summary>The templates of the settings and of the choice of the scoring presentation.</summary>
public static class SettingTemplates
{
    private const float RowWidth = 800f;
    private const float RowHeight = 104f;
    /// <summary>
    /// Distance from the top of one row to the top of the next; with rows 104 high it leaves a gap
    /// of 16.
    /// </summary>
    private const float RowStep = 120f;
    private static readonly Vector2 SwitchSize = new(132f, 76f);
    private static readonly Vector2 LinkSize = new(370f, 112f);

    public static void Register()
    {
        MenuTemplates.Template<SettingDialog>(BuildSettings);
        MenuTemplates.Template<ChooseScoringTypeDialog>(BuildChooseScoringType);
    }

    private static GameObject BuildSettings()
    {
        var frame = DialogFrame.Build(nameof(SettingDialog), new Vector2(900f, 1250f), "Setting_Title");
        var dialog = frame.Root.AddComponent<SettingDialog>();
        dialog.sound = Switch(Row("Sound", frame.Panel, 0), "Setting_Sound");
        dialog.detailedScoring = Switch(Row("DetailedScoring", frame.Panel, 1), "Setting_DetailedScoring");
        dialog.manualCount = Switch(Row("ManualCount", frame.Panel, 2), "Setting_ManualCount");

        var mugginsRow = Row("Muggins", frame.Panel, 3);
        // Only the switch and its label go under the mask, so they dim and lock while manual
        // counting is off. The help button hangs on the row itself and stays usable.
        var masked = UiFactory.Stretched("Mask", mugginsRow);
        dialog.mugginsMask = masked.GameObject.AddComponent<CanvasGroup>();
        dialog.muggins = Switch(masked, "Setting_Muggins");
        dialog.mugginsHelp = UiFactory.RoundButton("Help", mugginsRow, new Vector2(0f, 0.5f), new Vector2(300f, 0f), 64f, "?");

        dialog.customize = Customize(Row("Customize", frame.Panel, 4, height: 112f, gap: 20f));

        // The links form two columns: 370 wide and centred at 195 either side of the middle, they
        // leave 20 between them. Their heights are fixed, not derived from the rows, so adding a
        // row means moving these and the version label too.
        dialog.rule = Link(frame.Panel, "Setting_Rules", new Vector2(-195f, 895f));
        dialog.guideMode = Link(frame.Panel, "Setting_Tutorial", new Vector2(195f, 895f));
        dialog.mail = Link(frame.Panel, "Setting_Support", new Vector2(-195f, 1030f));
        dialog.privacyPolicy = Link(frame.Panel, "Setting_Privacy", new Vector2(195f, 1030f));
        dialog.version = UiFactory.Label(UiFactory.Rect("Version", frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, 1150f), new Vector2(600f, 50f)),
            string.Empty, 32f, Palette.Muted);
        return frame.Finish(dialog).GameObject;
    }

    private static GameObject BuildChooseScoringType()
    {
        // The dialog's own Awake turns on the real clock for its animation; nothing has to be set
        // for that here.
        var frame = DialogFrame.Build(nameof(ChooseScoringTypeDialog), new Vector2(860f, 560f), "Scoring_Title");
        MenuTemplates.Paragraph(frame.Panel, string.Empty, 150f, new Vector2(760f, 150f)).Keyed("Scoring_Question");
        var dialog = frame.Root.AddComponent<ChooseScoringTypeDialog>();
        dialog.simple = MenuTemplates.Secondary(frame.Panel, "Scoring_Simple", new Vector2(-190f, -100f));
        dialog.detailed = MenuTemplates.Primary(frame.Panel, "Scoring_Detailed", new Vector2(190f, -100f));
        return frame.Finish(dialog).GameObject;
    }

    /// <summary>A light row of the list, the <paramref name="index"/>-th under the title band.</summary>
    private static RectTransform Row(string name, RectTransform panel, int index, float height = RowHeight, float gap = 0f)
    {
        // Heights count downwards from the panel's top edge, and the rectangle is placed by its
        // centre. The customisation row (index 4, gap 20, height 112) starts 550 below the title
        // band, and its centre lies at 606.
        var top = DialogFrame.BandHeight + 50f + index * RowStep + gap;
        var row = UiFactory.Rect(name, panel, new Vector2(0.5f, 0f), new Vector2(0f, top + height / 2f), new Vector2(RowWidth, height));
        UiFactory.Image(row, ArtNames.PlainPanel).RaycastTarget = false;
        return row;
    }

    /// <summary>
    /// The box is placed by its centre, 230 in and 400 wide, so the text starts 30 from the row's
    /// left edge.
    /// </summary>
    private static Text RowLabel(RectTransform row, string key) =>
        UiFactory.Label(UiFactory.Rect("Label", row, new Vector2(0f, 0.5f), new Vector2(230f, 0f), new Vector2(400f, 60f)), string.Empty, 44f, Palette.Ink,
            TextAnchor.MiddleLeft, FontId.Bold).Keyed(key);

    private static SettingToggleItem Switch(RectTransform row, string key)
    {
        RowLabel(row, key);
        var rect = UiFactory.Rect("Switch", row, new Vector2(1f, 0.5f), new Vector2(-40f - SwitchSize.X / 2f, 0f), SwitchSize);
        // Inactive while it is put together, because SettingToggleItem.Awake subscribes to btn,
        // which is assigned only after the component is added.
        rect.GameObject.SetActive(false);
        var off = UiFactory.Image(UiFactory.Stretched("Off", rect), ArtNames.Toggle(false), sliced: false);
        var on = UiFactory.Image(UiFactory.Stretched("On", rect), ArtNames.Toggle(true), sliced: false);
        var item = rect.GameObject.AddComponent<SettingToggleItem>();
        item.btn = rect.GameObject.AddComponent<Button>();
        item.btn.TargetGraphic = off;
        (item.onObj, item.offObj) = (on.GameObject, off.GameObject);
        rect.GameObject.SetActive(true);
        return item;
    }

    /// <summary>The customisation row: the chosen background, face and back in small, following every change.</summary>
    private static SettingCustomizeItem Customize(RectTransform row)
    {
        RowLabel(row, "Setting_Customize");
        // Row turns the raycast off for its background, but here the whole row is the button and
        // the background has to catch the tap.
        row.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        var preview = UiFactory.Rect("Preview", row, new Vector2(1f, 0.5f), new Vector2(-210f, 0f), new Vector2(260f, 110f));

        var table = UiFactory.Image(UiFactory.Rect("Table", preview, new Vector2(0f, 0.5f), new Vector2(35f, 0f), new Vector2(56f, 100f)), ArtNames.TablePreview(0),
            sliced: false);
        table.RaycastTarget = false;
        var background = preview.GameObject.AddComponent<GameBGRegister>();
        (background.autoOnStart, background.previerBG, background.previewImage) = (true, true, table);

        var face = CardBuilder.BuildShowCard(preview);
        Place(RectTransform.Of(face), new Vector2(130f, 55f));
        var faceRegister = preview.GameObject.AddComponent<CardStyleRegister>();
        (faceRegister.autoOnStart, faceRegister.card, faceRegister.point, faceRegister.decor) = (true, face, CardPoint._1, CardDecor.Spade);
        // The register added above styles this card, so the card's own automatic update is
        // switched off.
        face.autoUpdateStyle = false;

        // The position and size given here are provisional: Place overwrites both.
        var back = UiFactory.Image(UiFactory.Rect("Back", preview, Vector2.Zero, new Vector2(215f, 55f), Vector2.Zero), ArtNames.Back(0), sliced: false);
        Place(back.RectTransform, new Vector2(212f, 55f));
        back.RaycastTarget = false;
        var backRegister = preview.GameObject.AddComponent<CardBackRegister>();
        (backRegister.autoOnStart, backRegister.target) = (true, back);

        UiFactory.Image(UiFactory.Rect("Arrow", row, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(32f, 50f)), ArtNames.Arrow(left: false),
            Palette.Muted, sliced: false).RaycastTarget = false;

        // As with the switches, the row sleeps until button is set, since
        // SettingCustomizeItem.Awake subscribes to it.
        row.GameObject.SetActive(false);
        var item = row.GameObject.AddComponent<SettingCustomizeItem>();
        item.button = row.GameObject.AddComponent<Button>();
        row.GameObject.SetActive(true);
        return item;
    }

    /// <summary>A small card (the size of a full card, scaled) with its centre at <paramref name="centre"/> of the preview.</summary>
    private static void Place(RectTransform card, Vector2 centre)
    {
        card.AnchorMin = card.AnchorMax = Vector2.Zero;
        card.AnchoredPosition = centre;
        // Scaled by 0.33, the card shows at about 71 by 100, which matches the height of the table
        // picture and fits the preview's 110.
        card.SizeDelta = new Vector2(216f, 304f);
        card.LocalScale = new Vector3(0.33f, 0.33f, 1f);
    }

    /// <summary>
    /// The key doubles as the object's name and as the key of its text.
    /// </summary>
    private static Button Link(RectTransform panel, string key, Vector2 position) =>
        UiFactory.Button(key, panel, new Vector2(0.5f, 0f), position, LinkSize, ArtNames.ButtonSecondary, string.Empty, Palette.Hex(0x6B4A12)).Keyed(key).Button;
}
