namespace Cribbage.Match;

/// <summary>
/// The phase names a saved game may hold. A stored name is only ever matched against this fixed table (in any
/// letter case), never turned into a type by reflection, so no text in a save file decides what code runs.
/// </summary>
public static class GameStateNames
{
    public const string SelectBanker = "SelectBankerState";
    public const string DealCards = "DealCardsState";
    public const string DisCard = "DisCardState";
    public const string PlayCards = "PlayCardsState";
    public const string Scoring = "ScoringState";
    public const string Muggins = "MugginsState";
    public const string Empty = "EmptyState";

    private static readonly string[] Normal = [SelectBanker, DealCards, DisCard, PlayCards, Scoring, Muggins, Empty];

    private static readonly string[] Tutorial = ["GuideDealCardsState", "GuideDisCardState", "GuidePlayCardsState", "GuideScoringState"];

    /// <summary>The table's spelling of a normal phase name, or null for anything else.</summary>
    public static string? Resolve(string? stored) =>
        Array.Find(Normal, name => string.Equals(name, stored, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the name is one of the tutorial's phases, which are never resumed.</summary>
    public static bool IsTutorial(string? stored) =>
        Array.Exists(Tutorial, name => string.Equals(name, stored, StringComparison.OrdinalIgnoreCase));
}
