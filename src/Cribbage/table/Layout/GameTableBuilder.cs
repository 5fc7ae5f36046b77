using Cribbage.App.Scenes;
using Cribbage.App.Timing;
using Cribbage.Match;
using Cribbage.Rules;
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
        manager.user = new GameObject("User").AddComponent<User>();
        manager.ai = new GameObject("AI").AddComponent<AI>();
        manager.user.Init(manager);
        manager.ai.Init(manager);
        manager.curStateCoroCtrl = new GameObject("StateHost").AddComponent<CoroCtrl>();

        var table = UiFactory.Stretched("GameTable", canvasRoot);
        CardRowsBuilder.Build(table, manager);
        CutBuilder.Build(table, manager);
        ScoreDisplayBuilder.Build(table, manager);
        manager.InitTableRows();

        managerObject.SetActive(true);
        return manager;
    }
}
