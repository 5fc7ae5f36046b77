/*
 * Pins the mapping between a card's id, its rank and suit, its counting value and its printed
 * name. Ids run from 0 to 51, thirteen to a suit, and the constructor from an id must agree with
 * the one from a rank and suit. Equality and hashing use the id only, which lets collections find
 * a card whose other fields have changed.
 */
using Cribbage.Rules;

namespace Cribbage.Tests.Rules;

public class CardInfoTests
{
    /// <summary>
    /// The id is suit times 13 plus the zero-based rank: 23 is 13 + 10, the jack of the second
    /// suit, and 35 is 26 + 9, the ten of the third.
    /// </summary>
    [Theory]
    [InlineData(0, CardPoint._1, CardDecor.Spade, 1, "Spade_1")]
    [InlineData(4, CardPoint._5, CardDecor.Spade, 5, "Spade_5")]
    [InlineData(8, CardPoint._9, CardDecor.Spade, 9, "Spade_9")]
    [InlineData(9, CardPoint._10, CardDecor.Spade, 10, "Spade_10")]
    [InlineData(23, CardPoint.J, CardDecor.Heart, 10, "HeartJ")]
    [InlineData(27, CardPoint._2, CardDecor.Diamond, 2, "Diamond_2")]
    [InlineData(35, CardPoint._10, CardDecor.Diamond, 10, "Diamond_10")]
    [InlineData(49, CardPoint.J, CardDecor.Club, 10, "ClubJ")]
    [InlineData(51, CardPoint.K, CardDecor.Club, 10, "ClubK")]
    public void An_id_names_its_rank_suit_and_counting_value(int id, CardPoint point, CardDecor decor, int score, string name)
    {
        var card = new CardInfo(id);

        Assert.Equal((point, decor, id, score), (card.point, card.decor, card.id, card.score));
        Assert.Equal(name, card.ToString());
    }

    [Fact]
    public void Both_constructors_agree_for_every_card_of_the_deck()
    {
        var ids = new HashSet<int>();
        foreach (var decor in Enum.GetValues<CardDecor>())
        {
            foreach (var point in Enum.GetValues<CardPoint>())
            {
                var byPair = new CardInfo(point, decor);
                var byId = CardInfo.GetCardInfo(CardInfo.GetID(point, decor));

                Assert.Equal((byPair.point, byPair.decor, byPair.id, byPair.score), (byId.point, byId.decor, byId.id, byId.score));
                // The counting value is the rank from one up, capped at ten, so a jack (10 + 1)
                // still counts 10.
                Assert.Equal(Math.Min((int)point + 1, 10), byPair.score);
                ids.Add(byPair.id);
            }
        }

        // Together the pairs must produce each id from 0 to 51, with no gap and none outside the
        // range.
        Assert.Equal(Enumerable.Range(0, 52), ids.Order());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(52)]
    [InlineData(int.MaxValue)]
    public void An_id_outside_the_deck_is_refused(int id)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new CardInfo(id));
        Assert.Throws<ArgumentOutOfRangeException>(() => CardInfo.GetCardInfo(id));
    }

    [Fact]
    public void Identity_is_the_id_alone()
    {
        var card = new CardInfo(23);
        var altered = card;
        altered.score = 3;
        altered.point = CardPoint._3;

        Assert.True(card == altered);
        Assert.False(card != altered);
        Assert.True(card.Equals((object)altered));
        Assert.Equal(card.GetHashCode(), altered.GetHashCode());
        Assert.Contains(altered, new List<CardInfo> { card });
        Assert.Contains(altered, new HashSet<CardInfo> { card });

        Assert.False(card == new CardInfo(24));
        Assert.False(card.Equals((object?)null));
        // A boxed int is not equal to a card, even when it has the card's id.
        Assert.False(card.Equals((object)23));
    }
}
