namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    public void ShowPlayerScore() => Parts.playerScore?.Show();

    public void HidePlayerScore() => Parts.playerScore?.Hide();

    /// <summary>
    /// The score labels: restored from the active record with the pegs (<paramref name="isLoadData"/>), or
    /// only the labels set from the totals.
    /// </summary>
    public void UpdatePlayerScore(bool isLoadData)
    {
        if (Parts.playerScore is null || ActiveRecord is not { } record)
        {
            return;
        }

        if (isLoadData)
        {
            Parts.playerScore.LoadData();
            return;
        }

        Parts.playerScore.SetScore(ai, record.aiScore.val);
        Parts.playerScore.SetScore(user, record.userScore.val);
    }
}
