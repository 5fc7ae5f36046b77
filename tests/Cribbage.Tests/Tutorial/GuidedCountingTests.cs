/*
 * Plays whole tutorial sessions in both flows and watches the counting frame by frame through the
 * host's FrameRan event, so that texts shown only briefly are noticed too. The runs that reach the
 * results dialog must end with the same scores, 18 to 16 in the 24 flow and 22 to 4 in the 25
 * flow, whether the count ran through, was skipped or was replayed.
 */
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Rules;
using Cribbage.Tutorial;
using Engine.UI;

namespace Cribbage.Tests.Tutorial;

/// <summary>The tutorial's counting: the computer's hand by its total only, the skip, the replay and the simple-counting setting.</summary>
public class GuidedCountingTests
{
    private static GuideGamePlayData Record => DataManager.instance!.GetData<GuideGamePlayData>();

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    public void TheComputersHandShowsOnlyItsTotalAndTheUsersCountsShowEveryGroupEvenWithSimpleCounting(int flow)
    {
        using var stage = new TutorialSession(flow);
        // Simple counting is switched on so that the group texts expected from the user's counts
        // prove that the tutorial ignores the setting.
        DataManager.instance!.GetData<SettingData>().fastCounting.val = true;
        var popUps = stage.Manager.playerGetScoreCtrl!;
        var computerTexts = new HashSet<string>();
        var userTexts = new HashSet<string>();
        var skipShown = false;
        stage.Session.Host.FrameRan += () =>
        {
            // The pegging uses the same pop-up texts, so frames outside the counting are left out.
            if (stage.Manager.state is not GuideScoringState)
            {
                return;
            }

            skipShown |= stage.Manager.skipBtn!.GameObject.ActiveSelf;
            Note(computerTexts, popUps.ai!);
            Note(userTexts, popUps.user!);
        };

        stage.PlayUntil(() => DialogManager.instance?.CurrentDialog is ScoringDialog, "the tutorial's results");

        Assert.All(computerTexts, text => Assert.EndsWith("POINTS FOR THE HAND", text));
        // A text other than a total can only be a group, so one such text shows that the user's
        // hand was counted in steps.
        Assert.Contains(userTexts, text => !text.Contains("POINTS FOR THE"));
        Assert.False(skipShown);
        Assert.Equal(flow == 24 ? (18, 16) : (22, 4), (Record.userScore.val, Record.aiScore.val));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    public void ASkipDuringTheUsersHandShowsTotalsOnlyAndBooksEveryPoint(int flow)
    {
        using var stage = new TutorialSession(flow);
        var manager = stage.Manager;
        stage.PlayUntil(() => manager.state is GuideScoringState && manager.skipBtn!.GameObject.ActiveInHierarchy, "the skip of the user's count");
        stage.Session.Host.Click(manager.skipBtn!);
        // The pop-up that was on screen at the click gets two frames to go away before the watch
        // below begins.
        stage.Session.Host.RunFrames(2);
        var groups = new HashSet<string>();
        stage.Session.Host.FrameRan += () =>
        {
            if (manager.playerGetScoreCtrl!.user!.mainText is { IsActiveAndEnabled: true } text && !text.Value.Contains("POINTS FOR THE"))
            {
                groups.Add(text.Value);
            }
        };

        stage.PlayUntil(() => DialogManager.instance?.CurrentDialog is ScoringDialog, "the tutorial's results");

        // Pop-up names are wrapped in a size tag, so a '<' in a collected text would reveal a
        // group shown after the skip.
        Assert.DoesNotContain(groups, text => text.Contains("POINTS FOR") || text.Contains('<'));
        Assert.Equal(flow == 24 ? (18, 16) : (22, 4), (Record.userScore.val, Record.aiScore.val));
        // The hand and the crib are checked separately: the skip comes during the hand, yet the
        // crib counted after it must be booked in full as well.
        Assert.Equal((flow == 24 ? 4 : 8, flow == 24 ? 4 : 3), (Record.userCurRoundHand.val, Record.userCurRoundCrib.val));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    public void TheUsersDelayWaitsExactlyWhileTheScorePopUpsPlay(int flow)
    {
        using var stage = new TutorialSession(flow);
        var manager = stage.Manager;
        var (playing, idle, mismatches) = (0, 0, 0);
        stage.Session.Host.FrameRan += () =>
        {
            var busy = manager.playerGetScoreCtrl!.isPlaying;
            (playing, idle) = busy ? (playing + 1, idle) : (playing, idle + 1);
            // The delay must keep waiting exactly when pop-ups play; a frame where the two differ
            // adds one.
            mismatches += manager.user!.delay!.KeepWaiting == busy ? 0 : 1;
        };

        stage.PlayUntil(() => manager.state is GuideScoringState, "the tutorial's counting");

        Assert.Equal(0, mismatches);
        // Without frames of both kinds, zero mismatches would prove nothing.
        Assert.True(playing > 0 && idle > 0, $"{playing} frames with pop-ups, {idle} without");
    }

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    public void AReplayDuringACountStopsItFirstBooksNothingTwiceAndEndsOnce(int flow)
    {
        using var stage = new TutorialSession(flow);
        var manager = stage.Manager;
        // Stops in the middle of a count with hand points already recorded, the moment at which a
        // replay could book them a second time.
        stage.PlayUntil(() => manager.state is GuideScoringState && manager.user!.type == PlayerType.Banker && manager.ScorePopUpsPlaying
            && Record.userCurRoundHand.val > 0, "the user's count");
        var cribTotals = 0;
        var shown = false;
        stage.Session.Host.FrameRan += () =>
        {
            // Counts appearances, not frames: a total is added only when the frame before did not
            // show it. Hidden, shown, shown, hidden therefore counts as one.
            var now = manager.playerGetScoreCtrl!.user!.mainText is { IsActiveAndEnabled: true } text && text.Value.EndsWith("POINTS FOR THE CRIB");
            cribTotals += now && !shown ? 1 : 0;
            shown = now;
        };
        // Keeps the session's player from leaving the results, so the ten seconds run there would
        // expose a second ending.
        stage.Player.ContinuesAtResults = false;

        manager.OnReplayBtn();
        stage.PlayUntil(() => DialogManager.instance?.CurrentDialog is ScoringDialog, "the tutorial's results");
        stage.Session.Host.RunSeconds(10f);

        Assert.Equal(1, cribTotals);
        Assert.Equal(flow == 24 ? (18, 16) : (22, 4), (Record.userScore.val, Record.aiScore.val));
    }

    /// <summary>
    /// Ignores inactive and empty texts. The set keeps one entry for a text however many frames
    /// show it.
    /// </summary>
    private static void Note(HashSet<string> texts, Cribbage.Table.ScorePopups.PlayerGetScoreShow show)
    {
        if (show.mainText is { IsActiveAndEnabled: true } text && text.Value.Length > 0)
        {
            texts.Add(text.Value);
        }
    }
}
