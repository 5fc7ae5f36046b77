/*
 * Builds a score screen without a game manager and queues a timed script on it. Register only
 * stores the builder under its name; Build makes the widgets, wires the pop-ups' listeners to the
 * board and then appends the steps. Points take two routes that must agree: the listeners move the
 * pegs, while Book sets the running totals on the score display.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Layout;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.App.Scenes;

/// <summary>
/// A check scene for judging the score display by screenshot: the board, the portrait, the hint button and the
/// pop-ups play a scripted stretch of a game, then the win overlay with its skunk badge, then the lose overlay.
/// It never touches the saved game: the pegs are moved directly and no score is booked.
/// </summary>
public static class BoardCheckScene
{
    public const string Name = "board";

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    private static void Build()
    {
        var canvas = UiFactory.Canvas("BoardCheck", null, 0);
        var root = RectTransform.Of(canvas);
        UiFactory.Image(UiFactory.Stretched("Background", root), ArtNames.Table(0), sliced: false).RaycastTarget = false;

        AIIconBuilder.Build(root).InitGuideIcon();
        var (board, scores) = ScoreBoardBuilder.Build(root, manager: null);
        var popups = ScorePopupsBuilder.Build(root, board, manager: null, PlayFlow.Flow24);
        popups.pointctrl = null;
        // Each listener hands the board the points it is given, not a total. The computer needs
        // only a pegging one, as the script shows no hand score for it.
        popups.user!.AddPeggingListencer(points => board.UserAddScore(points, false));
        popups.user.AddHandListencer(points => board.UserAddScore(points, false));
        popups.ai!.AddPeggingListencer(points => board.AIAddScore(points, false));
        HintBuilder.Build(root, manager: null);
        var overlay = GameOverShowBuilder.Build(root, manager: null);
        var computer = new GameObject("Computer").AddComponent<AI>();

        // True is the user, false the computer. The script takes the user from 54 to 58 and then
        // 65, and the computer from 58 to 61.
        var totals = new Dictionary<bool, int> { [true] = 54, [false] = 58 };
        // SetScore is given the new total, with null standing for the user.
        void Book(bool user, int points) => scores.SetScore(user ? null : computer, totals[user] += points);

        // Steps follow one another, so the win overlay comes at about 13 seconds (1 + 3.5 + 8.5)
        // and the lose overlay at 18.5.
        new Sequence()
            .AppendCallback(() =>
            {
                board.UserAddScore(totals[true], false);
                board.AIAddScore(totals[false], false);
                scores.SetScore(null, totals[true]);
                scores.SetScore(computer, totals[false]);
            })
            .AppendInterval(1f)
            .AppendCallback(() =>
            {
                popups.GetPeggingScore(null, Table.PlayScoreType._15, 2, 0.35f);
                popups.GetPeggingScore(null, Table.PlayScoreType.Pair, 2, -1f);
                // Must equal the sum of the user's two pop-ups above, 2 + 2.
                Book(true, 4);
                popups.GetPeggingScore(computer, Table.PlayScoreType.Run, 3, 0.35f);
                Book(false, 3);
                board.ShowSkunks(SkunkResultType.AI, SkunkResultType.None);
            })
            .AppendInterval(3.5f)
            .AppendCallback(() =>
            {
                popups.GetScoringScore(null, HandScoreType._15, 2, false);
                popups.GetScoringScore(null, HandScoreType._15, 2, false);
                popups.GetScoringScore(null, HandScoreType.Run, 3, false);
                // The 7 is the three scores before it, 2 + 2 + 3, and Book adds the same amount.
                popups.GetFinalHandScore(null, 7, false);
                Book(true, 7);
                board.ShowSkunks(SkunkResultType.User, SkunkResultType.None);
            })
            .AppendInterval(8.5f)
            .AppendCallback(() => overlay.ShowWin(WinType.Skunk))
            .AppendInterval(5f)
            .AppendCallback(overlay.HideWin)
            .AppendInterval(0.5f)
            .AppendCallback(overlay.Clear)
            .AppendCallback(overlay.ShowLose);
    }
}
