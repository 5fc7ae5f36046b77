using Cribbage.App.Data;
using Cribbage.Table.Board;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    public PlayerScore? playerScore;

    public GameScoreBoardCtrl? scoreboardCtrl;

    /// <summary>
    /// The record the table shows: the active one while a match controller runs, else the normal game's (a
    /// board shown outside a match, such as a check scene, reads the saved game).
    /// </summary>
    public static GamePlayData? ActiveGameRecord =>
        instance is { } manager ? manager.ActiveRecord : DataManager.instance?.GetData<GamePlayData>();
}
