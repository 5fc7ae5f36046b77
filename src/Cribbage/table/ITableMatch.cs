using Cribbage.App.Data;
using Cribbage.Rules;

namespace Cribbage.Table;

/// <summary>
/// The match as the table's parts see it: the record they show, the parts they work with, the user's side and
/// the one booking step a part starts itself. A part holds its match only through this, so the table does not
/// depend on the match's controller or its states.
/// </summary>
public interface ITableMatch
{
    /// <summary>The game in progress (the tutorial's own while one runs); none while the application quits.</summary>
    GamePlayData? ActiveRecord { get; }

    /// <summary>The parts of the table the match plays on.</summary>
    TableParts Parts { get; }

    /// <summary>True while a tutorial state is current.</summary>
    bool IsGuideState { get; }

    /// <summary>The user's side.</summary>
    Player? User { get; }

    /// <summary>Recomputes and stores both skunk lines for the totals of the active record.</summary>
    void CheckAndSkunk();

    /// <summary>
    /// The record a table part shows: its match's active one, or the normal game's when it belongs to no match
    /// (a board shown outside a match, such as a check scene, reads the saved game).
    /// </summary>
    static GamePlayData? RecordOf(ITableMatch? match) =>
        match is not null ? match.ActiveRecord : DataManager.instance?.GetData<GamePlayData>();
}
