namespace Cribbage.Rules;

/// <summary>What a player's go leads to, the same for both sides.</summary>
public enum GoReaction
{
    /// <summary>The opponent is go too: the series is cleared with the go point, then the turn passes.</summary>
    ClearPile = 0,

    /// <summary>The GO bubble shows, and the turn passes a moment later.</summary>
    ShowBubble = 1,

    /// <summary>The play has run out after this player's own last card: the turn passes without a bubble.</summary>
    Silent = 2,
}
