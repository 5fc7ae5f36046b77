using Cribbage.Rules;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Rules;

public class HandCountTests
{
    private readonly GameScoreHelp engine = new();

    [Theory]
    [InlineData("5S 5H 5D JC", "5C", 29)] // eight fifteens, four fives, nobs
    [InlineData("5S 5H 5D 5C", "JS", 28)] // a start-card jack is never nobs
    [InlineData("3S 4H 4D 5C", "6S", 14)] // double run of four, pair, two fifteens
    [InlineData("7S 8H 7D 8C", "9S", 24)] // four runs of three, two pairs, four fifteens
    [InlineData("6S 6H 7D 8C", "9S", 16)]
    [InlineData("4S 4H 4D 4C", "7S", 24)] // four of a kind and six fifteens
    [InlineData("2H 4H 6H 8H", "10S", 4)] // four-card hand flush
    [InlineData("2H 4H 6H 8H", "10H", 5)]
    [InlineData("2H 4H 6H 8S", "10H", 0)] // three hearts and a heart start card are no flush
    [InlineData("KH AS 2D QC", "3H", 7)] // no run through king and ace
    [InlineData("9S 10S JS QS", "KS", 11)] // run of five, flush of five, nobs
    [InlineData("JH 2S 3C 4D", "9H", 8)]
    [InlineData("JH 2S 3C 4D", "JD", 9)] // pair of jacks, no nobs
    [InlineData("", "5S", 0)]
    [InlineData("AS 2S 3H QS KS", "JH", 16)] // five cards: two runs, three fifteens, four spades
    public void Hand_count(string hand, string start, int expected)
    {
        Assert.Equal(expected, engine.GetHandsCradScore(Cards(hand), Card(start)));
    }

    [Theory]
    [InlineData("2H 4H 6H 8H", "10H", 5)]
    [InlineData("2H 4H 6H 8H", "10S", 0)] // no four-card flush in the crib
    [InlineData("10S 5H", "5D", 6)] // three-card crib of the discard evaluation
    [InlineData("JD 4S", "2D", 1)] // nobs in a three-card crib
    [InlineData("5S 5H 5D JC", "5C", 29)]
    public void Crib_count(string crib, string start, int expected)
    {
        Assert.Equal(expected, engine.GetCribsCradScore(Cards(crib), Card(start)));
    }

    [Fact]
    public void A_count_starts_from_empty_buckets()
    {
        engine.GetHandsCradScore(Cards("5S 5H 5D JC"), Card("5C"));

        Assert.Equal(4, engine.GetHandsCradScore(Cards("2H 4H 6H 8H"), Card("10S")));
    }

    [Fact]
    public void Every_discard_pair_with_every_start_card_counts_as_the_buckets_count_it()
    {
        var deck = Enumerable.Range(0, 52).Select(CardInfo.GetCardInfo).ToArray();
        for (var a = 0; a < 52; a++)
        {
            for (var b = a + 1; b < 52; b++)
            {
                foreach (var start in deck.Where(c => c.id != a && c.id != b))
                {
                    var (hand, crib) = CountedByBuckets([deck[a], deck[b]], start);
                    Assert.Equal(
                        (hand, crib),
                        (engine.GetHandsCradScore([deck[a], deck[b]], start), engine.GetCribsCradScore([deck[a], deck[b]], start)));
                }
            }
        }
    }

    [Theory]
    [InlineData("KS 5H 5D 10C", "QS")]
    [InlineData("KS 10H", "QS")]
    public void A_card_whose_value_was_set_apart_from_its_rank_counts_by_that_value(string cards, string start)
    {
        var plain = Cards(cards);
        var odd = Cards(cards);
        odd[0] = odd[0] with { score = 5 }; // a king counted as a five

        var counted = (engine.GetHandsCradScore(odd, Card(start)), engine.GetCribsCradScore(odd, Card(start)));

        Assert.Equal(CountedByBuckets(odd, Card(start)), counted);
        Assert.NotEqual(CountedByBuckets(plain, Card(start)), counted);
    }

    [Fact]
    public void The_current_buckets_can_be_counted_as_filled_by_hand()
    {
        engine.ClearBuf();
        foreach (var id in Ids("5S 5H 5D JC 5C"))
        {
            engine.SetBuf(id);
        }

        Assert.Equal(29, engine.GetCurBufHandsScore(Card("5C")));
        Assert.Equal(29, engine.GetCurBufCribsScore(Card("5C")));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0b1011, 3)]
    [InlineData(-1, 32)]
    public void One_bits_are_counted(int num, int expected) => Assert.Equal(expected, GameScoreHelp.GetOneCount(num));

    [Theory]
    [InlineData("5S", "KC", -1, -1)]
    [InlineData("KC", "5S", 1, 1)]
    [InlineData("KC", "10S", 1, 0)]
    [InlineData("5S", "5S", 0, 0)]
    public void Cards_order_by_id_or_by_counting_value(string left, string right, int byId, int byScore)
    {
        Assert.Equal(byId, GameScoreHelp.CardInfoIDCompare(Card(left), Card(right)));
        Assert.Equal(byScore, GameScoreHelp.CardInfoScoreCompare(Card(left), Card(right)));
    }

    [Fact]
    public void The_sets_of_different_values_making_fifteen_are_exactly_all_of_them()
    {
        var expected = Enumerable.Range(1, (1 << 10) - 1)
            .Select(mask => Enumerable.Range(1, 10).Where(value => (mask & (1 << (value - 1))) != 0).ToList())
            .Where(set => set.Sum() == 15)
            .Select(set => string.Join("-", set))
            .Order();

        var sets = GameScoreHelp._15ScoreCardGroup.Select(set => string.Join("-", set)).ToList();

        Assert.Equal("1-2-3-4-5", sets[0]);
        Assert.Equal("5-10", sets[^1]);
        Assert.Equal(expected, sets.Order());
    }

    [Fact]
    public void Sum_adds_the_counting_values() => Assert.Equal(30, GameScoreHelp.Sum(Cards("AS 2H 3D 4C JS KH")));

    /// <summary>The hand and crib totals of the cards with the start card, counted through the buckets.</summary>
    private (int Hand, int Crib) CountedByBuckets(List<CardInfo> cards, CardInfo start)
    {
        engine.ClearBuf();
        engine.SetBuf(start);
        foreach (var card in cards)
        {
            engine.SetBuf(card);
        }

        return (engine.GetCurBufHandsScore(start), engine.GetCurBufCribsScore(start));
    }
}
