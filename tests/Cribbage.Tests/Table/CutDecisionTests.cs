/*
 * Checks the rules of the cut without building a table: who deals, how the result is worded, and
 * how the tutorial rearranges the row. Decide and Message are tested as a pair, since the text
 * depends on the roles decided; Rig works on a plain list and returns a new order or null.
 */
using Cribbage.Rules;
using Cribbage.Table;

namespace Cribbage.Tests.Table;

public class CutDecisionTests
{
    /// <summary>
    /// Ids run in blocks of 13 from ace to king, so 12 + 13 is a king and 0 + 39 an ace. In that
    /// case the user holds the king, becomes Player, and the text names PHONE.
    /// </summary>
    [Theory]
    [InlineData(0, 12, PlayerType.Banker, false, "YOU\nGOT THE CRIB")]
    [InlineData(12 + 13, 0 + 39, PlayerType.Player, false, "PHONE\nGOT THE CRIB")]
    [InlineData(0 + 26, 12 + 13, PlayerType.Banker, true, "You\ntake the Crib")]
    [InlineData(12, 0 + 13, PlayerType.Player, true, "Opponent\ntakes the Crib")]
    public void TheAceAgainstTheKingDealsAndTheTextNamesItsHolder(int userId, int aiId, PlayerType user, bool flow25, string message)
    {
        var (userType, aiType) = CutDecision.Decide(new CardInfo(userId), new CardInfo(aiId));

        Assert.Equal(user, userType);
        Assert.NotEqual(userType, aiType);
        Assert.Equal(message, CutDecision.Message(aiDeals: aiType == PlayerType.Banker, flow25));
    }

    /// <summary>
    /// Ids 4 and 30 share a rank; both sides come back as Player, so nobody is Banker.
    /// </summary>
    [Fact]
    public void EqualRanksDecideNothing() =>
        Assert.Equal((PlayerType.Player, PlayerType.Player), CutDecision.Decide(new CardInfo(4), new CardInfo(4 + 26)));

    [Theory]
    [InlineData(0, 12)]
    [InlineData(12, 0)]
    [InlineData(5, 6)]
    [InlineData(11, 4)]
    public void TheTutorialRigPutsTheLastTwoValuesUnderThePicksAndKeepsEveryValue(int userIdx, int aiIdx)
    {
        // Gives 0, 4, 8 up to 48, all different, so each value can be followed through the rig.
        var row = Enumerable.Range(0, 13).Select(i => new CardInfo(i * 4 % 52)).ToList();

        var rigged = CutDecision.Rig(row, userIdx, aiIdx)!;

        Assert.Equal(row[12], rigged[userIdx]);
        Assert.Equal(row[11], rigged[aiIdx]);
        Assert.Equal(row.OrderBy(c => c.id), rigged.OrderBy(c => c.id));
        // The other eleven values keep their order in the places left over.
        Assert.Equal(row.Take(11), rigged.Where((_, i) => i != userIdx && i != aiIdx));
    }

    /// <summary>
    /// The same place twice, a negative index, and 13, one past the last card.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 2)]
    [InlineData(2, 13)]
    public void AnImpossibleRigChangesNothing(int userIdx, int aiIdx) =>
        Assert.Null(CutDecision.Rig(Enumerable.Range(0, 13).Select(i => new CardInfo(i)).ToList(), userIdx, aiIdx));
}
