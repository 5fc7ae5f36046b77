using Cribbage.Rules;
using Cribbage.Table;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The name of a counted group on its pop-up; see <see cref="ScoreTypeNames"/>.</summary>
    public static string HandScoreTypeToString(HandScoreType type, int score) => ScoreTypeNames.HandScoreTypeToString(type, score);

    /// <summary>The name of a pegging score on its pop-up.</summary>
    public static string PeggingScoreTypeToString(PlayScoreType type, int score) => ScoreTypeNames.PeggingScoreTypeToString(type, score);

    /// <summary>The name of a claimed group in the rows of the manual count.</summary>
    public static string ManualScoreTypeToString(HandScoreType type, int score) => ScoreTypeNames.ManualScoreTypeToString(type, score);

    /// <summary>The caption of the manual count's add button for a group.</summary>
    public static string AddBtnScoreTypeToString(HandScoreType type, int score) => ScoreTypeNames.AddBtnScoreTypeToString(type, score);
}
