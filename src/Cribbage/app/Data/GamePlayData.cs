using Cribbage.Rules;
using Engine.Json;

namespace Cribbage.App.Data;

/// <summary>
/// The game in progress, written phase by phase so that an interrupted game resumes where it stopped.
/// List cells start as empty lists, so a fresh record and a reloaded one behave alike; whoever changes a
/// list in place marks the record with <see cref="GameDataBase.SetDirty"/>.
/// </summary>
public class GamePlayData : GameDataBase, IGamePlayRecord
{
    /// <summary>Class name of the state a normal game is in.</summary>
    [field: Saved]
    public DataVal<string> gamePlayType { get; } = new("");

    /// <summary>The user's role this round.</summary>
    [field: Saved]
    public DataVal<PlayerType> userType { get; } = new(PlayerType.Player);

    /// <summary>The computer's role this round.</summary>
    [field: Saved]
    public DataVal<PlayerType> aiType { get; } = new(PlayerType.Player);

    /// <summary>The user's hand: six ids after the deal, the four kept after the discard; pegged cards stay in it.</summary>
    [field: Saved]
    public DataVal<List<int>> userCards { get; } = new([]);

    /// <summary>The computer's hand, as <see cref="userCards"/>.</summary>
    [field: Saved]
    public DataVal<List<int>> aiCards { get; } = new([]);

    /// <summary>The four crib cards.</summary>
    [field: Saved]
    public DataVal<List<int>> cribCards { get; } = new([]);

    /// <summary>The start card.</summary>
    [field: Saved]
    public DataVal<int> communityCard { get; } = new(0);

    /// <summary>The card shown face down on the deck under the start card.</summary>
    [field: Saved]
    public DataVal<int> bottomCard { get; } = new(0);

    /// <summary>The user's game total, 0 to 121.</summary>
    [field: Saved]
    public DataVal<int> userScore { get; } = new(0);

    /// <summary>The score at which the user's back peg stands.</summary>
    [field: Saved]
    public DataVal<int> preUserScore { get; } = new(0);

    /// <summary>The computer's game total, 0 to 121.</summary>
    [field: Saved]
    public DataVal<int> aiScore { get; } = new(0);

    /// <summary>The score at which the computer's back peg stands.</summary>
    [field: Saved]
    public DataVal<int> preAIScore { get; } = new(0);

    /// <summary>The computer's level for this game.</summary>
    [field: Saved]
    public DataVal<GameLevel> gameLevel { get; } = new(GameLevel.Standard);

    [field: Saved]
    public DataVal<int> userCurRoundPeg { get; } = new(0);

    [field: Saved]
    public DataVal<int> userCurRoundHand { get; } = new(0);

    [field: Saved]
    public DataVal<int> userCurRoundCrib { get; } = new(0);

    [field: Saved]
    public DataVal<int> aiCurRoundPeg { get; } = new(0);

    [field: Saved]
    public DataVal<int> aiCurRoundHand { get; } = new(0);

    [field: Saved]
    public DataVal<int> aiCurRoundCrib { get; } = new(0);

    /// <summary>Deals made in this game; 1 during the first round.</summary>
    [field: Saved]
    public DataVal<int> roundCount { get; } = new(0);

    /// <summary>The user's pegging points over the whole game.</summary>
    [field: Saved]
    public DataVal<int> playSocreSum { get; } = new(0);

    [field: Saved]
    public DataVal<int> handSocreSum { get; } = new(0);

    [field: Saved]
    public DataVal<int> cribSocreSum { get; } = new(0);

    /// <summary>The computer's pegging points over the whole game.</summary>
    [field: Saved]
    public DataVal<int> aiplaySocreSum { get; } = new(0);

    [field: Saved]
    public DataVal<int> aihandSocreSum { get; } = new(0);

    [field: Saved]
    public DataVal<int> aicribSocreSum { get; } = new(0);

    [field: Saved]
    public DataVal<bool> gameOver { get; } = new(false);

    /// <summary>The player whose turn it is in the pegging (or whose turn is ending while <see cref="switching"/> is set) is the user.</summary>
    [field: Saved]
    public DataVal<bool> userCommit { get; } = new(false);

    [field: Saved]
    public DataVal<bool> userIsGO { get; } = new(false);

    [field: Saved]
    public DataVal<bool> aiIsGO { get; } = new(false);

    /// <summary>The pegging turn is passing to the other player and the wait before it has not ended.</summary>
    [field: Saved]
    public DataVal<bool> switching { get; } = new(false);

    /// <summary>The pending action of the pegging pile: -1 none, 0 the end of the play, 1 the clear after 31, 2 the clear with the go point, 3 the clear with the go point after both players are go.</summary>
    [field: Saved]
    public DataVal<int> clearType { get; } = new(-1);

    /// <summary>The count in progress during manual counting.</summary>
    [field: Saved]
    public DataVal<CountIsGo> countIsGO { get; } = new(CountIsGo.Player);

    /// <summary>The groups claimed so far in the round's manual counting: by the user in a hand count, by the user in the crib count, by the computer in a hand count, by the computer in the crib count.</summary>
    [field: Saved]
    public DataVal<HandCardsGroupInfoCollection> trueInfoGroups { get; } = new(FourEmptyLists());

    /// <summary>Every scoring group of the round: the user's hand, the crib, the computer's hand, the crib again.</summary>
    [field: Saved]
    public DataVal<HandCardsGroupInfoCollection> originInfoGroups { get; } = new(FourEmptyLists());

    /// <summary><see cref="userCurRoundHand"/> at the last finished count of manual counting; the next three likewise.</summary>
    [field: Saved]
    public DataVal<int> userFinishCurRoundHand { get; } = new(0);

    [field: Saved]
    public DataVal<int> userFinishCurRoundCrib { get; } = new(0);

    [field: Saved]
    public DataVal<int> aiFinishCurRoundHand { get; } = new(0);

    [field: Saved]
    public DataVal<int> aiFinishCurRoundCrib { get; } = new(0);

    /// <summary>Points the user took from the computer by muggins over the game.</summary>
    [field: Saved]
    public DataVal<int> mugginScore { get; } = new(0);

    /// <summary>Points the user missed in manual counting over the game.</summary>
    [field: Saved]
    public DataVal<int> missedScore { get; } = new(0);

    /// <summary>Who alone is past the 60-point line.</summary>
    [field: Saved]
    public DataVal<SkunkResultType> skunk1 { get; } = new(SkunkResultType.None);

    /// <summary>Who alone is past the 90-point line.</summary>
    [field: Saved]
    public DataVal<SkunkResultType> skunk2 { get; } = new(SkunkResultType.None);

    /// <summary>This round is counted manually: the setting as it stood when the play of the round ended.</summary>
    [field: Saved]
    public DataVal<bool> curManual { get; } = new(false);

    /// <summary>This round is counted with muggins, fixed at the same moment.</summary>
    [field: Saved]
    public DataVal<bool> curMuggins { get; } = new(false);

    /// <summary>Pegging phases begun in this game.</summary>
    [field: Saved]
    public DataVal<int> curRound { get; } = new(0);

    /// <summary>Every card played in this round's pegging, in the order played.</summary>
    [field: Saved]
    public DataVal<List<int>> cardPile { get; } = new([]);

    /// <summary>The pegging pile's cleared cards, as the pile keeps them.</summary>
    [field: Saved]
    public DataVal<List<int>> cardPile2 { get; } = new([]);

    public override void Init() => InitCells(
        gamePlayType, userType, aiType, userCards, aiCards, cribCards, communityCard, bottomCard, userScore,
        preUserScore, aiScore, preAIScore, gameLevel, userCurRoundPeg, userCurRoundHand, userCurRoundCrib,
        aiCurRoundPeg, aiCurRoundHand, aiCurRoundCrib, roundCount, playSocreSum, handSocreSum, cribSocreSum,
        aiplaySocreSum, aihandSocreSum, aicribSocreSum, gameOver, userCommit, userIsGO, aiIsGO, switching, clearType,
        countIsGO, trueInfoGroups, originInfoGroups, userFinishCurRoundHand, userFinishCurRoundCrib,
        aiFinishCurRoundHand, aiFinishCurRoundCrib, mugginScore, missedScore, skunk1, skunk2, curManual, curMuggins,
        curRound, cardPile, cardPile2);

    /// <summary>Zeroes the six per-round scores; game totals, sums and finish snapshots keep their values.</summary>
    /// <summary>Stores a player's go flag: the computer's in aiIsGO, anyone else's (the user, or no one) in userIsGO.</summary>
    public void SetGo(Player? player, bool val) => (player is AI ? aiIsGO : userIsGO).val = val;

    public void ClearRoundData()
    {
        userCurRoundPeg.val = 0;
        userCurRoundHand.val = 0;
        userCurRoundCrib.val = 0;
        aiCurRoundPeg.val = 0;
        aiCurRoundHand.val = 0;
        aiCurRoundCrib.val = 0;
    }

    private static HandCardsGroupInfoCollection FourEmptyLists() => new() { groups = [new(), new(), new(), new()] };

    // The rules see the cells through the interface, which cannot name the stored cell type.
    IValueCell<bool> IGamePlayRecord.gameOver => gameOver;

    IValueCell<int> IGamePlayRecord.playSocreSum => playSocreSum;

    IValueCell<int> IGamePlayRecord.userCurRoundPeg => userCurRoundPeg;

    IValueCell<int> IGamePlayRecord.aiplaySocreSum => aiplaySocreSum;

    IValueCell<int> IGamePlayRecord.aiCurRoundPeg => aiCurRoundPeg;

    IValueCell<int> IGamePlayRecord.cribSocreSum => cribSocreSum;

    IValueCell<int> IGamePlayRecord.userCurRoundCrib => userCurRoundCrib;

    IValueCell<int> IGamePlayRecord.handSocreSum => handSocreSum;

    IValueCell<int> IGamePlayRecord.userCurRoundHand => userCurRoundHand;

    IValueCell<int> IGamePlayRecord.aicribSocreSum => aicribSocreSum;

    IValueCell<int> IGamePlayRecord.aiCurRoundCrib => aiCurRoundCrib;

    IValueCell<int> IGamePlayRecord.aihandSocreSum => aihandSocreSum;

    IValueCell<int> IGamePlayRecord.aiCurRoundHand => aiCurRoundHand;

    IValueCell<int> IGamePlayRecord.userFinishCurRoundHand => userFinishCurRoundHand;

    IValueCell<int> IGamePlayRecord.userFinishCurRoundCrib => userFinishCurRoundCrib;

    IValueCell<int> IGamePlayRecord.aiFinishCurRoundHand => aiFinishCurRoundHand;

    IValueCell<int> IGamePlayRecord.aiFinishCurRoundCrib => aiFinishCurRoundCrib;

    IValueCell<int> IGamePlayRecord.userScore => userScore;

    IValueCell<int> IGamePlayRecord.aiScore => aiScore;

    IValueCell<SkunkResultType> IGamePlayRecord.skunk1 => skunk1;

    IValueCell<SkunkResultType> IGamePlayRecord.skunk2 => skunk2;

    IValueCell<GameLevel> IGamePlayRecord.gameLevel => gameLevel;

    IValueCell<PlayerType> IGamePlayRecord.userType => userType;

    IValueCell<PlayerType> IGamePlayRecord.aiType => aiType;

    IValueCell<int> IGamePlayRecord.roundCount => roundCount;

    IValueCell<string> IGamePlayRecord.gamePlayType => gamePlayType;

    IValueCell<List<int>> IGamePlayRecord.userCards => userCards;

    IValueCell<List<int>> IGamePlayRecord.aiCards => aiCards;

    IValueCell<List<int>> IGamePlayRecord.cribCards => cribCards;

    IValueCell<int> IGamePlayRecord.communityCard => communityCard;

    IValueCell<int> IGamePlayRecord.bottomCard => bottomCard;

    IValueCell<List<int>> IGamePlayRecord.cardPile => cardPile;

    IValueCell<List<int>> IGamePlayRecord.cardPile2 => cardPile2;

    IValueCell<int> IGamePlayRecord.preUserScore => preUserScore;

    IValueCell<int> IGamePlayRecord.preAIScore => preAIScore;

    IValueCell<int> IGamePlayRecord.mugginScore => mugginScore;

    IValueCell<int> IGamePlayRecord.missedScore => missedScore;

    IValueCell<int> IGamePlayRecord.curRound => curRound;

    IValueCell<CountIsGo> IGamePlayRecord.countIsGO => countIsGO;

    IValueCell<int> IGamePlayRecord.clearType => clearType;
}
