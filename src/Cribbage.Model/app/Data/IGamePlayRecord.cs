using Cribbage.Rules;

namespace Cribbage.App.Data;

/// <summary>
/// The cells of the saved game that the rules read and book into. The game's record implements it, so the
/// score book, the checks and the roll-back work on the record itself without knowing how it is stored;
/// its members keep the record's names, documented there.
/// </summary>
public interface IGamePlayRecord
{
    IValueCell<bool> gameOver { get; }

    IValueCell<int> playSocreSum { get; }

    IValueCell<int> userCurRoundPeg { get; }

    IValueCell<int> aiplaySocreSum { get; }

    IValueCell<int> aiCurRoundPeg { get; }

    IValueCell<int> cribSocreSum { get; }

    IValueCell<int> userCurRoundCrib { get; }

    IValueCell<int> handSocreSum { get; }

    IValueCell<int> userCurRoundHand { get; }

    IValueCell<int> aicribSocreSum { get; }

    IValueCell<int> aiCurRoundCrib { get; }

    IValueCell<int> aihandSocreSum { get; }

    IValueCell<int> aiCurRoundHand { get; }

    IValueCell<int> userFinishCurRoundHand { get; }

    IValueCell<int> userFinishCurRoundCrib { get; }

    IValueCell<int> aiFinishCurRoundHand { get; }

    IValueCell<int> aiFinishCurRoundCrib { get; }

    IValueCell<int> userScore { get; }

    IValueCell<int> aiScore { get; }

    IValueCell<SkunkResultType> skunk1 { get; }

    IValueCell<SkunkResultType> skunk2 { get; }

    IValueCell<GameLevel> gameLevel { get; }

    IValueCell<PlayerType> userType { get; }

    IValueCell<PlayerType> aiType { get; }

    IValueCell<int> roundCount { get; }

    IValueCell<string> gamePlayType { get; }

    IValueCell<List<int>> userCards { get; }

    IValueCell<List<int>> aiCards { get; }

    IValueCell<List<int>> cribCards { get; }

    IValueCell<int> communityCard { get; }

    IValueCell<int> bottomCard { get; }

    IValueCell<List<int>> cardPile { get; }

    IValueCell<List<int>> cardPile2 { get; }

    IValueCell<int> preUserScore { get; }

    IValueCell<int> preAIScore { get; }

    IValueCell<int> mugginScore { get; }

    IValueCell<int> missedScore { get; }

    IValueCell<int> curRound { get; }

    IValueCell<CountIsGo> countIsGO { get; }

    IValueCell<int> clearType { get; }
}
