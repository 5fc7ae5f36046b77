using Cribbage.Match;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>The middle of the game table: the pegging pile with its count display, and the crib.</summary>
public static class PileBuilder
{
    public static void Build(RectTransform table, GamePlayManager manager)
    {
        CardPileBuilder.Build(table, manager);
        CardPileScoreSumBuilder.Build(table, manager, manager.Flow);
        CribBuilder.Build(table, manager);
    }
}
