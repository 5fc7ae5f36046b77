using Cribbage.App.Data;

namespace Cribbage.Match;

/// <summary>
/// A state of the normal game: it always works on the normal game record, and ignores card input unless it
/// says otherwise.
/// </summary>
public abstract class MatchState : StateBase<GamePlayManager>, IGamePlayState
{
    protected GamePlayManager Manager => controller!;

    /// <summary>The normal game's record, fetched afresh each time since a new game replaces it.</summary>
    protected static GamePlayData Game => DataManager.instance!.GetData<GamePlayData>();

    public override void OnUpdate()
    {
    }

    public abstract void LoadData();

    public virtual void OnCardDown(int idx)
    {
    }

    public virtual void OnCardClick(int idx)
    {
    }

    public virtual void OnCardBeginDrag(int idx)
    {
    }

    public virtual void OnCardEndDrag(int idx)
    {
    }

    /// <summary>Writes this phase's name into the record, so a restart resumes here.</summary>
    protected void SavePhase(string name) => Game.gamePlayType.val = name;

    /// <summary>Both roles as the record holds them.</summary>
    protected void LoadPlayerTypes()
    {
        Manager.user!.type = Game.userType.val;
        Manager.ai!.type = Game.aiType.val;
    }
}
