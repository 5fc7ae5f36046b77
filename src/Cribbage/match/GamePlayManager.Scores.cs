namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    public void ShowPlayerScore() => playerScore?.Show();

    public void HidePlayerScore() => playerScore?.Hide();

    /// <summary>
    /// The score labels: restored from the active record with the pegs (<paramref name="isLoadData"/>), or
    /// only the labels set from the totals.
    /// </summary>
    public void UpdatePlayerScore(bool isLoadData)
    {
        if (playerScore is null || ActiveRecord is not { } record)
        {
            return;
        }

        if (isLoadData)
        {
            playerScore.LoadData();
            return;
        }

        playerScore.SetScore(ai, record.aiScore.val);
        playerScore.SetScore(user, record.userScore.val);
    }
}
