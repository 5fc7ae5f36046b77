using Cribbage.Rules;

namespace Cribbage.Table;

/// <summary>The names the table shows for a scored group, each in the wording of the place that shows it.</summary>
public static class ScoreTypeNames
{
    /// <summary>The name of a counted group on its pop-up.</summary>
    public static string HandScoreTypeToString(HandScoreType type, int score) => type switch
    {
        HandScoreType._15 => "FIFTEEN",
        HandScoreType.Run => $"Run of {score}",
        HandScoreType.Pair => PairName(score),
        HandScoreType.Flush => score == 4 ? "Hand Flush" : "Flush",
        HandScoreType.Nobs => "Nobs",
        _ => "HandScore",
    };

    /// <summary>The name of a pegging score on its pop-up.</summary>
    public static string PeggingScoreTypeToString(PlayScoreType type, int score) => type switch
    {
        PlayScoreType.Heels => "Heels",
        PlayScoreType._15 => "FIFTEEN",
        PlayScoreType._31 => "THIRTY-ONE",
        PlayScoreType.Last => "Last Card",
        PlayScoreType.Run => $"Run of {score}",
        PlayScoreType.Pair => PairName(score),
        PlayScoreType.Go => "POINT FOR GO",
        _ => "PeggingScore",
    };

    /// <summary>The name of a claimed group in the rows of the manual count.</summary>
    public static string ManualScoreTypeToString(HandScoreType type, int score) => type switch
    {
        HandScoreType._15 => "Fifteen",
        HandScoreType.Run => "Run",
        HandScoreType.Pair => PairName(score),
        HandScoreType.Flush => score == 4 ? "Hand Flush" : "5 Card Flush",
        HandScoreType.Nobs => "His Nobs",
        _ => "Undefined",
    };

    /// <summary>The caption of the manual count's add button for a group.</summary>
    public static string AddBtnScoreTypeToString(HandScoreType type, int score) => type switch
    {
        HandScoreType._15 => "Fifteen",
        HandScoreType.Run => "Run",
        HandScoreType.Pair => score switch { 2 => "Pair", 6 => "Three", _ => "Four" },
        HandScoreType.Flush => "Flush",
        HandScoreType.Nobs => "Nobs",
        _ => "Undefined",
    };

    private static string PairName(int score) => score switch
    {
        2 => "Pair",
        6 => "3 of a kind",
        _ => "4 of a kind",
    };
}
