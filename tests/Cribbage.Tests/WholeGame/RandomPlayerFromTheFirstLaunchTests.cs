using Cribbage.Tests.Isolation;

namespace Cribbage.Tests.WholeGame;

/// <summary>Random sessions from the first launch, where the random player may do anything.</summary>
public sealed class RandomPlayerFromTheFirstLaunchTests : RandomPlayerTests
{
    [IsolatedTheory]
    [InlineData(24, 101)]
    [InlineData(25, 201)]
    public void ASeededSessionOfRandomActionsRaisesNothingBreaksNoRuleAndNeverStalls(int flow, int seed) => PlaySession(flow, seed, lastDeal: false);
}
