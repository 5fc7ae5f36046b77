using Cribbage.Match;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The table's score display, back to front: the opponent's portrait, the peg board with the score labels,
/// the score pop-ups over the cards, the hint button, and the end-of-game overlay on its own layer.
/// </summary>
public static class ScoreDisplayBuilder
{
    public static void Build(RectTransform table, GamePlayManager manager)
    {
        AIIconBuilder.Build(table);
        var (board, _) = ScoreBoardBuilder.Build(table, manager);
        ScorePopupsBuilder.Build(table, board, manager);
        HintBuilder.Build(table, manager);
        GameOverShowBuilder.Build(table, manager);
    }
}
