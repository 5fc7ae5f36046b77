namespace Cribbage.Rules;

/// <summary>Decides a player's reaction when its go flag turns on.</summary>
public static class GoReactions
{
    /// <summary>
    /// Clears the pile when the opponent is already go; otherwise shows the bubble unless the opponent holds no
    /// card and this player laid the last one (the go only means the play has run out).
    /// </summary>
    public static GoReaction Decide(bool opponentIsGo, bool opponentHoldsCards, bool laidLastCard) =>
        opponentIsGo ? GoReaction.ClearPile
        : opponentHoldsCards || !laidLastCard ? GoReaction.ShowBubble
        : GoReaction.Silent;
}
