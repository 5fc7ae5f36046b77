/*
 * Plays the tutorial's scripted round once per flow and compares what was seen with fixed tables.
 * A GuidePlayer acts through GameDriver until the results dialog opens, gathering the tips and the
 * pegging on the way. The test then checks the totals in the tutorial's own record and that the
 * ordinary game's record is still untouched.
 */
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Playtest;
using Cribbage.Table;
using Cribbage.Tutorial;
using Engine.Platform;

namespace Cribbage.Tests.Tutorial;

/// <summary>The tutorial from the first launch's "Sure" to the normal game, played through the screen in both flows.</summary>
public class WholeTutorialTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tutorial-" + Guid.NewGuid().ToString("N"));
    private GameSession? session;

    public void Dispose()
    {
        session?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    public void TheScriptedRoundShowsEveryTipInOrderPegsAsScriptedAndEndsAtItsTotals(int flow)
    {
        RandomSource.Reset(7);
        session = GameSession.Launch(dataFolder, flow);
        // Kept from continuing at the results, so the run stops there with the guide's scoring
        // state and totals still in place to be read.
        var player = new GuidePlayer(session) { ContinuesAtResults = false };
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        // Hooked to the host's frames before play starts, so looking does not depend on when the
        // player acts.
        session.Host.FrameRan += player.Look;

        GameDriver.PlayUntil(session, player.Act, watch, () => DialogManager.instance?.CurrentDialog is ScoringDialog, "the tutorial's results", 600f);

        Assert.Equal(flow == 24 ? Tips24 : Tips25, player.Tips);
        Assert.Equal(flow == 24 ? Pegging24 : Pegging25, player.Pegging);
        Assert.Empty(player.WrongCardsPlayed);
        var record = DataManager.instance!.GetData<GuideGamePlayData>();
        // These totals include the counting after the pegging: flow 24 pegs 10 to 0 and ends 18 to
        // 16, flow 25 pegs 11 to 0 and ends 22 to 4.
        Assert.Equal(flow == 24 ? (18, 16) : (22, 4), (record.userScore.val, record.aiScore.val));
        Assert.IsType<GuideScoringState>(session.Manager!.state);
        Assert.Equal((string.Empty, 0, 0, 0), (GameSession.Game.gamePlayType.val, GameSession.Game.userScore.val, GameSession.Game.aiScore.val, GameSession.Game.roundCount.val));
        Assert.Empty(session.Errors);
    }

    // The tips of each flow in the order the Parts' scripts give them.
    private static readonly string[] Tips24 =
    [
        GuideDealCardsState.Tip24Players,
        GuideDealCardsState.Tip24Objective,
        GuideDealCardsState.Tip24Dealt,
        GuideDisCardState.Tip24Crib,
        GuidePlayCardsState.Tip24Opening,
        GuidePlayCardsState.Tip24Pair,
        GuidePlayCardsState.Tip24ThirtyOne,
        GuidePlayCardsState.Tip24Fifteen,
        CardPileCtrl.GuideEndTip24,
        GuideScoringState.Tip24End,
    ];

    /// <summary>
    /// Compared by position, so a missing, repeated or misplaced tip fails; a new tip must go in
    /// where it is shown.
    /// </summary>
    private static readonly string[] Tips25 =
    [
        GuideDealCardsState.Tip25Welcome,
        GuideDealCardsState.Tip25Objective,
        GuideDealCardsState.Tip25Cut,
        GuideDealCardsState.Tip25LowerCut,
        GuideDisCardState.Tip25Crib,
        GuideDisCardState.Tip25Jacks,
        GuideDisCardState.Tip25Start,
        GuidePlayCardsState.Tip25Fifteen,
        GuidePlayCardsState.Tip25Run,
        GuidePlayCardsState.Tip25Ace,
        GuidePlayCardsState.Tip25ThirtyOne,
        GameGuideCtrl.Play4Tip,
        GuidePlayCardsState.Tip25Tens,
        CardPileCtrl.GuideEndTip25,
        GuideScoringState.Tip25End,
    ];

    // After each card: the running count, the user's total and the computer's (the tables of the scripted play).
    private static readonly (int, int, int)[] Pegging24 =
        [(8, 0, 0), (16, 2, 0), (26, 2, 0), (31, 4, 0), (9, 4, 0), (15, 6, 0), (23, 6, 0), (31, 10, 0)];

    /// <summary>
    /// Cards 7 and 8 make fifteen for 2, then 5 and 6 complete a run of four for 4. An ace and a 4
    /// reach 31 for 2, the count restarts, and 10 and 5 give 2 for fifteen plus 1 for the last
    /// card: 11.
    /// </summary>
    private static readonly (int, int, int)[] Pegging25 =
        [(7, 0, 0), (15, 2, 0), (20, 2, 0), (26, 6, 0), (27, 6, 0), (31, 8, 0), (10, 8, 0), (15, 11, 0)];
}
