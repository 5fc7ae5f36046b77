using Cribbage.Rules;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The test tools' shortcut to the end of a game: the player's total goes to 120.</summary>
    public const int ScoreTestTotal = 120;

    private void UserScoreTest() => ScoreTest(user!);

    private void AIScoreTest() => ScoreTest(ai!);

    private void ScoreTest(Player of)
    {
        if (IsGuideState || ActiveRecord is not { gameOver.val: false } record)
        {
            return;
        }

        var total = of is User ? record.userScore : record.aiScore;
        if (total.val >= ScoreTestTotal)
        {
            return;
        }

        total.val = ScoreTestTotal;
        Parts.playerScore?.SetScore(of, ScoreTestTotal);
        Parts.scoreboardCtrl?.LoadData();
    }
}
