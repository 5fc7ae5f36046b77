namespace Cribbage.Match;

/// <summary>
/// The discard: each player lays two of six cards into the dealer's crib. The crib controller takes the
/// cards on and starts the pegging once the start card has turned.
/// </summary>
public sealed class DisCardState : MatchState
{
    public override void OnEnter()
    {
        Manager.StopPhaseSteps();
        Manager.HidePlayerCommitFlag();
        SavePhase(GameStateNames.DisCard);
    }

    public override void OnExit()
    {
        Manager.StopPhaseSteps();
        Manager.CheckAndSkunk();
    }

    public override void LoadData()
    {
        Manager.StopPhaseSteps();
        LoadPlayerTypes();
        Manager.HidePlayerCommitFlag();
        Manager.CheckAndSkunk();
    }
}
