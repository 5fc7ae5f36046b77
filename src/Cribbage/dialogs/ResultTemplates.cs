/*
 * Builds the object trees of the round results and the game over, and wires the created texts,
 * images and buttons into the dialog components' public fields. BuildScoring and BuildGameOver
 * both start from a DialogFrame, hide its close button, add the dialog component, fill the panel
 * and return the finished frame's object. Their boards share Header and Line, which both place
 * columns through ColumnX, so titles and numbers stay aligned. Line returns its texts in column
 * order and the callers pick them out by index, so the column arrays and those indices must change
 * together.
 */
using System.Numerics;
using Cribbage.App.Animation;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>The templates of the round results and of the game over.</summary>
public static class ResultTemplates
{
    private const float PanelWidth = 1000f;
    private const float BoardWidth = 920f;
    /// <summary>
    /// The order is fixed by the code that reads a line's numbers by index: 0 to 3 are peg, hand,
    /// crib and total.
    /// </summary>
    private static readonly string[] Columns = ["PEG", "HAND", "CRIB", "TOTAL"];
    /// <summary>
    /// Muggins comes before the total, so its number has index 3 and the total moves to 4. The
    /// length of five is also what makes Board create muggins lines.
    /// </summary>
    private static readonly string[] MugginsColumns = ["PEG", "HAND", "CRIB", "MUGGINS", "TOTAL"];

    public static GameObject BuildScoring()
    {
        var frame = DialogFrame.Build(nameof(ScoringDialog), new Vector2(PanelWidth, 1640f), string.Empty);
        // The dialog has to be left through continue or rewatch, which move the match on, so the
        // frame's own close button is switched off.
        frame.Close.GameObject.SetActive(false);
        var dialog = frame.Root.AddComponent<ScoringDialog>();
        dialog.roundText = frame.Title;
        // Hidden list: the board and its button stand in the middle of the free panel; shown: the board goes up over it.
        dialog.boardPosY = 760f;
        // Centred here and 340 high, the raised board covers 130 to 470 and so ends where the list
        // area begins.
        dialog.boardPosY2 = 300f;

        var board = UiFactory.Rect("Board", frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, dialog.boardPosY), new Vector2(BoardWidth, 340f));
        UiFactory.Image(board, ArtNames.PlainPanel, Palette.Cream);
        dialog.board = board;
        // Both boards fill the same rectangle; ScoringDialog activates one of them at each
        // opening.
        dialog.normalScoreRoot = Board("Plain", board, Columns, out var userLine, out var aiLine);
        dialog.userItem = userLine;
        dialog.aiItem = aiLine;
        dialog.mugginsScoreRoot = Board("Muggins", board, MugginsColumns, out var userMuggins, out var aiMuggins);
        dialog.userMugginsItem = Muggins(userMuggins);
        dialog.aiMugginsItem = Muggins(aiMuggins);

        dialog.showBtn = Pill(board, "Result_ShowHands");

        // The list covers what lies under the board, so its own button sits in the board's empty top-left corner.
        var hide = UiFactory.Button("Result_HideHands", board, Vector2.Zero, new Vector2(165f, 62f), new Vector2(280f, 80f),
            ArtNames.ButtonSecondary, string.Empty, Palette.Hex(0x6B4A12)).Keyed("Result_HideHands");
        hide.Caption.FontSize = 34f;
        dialog.closeCardGroupsBtn = hide.Button;

        // The position is the area's centre: 470 + 430 = 900, so the area runs from 470 down to
        // 1330.
        var listArea = UiFactory.Rect("ListArea", frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, 470f + 860f / 2f), new Vector2(PanelWidth - 40f, 860f));
        var view = UiFactory.Rect("ScrollView", listArea, UiFactory.Centre, Vector2.Zero, Vector2.Zero);
        // Stretching ties the view's size to its anchors, which lets ScoringDialog fold the list
        // by moving AnchorMax.Y alone.
        view.Stretch();
        dialog.scrollViewBG = UiFactory.Image(view, ArtNames.PlainPanel, Palette.Hex(0xE9DFC8));
        // Clips the panels to the view, so they vanish with it while it folds instead of hanging
        // out below.
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = view;
        var content = UiFactory.Rect("Content", view, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Anchors and pivot lie on the top edge, as y runs down: the content grows downwards when
        // its height changes, and position 0 is the top of the list.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(20f, 20f, 20f, 24f);
        column.Spacing = 20f;
        // The panels keep their built width of 1000 - 80 = 920, while the group takes their
        // heights from what they contain.
        column.ChildControlWidth = false;
        column.ChildControlHeight = true;
        column.ChildAlignment = TextAnchor.UpperCenter;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        dialog.scrollView = view;
        dialog.content = content;
        dialog.user = ScoringPanelBuilder.Panel("UserPanel", content, PanelWidth - 80f, Palette.Hex(0x1F3F66));
        dialog.ai = ScoringPanelBuilder.Panel("AIPanel", content, PanelWidth - 80f, Palette.Hex(0x5A2326));

        dialog.continueBtn = MenuTemplates.Primary(frame.Panel, "Common_Continue", new Vector2(0f, -90f));
        dialog.rewatchBtn = MenuTemplates.Secondary(frame.Panel, "Result_Rewatch", new Vector2(0f, -225f));
        return frame.Finish(dialog).GameObject;
    }

    public static GameObject BuildGameOver()
    {
        var frame = DialogFrame.Build(nameof(GameOverDialog), new Vector2(960f, 980f), "GameOver_Title");
        frame.Close.GameObject.SetActive(false);
        var dialog = frame.Root.AddComponent<GameOverDialog>();
        // The two headings occupy the same rectangle, so they are to be shown one at a time.
        dialog.winObj = Heading(frame.Panel, "GameOver_Win", Palette.GoldDark).GameObject;
        dialog.loseObj = Heading(frame.Panel, "GameOver_Lose", Palette.AiRedDark).GameObject;
        dialog.winObj.AddComponent<UIScaleAnima>();
        dialog.loseObj.AddComponent<UIScaleAnima>();
        dialog.winSprite = [ArtLibrary.Get(ArtNames.Star(true)), ArtLibrary.Get(ArtNames.SkunkMarker(true))];

        var board = UiFactory.Rect("Board", frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, 520f), new Vector2(880f, 380f));
        UiFactory.Image(board, ArtNames.PlainPanel, Palette.Cream);
        Header(board, Columns);
        var user = Line(board, "YOU", Palette.UserBlueDark, 170f, Columns.Length, userName: true);
        var ai = Line(board, "PHONE", Palette.AiRedDark, 290f, Columns.Length);
        // The indices follow Columns, which has no muggins entry here, so the total is number 3.
        dialog.userScore = new GameOverDialog.PlayerScoreInGameOverDialog
            { playScore = user.Numbers[0], handScore = user.Numbers[1], cribScore = user.Numbers[2], totalScore = user.Numbers[3], icon = user.Icon };
        dialog.aiScore = new GameOverDialog.PlayerScoreInGameOverDialog
            { playScore = ai.Numbers[0], handScore = ai.Numbers[1], cribScore = ai.Numbers[2], totalScore = ai.Numbers[3], icon = ai.Icon };
        dialog.newGameBtn = MenuTemplates.Primary(frame.Panel, "Main_NewGame", new Vector2(0f, -100f));
        var pulse = dialog.newGameBtn.GameObject.AddComponent<UIScaleAnima>();
        (pulse.joinAnima, pulse.loopScale) = (false, true);
        return frame.Finish(dialog).GameObject;
    }

    private static Text Heading(RectTransform panel, string key, Color color) =>
        UiFactory.Label(UiFactory.Rect("Heading", panel, new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(800f, 120f)),
            string.Empty, 92f, color, TextAnchor.MiddleCenter, FontId.SerifBold).Keyed(key);

    private static GameObject Board(string name, RectTransform board, string[] columns, out ScoringDialog.Item user, out ScoringDialog.Item ai)
    {
        var root = UiFactory.Stretched(name, board);
        Header(root, columns);
        // The column count alone decides the kind of line: five columns give a MugginsItem, four a
        // plain Item.
        user = Item(Line(root, "YOU", Palette.UserBlueDark, 150f, columns.Length, userName: true), columns.Length == 5);
        ai = Item(Line(root, "PHONE", Palette.AiRedDark, 250f, columns.Length), columns.Length == 5);
        return root.GameObject;
    }

    /// <summary>
    /// Maps a line's texts to the named score fields. With muggins the line must have five numbers,
    /// because index 3 is then the muggins score and not the total.
    /// </summary>
    private static ScoringDialog.Item Item(BoardLine line, bool muggins)
    {
        var n = line.Numbers;
        // Taken from the end, so it is right for four columns (index 3) and for five (index 4).
        var total = n[^1];
        ScoringDialog.Item item = muggins ? new ScoringDialog.MugginsItem { mugginsScore = n[3] } : new ScoringDialog.Item();
        item.playScore = n[0];
        item.handScore = n[1];
        item.cribScore = n[2];
        item.totalScore = total;
        item.icon = line.Icon;
        return item;
    }

    /// <summary>
    /// Valid only for lines built with MugginsColumns; a line from the plain columns would make the
    /// cast throw.
    /// </summary>
    private static ScoringDialog.MugginsItem Muggins(ScoringDialog.Item item) => (ScoringDialog.MugginsItem)item;

    /// <summary>
    /// Centre of a column when the span from 330 to 870 is divided evenly. With four columns each
    /// is 135 wide and the first centre is 330 + 67.5 = 397.5; with five each is 108 wide and the
    /// last centre is 330 + 432 + 54 = 816.
    /// </summary>
    private static float ColumnX(int index, int count) => 330f + index * (540f / count) + 270f / count;

    private static void Header(RectTransform board, string[] columns)
    {
        for (var i = 0; i < columns.Length; i++)
        {
            // Five titles have 108 units each instead of 135, hence the smaller font for the
            // longer set.
            UiFactory.Label(UiFactory.Rect(columns[i], board, Vector2.Zero, new Vector2(ColumnX(i, columns.Length), 60f), new Vector2(540f / columns.Length, 50f)),
                columns[i], columns.Length > 4 ? 22f : 28f, Palette.Muted, TextAnchor.MiddleCenter, FontId.Bold);
        }
    }

    /// <summary>A player's line; the user's shows the user's name, as typed, from when the dialog is made.</summary>
    private static BoardLine Line(RectTransform board, string name, Color color, float y, int count, bool userName = false)
    {
        UiFactory.Image(UiFactory.Rect("Rule", board, Vector2.Zero, new Vector2(440f, y - 50f), new Vector2(800f, 3f)), ArtNames.PlainPanel, Palette.Track);
        var icon = UiFactory.Image(UiFactory.Rect("Icon", board, Vector2.Zero, new Vector2(70f, y), new Vector2(76f, 76f)), ArtNames.Star(true), sliced: false);
        var label = UiFactory.Label(UiFactory.Rect("Name", board, Vector2.Zero, new Vector2(220f, y), new Vector2(200f, 70f)), name, 44f, color,
            TextAnchor.MiddleLeft, FontId.Bold);
        // A typed name can be of a length the label was not sized for, so best fit shrinks it into
        // the 200 by 70 box, with 44 as the largest size.
        if (userName)
        {
            (label.BestFit, label.BestFitMaxSize) = (true, 44f);
            // At start the register replaces the name passed in with the stored one, and it
            // follows later name changes until the label is destroyed.
            var register = label.GameObject.AddComponent<Registers.UserNameRegister>();
            (register.target, register.autoOnStart) = (label, true);
        }

        var numbers = new Text[count];
        for (var i = 0; i < count; i++)
        {
            // The last column is the total and takes the player's colour to stand out from the
            // others.
            numbers[i] = UiFactory.Label(UiFactory.Rect("Value", board, Vector2.Zero, new Vector2(ColumnX(i, count), y), new Vector2(540f / count, 70f)),
                "0", 50f, i == count - 1 ? color : Palette.Ink, TextAnchor.MiddleCenter, FontId.Bold);
        }

        return new BoardLine(numbers, icon);
    }

    /// <summary>
    /// Anchored to the middle of the board's lower edge and 60 below it, so the button travels with
    /// the board when that moves.
    /// </summary>
    private static Button Pill(RectTransform board, string key) =>
        UiFactory.Button(key, board, new Vector2(0.5f, 1f), new Vector2(0f, 60f), new Vector2(360f, 90f), ArtNames.ButtonSecondary, string.Empty,
            Palette.Hex(0x6B4A12)).Keyed(key).Button;

    private sealed record BoardLine(Text[] Numbers, Image Icon);
}
