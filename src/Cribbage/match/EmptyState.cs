namespace Cribbage.Match;

/// <summary>The rest between a round's results and the next deal, and after a finished game; it ignores input.</summary>
public sealed class EmptyState : MatchState
{
    public override void OnEnter()
    {
        Manager.StopPhaseSteps();
        Manager.HideHaveCribFlag();
        SavePhase(GameStateNames.Empty);
    }

    public override void OnExit() => Manager.StopPhaseSteps();

    /// <summary>A restart while the round's results were shown goes on with the next deal.</summary>
    public override void LoadData()
    {
        Manager.StopPhaseSteps();
        LoadPlayerTypes();
        Manager.UpdateHaveCribFlag();
        Manager.ChangeState<DealCardsState>(false);
    }
}
