namespace Cribbage.Rules;

/// <summary>A side's role in the current round.</summary>
public enum PlayerType
{
    /// <summary>The dealer, who owns the crib.</summary>
    Banker = 0,

    /// <summary>The non-dealer, who counts first and leads the play.</summary>
    Player = 1,
}
