using Cribbage.Table;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The running count beside the pegging pile.</summary>
    public CardPileScoreSum? scoreSum;

    public void ShowScoreSum() => scoreSum?.Show();

    public void HideScoreSum() => scoreSum?.Hide();

    public void UpdateScoreSum(int sum) => scoreSum?.Set(sum);
}
