namespace Cribbage.App.Data;

/// <summary>
/// Statistics per level that the user can reset. Plain members: whoever changes one marks the record with
/// <see cref="GameDataBase.SetDirty"/>.
/// </summary>
public class UserGameData : GameDataBase
{
    public UserGameDataItem easy = new();
    public UserGameDataItem standard = new();
    public UserGameDataItem pro = new();

    /// <summary>The item of the level; a value outside the levels gives <see cref="easy"/>.</summary>
    public UserGameDataItem GetItem(GameLevel level) => level.Pick(easy, standard, pro);

    public int GetTotalGameCount() => easy.wins + easy.losses + standard.wins + standard.losses + pro.wins + pro.losses;

    public int GetTotalWinCount() => easy.wins + standard.wins + pro.wins;

    public override void Init()
    {
    }
}
