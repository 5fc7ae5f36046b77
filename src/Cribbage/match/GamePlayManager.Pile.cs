using Cribbage.Rules;
using Cribbage.Table;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The running count beside the pegging pile.</summary>
    public CardPileScoreSum? scoreSum;

    public CardPileCtrl? cardPileCtrl;

    /// <summary>Who laid the last pegging card; set by the committing side, and by the pile when a play resumes.</summary>
    public Player? lastCommint;

    /// <summary>Whether pegging pop-ups still play; the pile waits for them before the play ends.</summary>
    public bool ScorePopupsBusy => false;

    public void ShowScoreSum() => scoreSum?.Show();

    public void HideScoreSum() => scoreSum?.Hide();

    /// <summary>Shows the pile's running count.</summary>
    public void UpdateScoreSum() => UpdateScoreSum(cardPileCtrl?.RunningCount ?? 0);

    public void UpdateScoreSum(int sum) => scoreSum?.Set(sum);

    /// <summary>The play of the round has ended: the round is counted, by hand when <paramref name="manual"/>.</summary>
    internal void OnPlayEnded(bool manual) => EnterCounting(manual);

    // Completed where the counting states are built.
    partial void EnterCounting(bool manual);
}
