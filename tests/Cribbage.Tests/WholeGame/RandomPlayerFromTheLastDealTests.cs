using Cribbage.Tests.Isolation;

namespace Cribbage.Tests.WholeGame;

/// <summary>Random sessions from a game in its last deal, leaving the new game button alone so the game's end is reached.</summary>
public sealed class RandomPlayerFromTheLastDealTests : RandomPlayerTests
{
    [IsolatedTheory]
    [InlineData(24, 102)]
    [InlineData(25, 202)]
    public void ASeededSessionOfRandomActionsRaisesNothingBreaksNoRuleAndNeverStalls(int flow, int seed) => PlaySession(flow, seed, lastDeal: true);
}
