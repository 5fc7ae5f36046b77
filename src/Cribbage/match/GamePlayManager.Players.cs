using Cribbage.App.Data;
using Cribbage.App.Timing;
using Cribbage.Rules;
using Cribbage.Table;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    public User? user;

    public AI? ai;

    Player? ITableMatch.User => user;

    AI? ICardRowMatch.AI => ai;

    Player ICardRowMatch.Dealer => banker;

    Player? ICardRowMatch.LastCommitter
    {
        get => lastCommint;
        set => lastCommint = value;
    }

    CoroCtrl ICardRowMatch.StepHost => curStateCoroCtrl;

    CribDiscard ICardRowMatch.Discard => discard;

    /// <summary>True while a tutorial state is current.</summary>
    public bool IsGuideState => state is IGuideState;

    /// <summary>
    /// The game in progress: the tutorial's own record while a tutorial state is current, else the normal
    /// game's; none while the application quits and the records are gone.
    /// </summary>
    public GamePlayData? ActiveRecord =>
        DataManager.instance is not { } dataManager ? null
        : IsGuideState ? dataManager.GetData<GuideGamePlayData>()
        : dataManager.GetData<GamePlayData>();

    /// <summary>The dealer.</summary>
    public Player banker => user!.type == PlayerType.Banker ? user : ai!;

    /// <summary>The non-dealer.</summary>
    public Player player => user!.type == PlayerType.Banker ? ai! : user;

    public Type? GetCurStateType() => state?.GetType();

    /// <summary>Whether the current state is an <typeparamref name="S"/> or derives from it.</summary>
    public bool CompareStateType<S>() => state is S;

    public Player GetPlayer(PlayerType type) => type == PlayerType.Banker ? banker : player;

    public Player GetOtherPlayer(Player of) => of.type == PlayerType.Banker ? player : banker;

    public Player GetOtherPlayer(PlayerType type) => type == PlayerType.Banker ? player : banker;

    /// <summary>The other side than <paramref name="of"/>, whatever the roles (they are equal before the cut).</summary>
    public Player OpponentOf(Player of) => ReferenceEquals(of, user) ? ai! : user!;

    /// <summary>The dealer and the non-dealer change roles; both roles are written to the active record.</summary>
    public void SwitchPlayerType()
    {
        (ai!.type, user!.type) = ai.type == PlayerType.Player
            ? (PlayerType.Banker, PlayerType.Player)
            : (PlayerType.Player, PlayerType.Banker);
        if (ActiveRecord is { } record)
        {
            record.aiType.val = ai.type;
            record.userType.val = user.type;
        }
    }
}
