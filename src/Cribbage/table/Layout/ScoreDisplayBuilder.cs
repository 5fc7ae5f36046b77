using Cribbage.Match;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The table's score display over the cards, back to front: both portraits, the score pop-ups, the
/// hint button, and the end-of-game overlay on its own layer. The peg board lies under the cards, built
/// before them by <see cref="ScoreBoardBuilder"/>.
/// </summary>
public static class ScoreDisplayBuilder
{
    public static void Build(RectTransform table, GamePlayManager manager)
    {
        manager.Parts.aiIcon = AIIconBuilder.Build(table);
        var userIcon = UserIconBuilder.Build(table);
        userIcon.manager = manager;
        manager.Parts.userIcon = userIcon;
        ScorePopupsBuilder.Build(table, manager.Parts.scoreboardCtrl ?? throw new InvalidOperationException("the peg board is built first"), manager, manager.Flow);
        HintBuilder.Build(table, manager);
        GameOverShowBuilder.Build(table, manager);
    }
}
