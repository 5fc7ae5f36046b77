using Cribbage.App.Scenes;
using Cribbage.App.Timing;
using Cribbage.Match;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// Lays the game table out on the main canvas and wires it to the match controller: the players, the host of
/// the phase's timed steps, the card pool and every part of the table, each from its own builder, back to front.
/// </summary>
public static class GameTableBuilder
{
    public static GamePlayManager Build(RectTransform canvasRoot)
    {
        var managerObject = new GameObject("GamePlayManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GamePlayManager>();
        manager.curStateCoroCtrl = new GameObject("StateHost").AddComponent<CoroCtrl>();

        var table = UiFactory.Stretched("GameTable", canvasRoot);
        PlayersBuilder.Build(table, manager);
        CribFlagBuilder.Build(table, manager);
        CardRowsBuilder.Build(table, manager);
        CutBuilder.Build(table, manager);
        manager.InitTableRows();

        managerObject.SetActive(true);
        return manager;
    }
}
