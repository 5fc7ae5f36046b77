/*
 * Checks the analytics events raised by the match controller when it books points and ends a game.
 * Each test writes scores and totals straight into the game records, makes one controller call,
 * and compares the events in the order SentEvents received them.
 */
using Cribbage.App.Data;
using Cribbage.Rules;
using Cribbage.Services;
using Cribbage.Table;
using Cribbage.Tests.Match;

namespace Cribbage.Tests.Services;

/// <summary>The events the match controller raises as points are booked and a game ends.</summary>
public class GameEventsTests : IDisposable
{
    private readonly MatchStage stage = new MatchStage().Started();
    private readonly SentEvents sent = new();

    public void Dispose()
    {
        sent.Dispose();
        stage.Dispose();
        CommonData.IsGameReporting = false;
    }

    /// <summary>
    /// A line counts as passed when before &lt; line &lt;= before + points: 15 + 30 = 45 passes 20
    /// and 40, 19 + 1 reaches 20, and 20 + 19 = 39 passes none. The opponent's points report
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 15, 30, new[] { "20", "40" })]
    [InlineData(true, 19, 1, new[] { "20" })]
    [InlineData(true, 20, 19, new string[0])]
    [InlineData(false, 15, 30, new string[0])]
    public void EachScoreLineTheUserPassesIsReportedOnceInAscendingOrder(bool isUser, int before, int points, string[] lines)
    {
        var game = MatchStage.Game;
        game.gameLevel.val = GameLevel.Pro;
        (isUser ? game.userScore : game.aiScore).val = before;
        Player player = isUser ? stage.Manager.user! : stage.Manager.ai!;

        stage.Manager.GetPeggingScore(player, new PlayCardScoreInfo(PlayScoreType._15, points), -1f, getScore: true);

        var passed = sent.Named("LevelPassState").ToList();
        Assert.All(passed, e => Assert.Equal("pro", e.Key));
        Assert.Equal(lines, passed.Select(e => e.Value));
    }

    [Theory]
    [InlineData(true, "Win", "2")]
    [InlineData(false, "Lose", "3")]
    public void AGameOverReportsItsResultTheRoundsTheGamesAndTheMilestoneCheckInOrder(bool userWins, string result, string games)
    {
        var totals = DataManager.instance!.GetData<TotalUserGameData>();
        totals.allRound = 7;
        // The user ends with two wins in both rows, since a win adds one to the 1 set here. The
        // games total is then 2 after the win, or 2 wins plus the new loss = 3, and both rows
        // check milestone 2.
        totals.easy.wins = userWins ? 1 : 2;
        var game = MatchStage.Game;
        game.gameLevel.val = GameLevel.Easy;
        (userWins ? game.userScore : game.aiScore).val = 121;
        CommonData.InterADShowCount = 3;
        Strategy.Strategy2_5.TestVal = (int)Strategy2_5Type.Default;
        Strategy.Strategy2_5.StartTest();
        // Clearing waits for the queue first, so no event from the setup can slip into the
        // expected list.
        sent.Clear();

        stage.Manager.GameOver(userWins ? stage.Manager.user! : stage.Manager.ai!);

        Assert.Equal(
            [("LevelPassState", "easy", result), ("TestGameFlowV25_roundPlayed_default", "type", "1"), ("RoundPlayed", "group0", "7"), ("GamePlayed", "group0", games), ("AdjustStatus", "WinCount2", "yes")],
            sent.All.Select(e => (e.Name, e.Key, e.Value)));
        Assert.Equal(1, SaveTool.GetInt(FirebaseManager.RoundPlayedKey));
    }
}
