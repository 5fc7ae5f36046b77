/*
 * Checks that GetItem picks the statistics object of a level and that the totals sum over all
 * three levels, for both the resettable and the lifetime records.
 */
using Cribbage.App.Data;

namespace Cribbage.Tests.Data;

public class StatisticsTests
{
    [Theory]
    [InlineData(GameLevel.Easy, "easy")]
    [InlineData(GameLevel.Standard, "standard")]
    [InlineData(GameLevel.Pro, "pro")]
    [InlineData((GameLevel)5, "easy")]
    [InlineData((GameLevel)(-1), "easy")]
    public void EachLevelHasItsItemAndAnyOtherValueCountsAsEasy(GameLevel level, string item)
    {
        var statistics = new UserGameData();
        var totals = new TotalUserGameData();

        // The expected object is found by field name through reflection. Assert.Same requires the
        // record's own object, so that counts changed through GetItem reach the record.
        Assert.Same(typeof(UserGameData).GetField(item)!.GetValue(statistics), statistics.GetItem(level));
        Assert.Same(typeof(TotalUserGameData).GetField(item)!.GetValue(totals), totals.GetItem(level));
    }

    [Fact]
    public void TotalsAddUpTheThreeLevels()
    {
        // Distinct powers of two expose a level left out or counted twice: games are 1+2+4+8 = 15
        // and wins are 1+4 = 5.
        var statistics = new UserGameData();
        (statistics.easy.wins, statistics.easy.losses, statistics.standard.wins, statistics.pro.losses) = (1, 2, 4, 8);
        var totals = new TotalUserGameData();
        (totals.easy.wins, totals.standard.losses, totals.pro.wins) = (1, 2, 4);
        (totals.easy.totalRound, totals.standard.totalRound, totals.pro.totalRound) = (10, 20, 40);

        Assert.Equal((15, 5), (statistics.GetTotalGameCount(), statistics.GetTotalWinCount()));
        Assert.Equal((7, 5, 70), (totals.GetTotalGameCount(), totals.GetTotalWinCount(), totals.GetTotalRound()));
    }
}
