/*
 * Checks which reaction GoReactions.Decide picks from its three flags.
 */
using Cribbage.Rules;

namespace Cribbage.Tests.Rules;

public class GoReactionsTests
{
    /// <summary>
    /// An opponent who is go clears the pile in both rows that set the flag. Without it, silence
    /// needs an empty-handed opponent and laidLast together.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, GoReaction.ClearPile)]
    [InlineData(true, false, true, GoReaction.ClearPile)]
    [InlineData(false, true, true, GoReaction.ShowBubble)]
    [InlineData(false, false, false, GoReaction.ShowBubble)]
    [InlineData(false, false, true, GoReaction.Silent)]
    public void AGoClearsThePileShowsTheBubbleOrPassesSilently(bool opponentIsGo, bool opponentHoldsCards, bool laidLast, GoReaction reaction) =>
        Assert.Equal(reaction, GoReactions.Decide(opponentIsGo, opponentHoldsCards, laidLast));
}
