/*
 * Drives the peg board through score changes and compares three things that must agree: the holes
 * lit on the track, the scores and places of a player's two pegs, and the pre-scores stored in
 * Game. A test adds points through Board, or restores them through Scores.LoadData, then reads the
 * result back. Added points move a peg by an animated hop, so SettleHops runs between moves and
 * before positions are checked.
 */
using Cribbage.Table.Board;

namespace Cribbage.Tests.Table.Board;

public class PegBoardTests : BoardFixture
{
    [Fact]
    public void ANewGameLightsOnlyTheStartHolesAndPutsEachPegOnItsOwnStartHole()
    {
        (Game.preUserScore.val, Game.preAIScore.val) = (17, 23);

        // The pre-scores are set to 17 and 23 first, so the zeros checked below can only come from
        // this reset.
        Board.ResetScore();

        Assert.Equal((0, 0), (LitScore(UserTrack), LitScore(Board.aiPoints!)));
        // The pegs start on different holes, flag1 on index 1 and flag2 on index 0, so neither
        // hides the other.
        Assert.True(StandsOn(UserPegs.flag1, UserTrack.points[1]) && StandsOn(UserPegs.flag2, UserTrack.points[0]));
        Assert.Equal((0, 0), (Game.preUserScore.val, Game.preAIScore.val));
    }

    // Each row adds the scores in turn; the pegs leapfrog, the back one hopping past the front one.
    [Theory]
    [InlineData(new[] { 3 }, 3, 0)]
    [InlineData(new[] { 3, 4 }, 3, 7)]
    [InlineData(new[] { 3, 4, 2 }, 9, 7)]
    [InlineData(new[] { 3, 0 }, 3, 0)]
    [InlineData(new[] { 100, 30 }, 100, 130)]
    [InlineData(new[] { 100, 30, 5 }, 100, 130)]
    public void ScoresLeapfrogThePegsAndStopPast121(int[] scores, int first, int second)
    {
        // For 3, 4, 2 the first peg goes to 3, the second to 7, and the first then passes it to 9.
        // A score of 0 moves nothing.
        foreach (var score in scores)
        {
            Board.UserAddScore(score, recordPreScore: true);
            SettleHops();
        }

        // A peg keeps its raw score: 100 + 30 leaves the front peg at 130 while only 121 holes are
        // lit. A further 5 moves no peg.
        var total = Math.Min(scores.Sum(), GameScoreBoardPoints.MaxScore);
        Assert.Equal((first, second), UserPegScores);
        Assert.Equal(total, LitScore(UserTrack));
        var front = UserPegs.GetFirstFlagItem();
        Assert.True(StandsOn(front, UserTrack.GetPointPosition(front.score)), "the front peg stands on the hole of the total (121 at most)");
    }

    [Fact]
    public void AScoringMoveRecordsWhereTheBackPegStartedOnlyWhenAsked()
    {
        Board.UserAddScore(5, recordPreScore: true);
        SettleHops();
        Board.UserAddScore(6, recordPreScore: false);
        SettleHops();

        // Had the second move been recorded, this would be 5. The third move stores 11, the total
        // of 5 + 6 before its own 2 points are added.
        Assert.Equal(0, Game.preUserScore.val);
        Board.UserAddScore(2, recordPreScore: true);
        SettleHops();
        Assert.Equal(11, Game.preUserScore.val);
    }

    [Fact]
    public void AHopLastsItsSquashFlightAndLandingAndLiftsThePegAboveTheOthers()
    {
        Board.AIAddScore(2, recordPreScore: true);
        var hopping = Board.aiflag!.flag1.Flag;
        Host.RunSeconds(0.4f);

        Assert.True(Board.isPlaying);
        // The hopping peg must be the last child of its parent, because later siblings are drawn
        // over earlier ones.
        Assert.Same(hopping, hopping.Parent!.Children[^1]);
        Host.RunSeconds(0.3f);
        Assert.True(Board.isPlaying, "a hop lasts 0.76 s");
        Host.RunSeconds(0.1f);
        Assert.False(Board.isPlaying);
    }

    [Theory]
    [InlineData(45, 38, 45, 38)]
    [InlineData(12, 0, 12, 0)]
    [InlineData(0, 0, 0, 0)]
    public void ARestorePlacesThePegsFromTheRecordWithoutTrailOrHop(int total, int pre, int first, int second)
    {
        // The hop is left unsettled on purpose: the restore has to end a move in progress along
        // with its trail.
        Board.UserAddScore(9, recordPreScore: true);
        (Game.userScore.val, Game.preUserScore.val) = (total, pre);

        Scores.LoadData();

        Assert.False(Board.isPlaying);
        Assert.Equal((first, second), UserPegScores);
        Assert.Equal(total, LitScore(UserTrack));
        // A score of 0 has no scoring hole, so each peg is expected on its own start hole instead
        // of at GetPointPosition(0).
        Assert.True(StandsOn(UserPegs.flag1, total == 0 ? UserTrack.points[1] : UserTrack.GetPointPosition(total)));
        Assert.True(StandsOn(UserPegs.flag2, pre == 0 ? UserTrack.points[0] : UserTrack.GetPointPosition(pre)), "a pre-score of 0 is the second peg's own hole");
        Assert.False(UserPegs.flag1.trail!.Emitting || UserPegs.flag2.trail!.Emitting);
    }

    [Fact]
    public void SavingStoresEachPlayersBackPeg()
    {
        foreach (var score in new[] { 6, 4, 5 })
        {
            Board.UserAddScore(score, recordPreScore: false);
            Board.AIAddScore(score + 1, recordPreScore: false);
            SettleHops();
        }

        // The user's totals run 6, 10, 15 and the computer's 7, 12, 18, so the back pegs stand at
        // 10 and 12. No move recorded a pre-score, which leaves this call as the source of both
        // values.
        Board.SaveThisScoreState();

        Assert.Equal((10, 12), (Game.preUserScore.val, Game.preAIScore.val));
    }

    [Theory]
    [InlineData(-4, "0")]
    [InlineData(57, "57")]
    [InlineData(130, "121")]
    public void TheLabelHoldsTheScoreTo0To121(int score, string shown)
    {
        Scores.SetScore(null, score);

        Assert.Equal(shown, Scores.userScore!.Value);
    }

    [Fact]
    public void SkunkMarkersShowInThePictureOfThePlayerPastTheLine()
    {
        Board.OnShowSkunk1(isUser: false);
        Board.OnShowSkunk2(isUser: true);
        // Hiding the first marker must leave the second one showing.
        Board.HideSkunk1();

        Assert.False(Board.skunk1!.GameObject.ActiveSelf);
        Assert.True(Board.skunk2!.GameObject.ActiveSelf);
        Assert.Same(Board.skunkSprites[0], Board.skunk2.Sprite);
        Assert.Contains("OnShowSkunk2 True", Infos);
    }
}
