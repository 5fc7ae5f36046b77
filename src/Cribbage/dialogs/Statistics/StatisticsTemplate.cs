/*
 * Builds the object tree of StatisticsDialog and stores the controls it creates in the dialog's
 * fields. Register hands Build to MenuTemplates. Build makes the frame, adds the dialog component,
 * lets Profile and Table fill the panel, adds the reset button and ends with Finish. The component
 * must exist before the two helpers run, because both write into it. Fixed captions get their
 * words through Keyed, while the name, level, experience and figure labels start empty and are
 * reached through the dialog's fields.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Cribbage.Dialogs.Registers;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Dialogs.Statistics;

/// <summary>The template of the profile and statistics: the icon, the name, the level bar, the table of figures and the reset.</summary>
public static class StatisticsTemplate
{
    /// <summary>
    /// Centre of the header row. The eleven data rows follow RowStep apart, so their centres run
    /// from 430 + 64 = 494 to 430 + 64 * 11 = 1134.
    /// </summary>
    private const float TableTop = 430f;
    private const float RowStep = 64f;
    private const float CaptionX = -290f;
    private const float ColumnWidth = 150f;
    /// <summary>
    /// Centres lie one ColumnWidth apart, so neighbouring cells touch without overlapping. The
    /// first cell starts at -35 - 75 = -110, just clear of the captions, which end at -290 + 170 =
    /// -120.
    /// </summary>
    private static readonly float[] ColumnX = [-35f, 115f, 265f, 415f];

    /// <summary>
    /// The order is binding: Table assigns cells to the dialog by row index, so entry 3 has to stay
    /// the win rate. A new entry also needs its own assignment at the end of Table.
    /// </summary>
    private static readonly string[] RowCaptions =
    [
        "Statistics_Games", "Statistics_Wins", "Statistics_Losses", "Statistics_WinRate", "Statistics_AvgPegging", "Statistics_AvgHand",
        "Statistics_AvgCrib", "Statistics_MugginsPoints", "Statistics_MissedPoints", "Statistics_Skunks", "Statistics_DoubleSkunks",
    ];

    public static void Register() => MenuTemplates.Template<StatisticsDialog>(Build);

    private static GameObject Build()
    {
        var frame = DialogFrame.Build(nameof(StatisticsDialog), new Vector2(1000f, 1430f), "Statistics_Title");
        var dialog = frame.Root.AddComponent<StatisticsDialog>();
        Profile(frame.Panel, dialog);
        Table(frame.Panel, dialog);
        dialog.resetDataBtn = UiFactory.Button("Reset", frame.Panel, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(420f, 112f),
            ArtNames.ButtonSecondary, string.Empty, Palette.Hex(0x6B4A12)).Keyed("Statistics_Reset").Button;
        return frame.Finish(dialog).GameObject;
    }

    private static void Profile(RectTransform panel, StatisticsDialog dialog)
    {
        var icon = UiFactory.Rect("Icon", panel, new Vector2(0.5f, 0f), new Vector2(-370f, 250f), new Vector2(170f, 170f));
        var face = UiFactory.Image(UiFactory.Rect("Face", icon, UiFactory.Centre, Vector2.Zero, new Vector2(150f, 150f)), ArtNames.Icon(0), sliced: false);
        var register = face.GameObject.AddComponent<UserIconRegister>();
        (register.autoOnStart, register.target) = (true, face);
        // The frame covers the whole icon, so it must ignore raycasts to let a press reach the
        // face, the button's target graphic.
        UiFactory.Image(UiFactory.Stretched("Frame", icon), ArtNames.IconFrame(true), sliced: false).RaycastTarget = false;
        dialog.icon = icon.GameObject.AddComponent<Button>();
        dialog.icon.TargetGraphic = face;

        var field = UiFactory.Rect("Name", panel, new Vector2(0.5f, 0f), new Vector2(20f, 205f), new Vector2(500f, 92f));
        UiFactory.Image(field, ArtNames.PlainPanel);
        var text = UiFactory.Label(UiFactory.Rect("Text", field, UiFactory.Centre, Vector2.Zero, new Vector2(452f, 80f)), string.Empty, 44f, Palette.Ink,
            TextAnchor.MiddleLeft, FontId.Bold);
        dialog.input = field.GameObject.AddComponent<InputField>();
        dialog.input.TextComponent = text;

        dialog.levelText = UiFactory.Label(UiFactory.Rect("Level", panel, new Vector2(0.5f, 0f), new Vector2(375f, 205f), new Vector2(170f, 80f)),
            string.Empty, 48f, Palette.GoldDark, TextAnchor.MiddleCenter, FontId.Bold);

        var bar = UiFactory.Rect("Experience", panel, new Vector2(0.5f, 0f), new Vector2(110f, 300f), new Vector2(680f, 50f));
        UiFactory.Solid(bar, Palette.Track).RaycastTarget = false;
        // The fill is 8 units smaller than the 680 by 50 track each way, which leaves a rim of 4
        // around it.
        var fill = UiFactory.Solid(UiFactory.Rect("Fill", bar, UiFactory.Centre, Vector2.Zero, new Vector2(672f, 42f)), Palette.Button);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        dialog.expFiller = fill;
        dialog.expText = UiFactory.Label(UiFactory.Stretched("Text", bar), string.Empty, 32f, Palette.Ink, TextAnchor.MiddleCenter, FontId.Bold);
    }

    private static void Table(RectTransform panel, StatisticsDialog dialog)
    {
        string[] headers = ["Level_Easy", "Level_Standard", "Level_Pro", "Statistics_Total"];
        for (var c = 0; c < headers.Length; c++)
        {
            Cell(panel, "Header", string.Empty, ColumnX[c], TableTop, FontId.Bold, Palette.PanelTitle).Keyed(headers[c]);
        }

        // Same order as the headers above and the positions in ColumnX; swapping two entries would
        // put figures under the wrong level.
        var columns = new[] { dialog.easy, dialog.standard, dialog.pro, dialog.total };
        var cells = new Text[RowCaptions.Length, columns.Length];
        for (var r = 0; r < RowCaptions.Length; r++)
        {
            var y = TableTop + RowStep * (r + 1);
            // Even rows, from 0 to 10, get a faint band, created before the row's caption and
            // cells.
            if (r % 2 == 0)
            {
                UiFactory.Solid(UiFactory.Rect("Band", panel, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(920f, RowStep)), new Color(0f, 0f, 0f, 0.05f))
                    .RaycastTarget = false;
            }

            UiFactory.Label(UiFactory.Rect(RowCaptions[r], panel, new Vector2(0.5f, 0f), new Vector2(CaptionX, y), new Vector2(340f, RowStep)), string.Empty,
                36f, Palette.Ink, TextAnchor.MiddleLeft).Keyed(RowCaptions[r]);
            for (var c = 0; c < columns.Length; c++)
            {
                cells[r, c] = Cell(panel, RowCaptions[r], string.Empty, ColumnX[c], y, c == columns.Length - 1 ? FontId.Bold : FontId.Regular, Palette.Ink);
            }
        }

        for (var c = 0; c < columns.Length; c++)
        {
            // The row numbers repeat the positions in RowCaptions: cells[7, c], captioned
            // Statistics_MugginsPoints, becomes extraPoints.
            var column = columns[c];
            (column.playCount, column.wins, column.losses, column.winPercentage, column.avgPlayScore, column.avgHandScore) =
                (cells[0, c], cells[1, c], cells[2, c], cells[3, c], cells[4, c], cells[5, c]);
            (column.avgCribScore, column.extraPoints, column.missedPoints, column.moleWin, column.doubleMoleWin) =
                (cells[6, c], cells[7, c], cells[8, c], cells[9, c], cells[10, c]);
        }
    }

    private static Text Cell(RectTransform panel, string name, string text, float x, float y, FontId font, Color color)
    {
        var label = UiFactory.Label(UiFactory.Rect(name, panel, new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(ColumnWidth, RowStep)), text, 36f,
            color, TextAnchor.MiddleCenter, font);
        // The maximum equals the normal size of 36, so a long header or figure can only shrink to
        // fit its cell.
        label.BestFit = true;
        label.BestFitMaxSize = 36f;
        return label;
    }
}
