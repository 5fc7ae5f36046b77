/*
 * Queues score pop-ups on a board fixture, runs the headless host for measured times, and compares
 * the pop-up texts with where the pegs stand. A null player means the user's side; the AI means
 * the computer's. Queuing a pop-up does not move a peg by itself: the peg hops when the pop-up
 * plays, so each check depends on the time run before it.
 */
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Tests.Table.Board;

namespace Cribbage.Tests.Table.ScorePopups;

public class ScorePopupTests : BoardFixture
{
    private AI computer => Manager.ai!;

    private int UserTotal => UserPegs.GetFirstFlagItem().score;

    private int AiTotal => AiPegs.GetFirstFlagItem().score;

    [Fact]
    public void TwoScoresOfOneCardHopThePegTwiceAtTheirTimes()
    {
        Popups.GetPeggingScore(null, PlayScoreType._15, 2, 0.35f);
        Popups.GetPeggingScore(null, PlayScoreType.Pair, 2, -1f);

        // With 0.35 s given for the first pop-up, the peg is still on 0 after 0.3 s and on 2 after
        // 0.4 s. The second has to wait its turn and moves the peg to 4 between 1.4 s and 1.5 s.
        Host.RunSeconds(0.3f);
        Assert.Equal(0, UserTotal);
        Host.RunSeconds(0.1f);
        Assert.Equal((2, "<size=110>FIFTEEN</size>", "+2 pts!"), (UserTotal, Popups.user!.mainText!.Value, Popups.user.mainText2!.Value));
        Host.RunSeconds(1f);
        Assert.Equal(2, UserTotal);
        Host.RunSeconds(0.1f);
        Assert.Equal((4, "<size=110>PAIR</size>"), (UserTotal, Popups.user.mainText.Value));
        Assert.Equal(4, LitScore(UserTrack));
        // Two hops use both pegs: one stays on 2, the score before the pair, and the other goes
        // ahead to 4.
        Assert.Equal((2, 4), UserPegScores);
    }

    [Fact]
    public void BothSidesPlayAtOnceAndThePopupsPlayUntilBothQueuesAreEmpty()
    {
        Popups.GetPeggingScore(null, PlayScoreType.Go, 1, -1f);
        Popups.GetPeggingScore(computer, PlayScoreType._31, 2, -1f);
        Popups.GetPeggingScore(computer, PlayScoreType.Last, 1, -1f);
        Host.RunFrame();

        // One frame starts the first pop-up of both sides, giving 1 and 2 points, while the count
        // still includes the computer's waiting third one.
        Assert.Equal((1, 2, 3), (UserTotal, AiTotal, Popups.count));
        Host.RunSeconds(1.2f);
        Assert.True(Popups.isPlaying, "the computer's second pop-up still plays");
        Assert.False(Popups.user!.isPlaying);
        Assert.Equal(3, AiTotal);
        Host.RunSeconds(1.1f);
        Assert.False(Popups.isPlaying);
        Assert.Equal(0, Popups.count);
    }

    [Fact]
    public void The24FlowSumsTheGroupsInTheHandBoxAndTheTotalHopsOnce()
    {
        var sums = new List<string>();
        foreach (var (type, points) in new[] { (HandScoreType._15, 2), (HandScoreType._15, 2), (HandScoreType.Run, 3) })
        {
            Popups.GetScoringScore(null, type, points, isMuggins: false);
        }

        Popups.GetFinalHandScore(null, 7, isMuggins: false);
        var box = Popups.user!.scoringScoreText2!;
        // The box adds up the groups 2, 2 and 3 as 2, 4 and 7. The peg must stay on 0 at each
        // sample, because the groups only show points and the final total moves the peg.
        for (var i = 0; i < 3; i++)
        {
            Host.RunSeconds(1.95f);
            sums.Add($"{Popups.user.scoringScoreText1!.Value} {box.Value} {Popups.user.scoringScoreText3!.Value}");
            Assert.Equal(0, UserTotal);
        }

        Host.RunSeconds(0.2f);
        Assert.Equal(["HAND 2 POINTS", "HAND 4 POINTS", "HAND 7 POINTS"], sums);
        Assert.Equal((7, "7 POINTS FOR THE HAND"), (UserTotal, Popups.user.mainText!.Value));
        // The second peg is still on 0, which proves a single hop of 7 and not one hop for each
        // group.
        Assert.Equal((7, 0), UserPegScores);
        Host.RunSeconds(1.7f);
        Assert.False(Popups.isPlaying);
        Assert.False(Popups.user.scoringScoreObj!.GameObject.ActiveSelf, "the total puts the box away");
    }

    [Fact]
    public void The25FlowKeepsARunningSumThatTheNextHandRestarts()
    {
        Popups.Flow = PlayFlow.Flow25;
        var shown = new List<string>();
        void Group(int points) => Popups.GetScoringScore(computer, HandScoreType.Pair, points, isMuggins: false);
        Group(2);
        Group(2);
        Group(3);
        Popups.GetFinalHandScore(computer, 7, isMuggins: false);
        // This group is queued behind the total, so it belongs to the next hand: the sum must read
        // 4, not 7 + 4 = 11. No total follows it, so the computer's peg stays on 7.
        Group(4);
        var sum = Popups.ai!.scoringSumText!;
        for (var i = 0; i < 3; i++)
        {
            Host.RunSeconds(1.75f);
            shown.Add(sum.Value);
        }

        Host.RunSeconds(0.25f);
        Assert.Equal((7, "7 POINTS FOR THE HAND"), (AiTotal, Popups.ai.mainText!.Value));
        Host.RunSeconds(1.75f + 1.75f);
        shown.Add(sum.Value);
        Assert.Equal(["+2 pts!", "+4 pts!", "+7 pts!", "+4 pts!"], shown);
        Assert.Equal(7, AiTotal);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.2f)]
    public void AMugginsTotalOfNothingShowsNothingAndMovesNoPeg(bool flow25, float occupies)
    {
        // In the 25 flow the empty total may hold the queue for 0.2 s; in the 24 flow it must be
        // gone within the 0.05 s margin.
        Popups.Flow = PlayFlow.Of(flow25);

        Popups.GetFinalHandScore(null, 0, isMuggins: true);
        Host.RunSeconds(occupies + 0.05f);

        Assert.False(Popups.isPlaying);
        Assert.False(Popups.user!.mainText!.GameObject.ActiveSelf);
        Assert.Equal((0, 0), UserPegScores);
    }

    [Fact]
    public void ClearingDropsThePopupsReleasesTheWaitAndPutsTheBoardInStepWithTheRecord()
    {
        Game.userScore.val = 5;
        Popups.GetPeggingScore(null, PlayScoreType._15, 2, -1f);
        // The record is set by hand to run ahead of the pegs. The two pop-ups would only bring the
        // peg to 2 + 2 = 4, so a final 7 can only come from the record.
        Game.userScore.val = 7;
        Popups.GetPeggingScore(null, PlayScoreType.Pair, 2, -1f);
        CommonData.WaitSignal.ready = false;
        Host.RunSeconds(0.2f);

        Popups.Clear();
        // Long enough for a pop-up left in the queue to play and spoil the checks below.
        Host.RunSeconds(2f);

        Assert.True(CommonData.WaitSignal.ready);
        Assert.False(Popups.isPlaying);
        Assert.Equal((7, 2), UserPegScores);
        Assert.Equal(7, LitScore(UserTrack));
        Assert.False(Popups.user!.mainText!.GameObject.ActiveSelf);
    }
}
