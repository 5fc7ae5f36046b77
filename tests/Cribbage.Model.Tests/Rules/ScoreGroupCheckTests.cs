/*
 * Checks two parts of GameScoreHelp: the verdict on a group of cards claimed as a given kind, and
 * the enumeration of card combinations across buckets. The combination test fixes the exact order
 * of results, and the listing order of scored groups can depend on such an order.
 */
using Cribbage.Rules;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Rules;

public class ScoreGroupCheckTests
{
    /// <summary>
    /// A hand flush must be claimed whole: four hearts pass with a spade start card but fail with a
    /// heart one, where five are due. A crib accepts only five. Runs may come in any order but do
    /// not wrap from king to ace. The nobs claim and the undefined kind 7 are refused.
    /// </summary>
    [Theory]
    [InlineData("5S 5H 5D", HandScoreType.Pair, "AS", false, true)]
    [InlineData("5S 5H", HandScoreType.Pair, "AS", false, true)]
    [InlineData("5S", HandScoreType.Pair, "AS", false, false)]
    [InlineData("5S 5H 6D", HandScoreType.Pair, "AS", false, false)]
    [InlineData("4S 5H 5D", HandScoreType.Run, "AS", false, false)]
    [InlineData("3S AH 2D", HandScoreType.Run, "AS", false, true)]
    [InlineData("QS KH AD", HandScoreType.Run, "AS", false, false)]
    [InlineData("AS 2H", HandScoreType.Run, "AS", false, false)]
    [InlineData("5S 10H", HandScoreType._15, "AS", false, true)]
    [InlineData("5S 5H 5D", HandScoreType._15, "AS", false, true)]
    [InlineData("5S 9H", HandScoreType._15, "AS", false, false)]
    [InlineData("", HandScoreType._15, "AS", false, false)]
    [InlineData("2H 4H 6H 8H", HandScoreType.Flush, "10H", false, false)]
    [InlineData("2H 4H 6H 8H", HandScoreType.Flush, "10S", false, true)]
    [InlineData("2H 4H 6H 8H 10H", HandScoreType.Flush, "10H", false, true)]
    [InlineData("2H 4H 6H", HandScoreType.Flush, "10S", false, false)]
    [InlineData("2H 4H 6H 8S", HandScoreType.Flush, "10S", false, false)]
    [InlineData("2H 4H 6H 8H", HandScoreType.Flush, "10S", true, false)]
    [InlineData("2H 4H 6H 8H 10H", HandScoreType.Flush, "10H", true, true)]
    [InlineData("5C JC", HandScoreType.Nobs, "5C", false, false)]
    [InlineData("5S 10H", (HandScoreType)7, "AS", false, false)]
    public void A_claimed_group_is_checked_against_its_kind(string group, HandScoreType type, string start, bool isCrib, bool expected)
    {
        Assert.Equal(expected, new GameScoreHelp().IsValidScoreGroup(Cards(group), type, Card(start), isCrib));
    }

    [Fact]
    public void Combinations_take_one_card_per_bucket_deepest_bucket_fastest_each_bucket_from_its_last_card()
    {
        IReadOnlyList<IReadOnlyList<CardInfo>> source = [Cards("AS AH"), Cards("2S"), Cards("3S 3H"), Cards("")];
        var engine = new GameScoreHelp();

        // Buckets 0 to 2 inclusive give 2 * 1 * 2 = 4 combinations.
        Assert.Equal(
            ["AH 2S 3H", "AH 2S 3S", "AS 2S 3H", "AS 2S 3S"],
            engine.GetAllInfoGroup(source, 0, 2).Select(Names));
        // The given index order sets both the card order and which bucket changes fastest.
        Assert.Equal(["3H AH", "3H AS", "3S AH", "3S AS"], engine.GetAllInfoGroupByIdxs(source, [2, 0]).Select(Names));
        Assert.Equal(["2S 3H", "2S 3S"], engine.GetAllInfoGroupByArray(source, [1, 2]).Select(Names));
        // Scores count from 1, so scores 1 and 2 mean buckets 0 and 1.
        Assert.Equal(["AH 2S", "AS 2S"], engine.GetAllInfoGroupByScores(source, [1, 2]).Select(Names));
        // Bucket 3 is empty, and one empty bucket leaves no combination at all.
        Assert.Empty(engine.GetAllInfoGroup(source, 1, 3));
    }
}
