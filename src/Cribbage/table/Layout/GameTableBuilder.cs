using Cribbage.App.Scenes;
using Cribbage.App.Timing;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Services;
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// Lays the game table out on the main canvas and wires it to the match controller: the players, the host of
/// the phase's timed steps, the card pool and every part of the table, each from its own builder, back to front.
/// </summary>
public static class GameTableBuilder
{
    /// <summary>
    /// The table on <paramref name="canvasRoot"/> for a game of <paramref name="flow"/>, the match controller
    /// waking once every part is wired.
    /// </summary>
    public static GamePlayManager Build(RectTransform canvasRoot, PlayFlow flow)
    {
        var managerObject = new GameObject("GamePlayManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GamePlayManager>();
        manager.Flow = flow;
        var steps = new GameObject("PhaseSteps");
        steps.Transform.SetParent(managerObject.Transform, keepWorldPosition: false);
        manager.curStateCoroCtrl = steps.AddComponent<CoroCtrl>();

        if (GameStyleManager.IsNull())
        {
            new GameObject("GameStyleManager").AddComponent<GameStyleManager>();
        }

        var table = UiFactory.Stretched("GameTable", canvasRoot);
        ManualScoreWindowBuilder.BuildBackdrop(table, manager);
        PlayersBuilder.Build(table, manager);
        ScoreBoardBuilder.Build(table, manager);
        CardRowsBuilder.Build(table, manager);
        CutBuilder.Build(table, manager);
        PileBuilder.Build(table, manager);

        // Over the pile's panel, which it stands on; it ends left of the deck place, so a raised start card stays whole.
        ManualScoreWindowBuilder.Build(table, manager);
        PlayersBuilder.BuildMarkers(table, manager);
        MainButtonsBuilder.Build(table, manager);
        ScoreDisplayBuilder.Build(table, manager);
        SkipButtonBuilder.Build(table, manager);
        manager.InitTableRows();
        MakeRoomForBanner(table);

        // The tutorial's overlay is in place before the controllers that register with it wake.
        manager.Parts.guide = Tutorial.GuideOverlayBuilder.Build(flow);

        managerObject.SetActive(true);
        return manager;
    }

    /// <summary>
    /// The advertising banner takes the bottom of the screen: the table shrinks evenly towards its top edge
    /// so that the buttons and labels under the hand stay above the banner, not only the hand.
    /// </summary>
    private static void MakeRoomForBanner(RectTransform table)
    {
        var banner = AdManager.BannerHeight_Canvas;
        var height = table.Size.Y;
        if (banner <= 0f || height <= banner)
        {
            return;
        }

        var scale = (height - banner) / height;
        table.Pivot = new Vector2(0.5f, 0f);
        table.LocalScale = new Vector3(scale, scale, 1f);
    }
}
