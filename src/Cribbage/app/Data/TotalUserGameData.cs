namespace Cribbage.App.Data;

/// <summary>
/// Lifetime totals per level, never reset. Plain members: whoever changes one marks the record with
/// <see cref="GameDataBase.SetDirty"/>.
/// </summary>
public class TotalUserGameData : GameDataBase
{
    public TotalUserGameDataItem easy = new();
    public TotalUserGameDataItem standard = new();
    public TotalUserGameDataItem pro = new();

    /// <summary>Rounds whose counting began, plus one for each game that ended during the pegging.</summary>
    public int allRound;

    /// <summary>The item of the level; a value outside the levels gives <see cref="easy"/>.</summary>
    public TotalUserGameDataItem GetItem(GameLevel level) => level.Pick(easy, standard, pro);

    public int GetTotalGameCount() => easy.wins + easy.losses + standard.wins + standard.losses + pro.wins + pro.losses;

    public int GetTotalWinCount() => easy.wins + standard.wins + pro.wins;

    public int GetTotalRound() => easy.totalRound + standard.totalRound + pro.totalRound;

    public override void Init()
    {
    }
}
