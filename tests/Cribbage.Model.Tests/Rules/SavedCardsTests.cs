/*
 * Checks that SavedCards turns saved ids back into cards in the saved order, and that bad input
 * raises InvalidSavedCardsException instead of giving a partial result.
 */
using Cribbage.Rules;

namespace Cribbage.Tests.Rules;

public class SavedCardsTests
{
    [Fact]
    public void Saved_ids_come_back_as_their_cards_in_order()
    {
        var cards = SavedCards.Restore(new List<int> { 51, 0, 27 }, "userCards");

        Assert.Equal([new CardInfo(51), new CardInfo(0), new CardInfo(27)], cards);
        Assert.Equal(new CardInfo(9), SavedCards.RestoreCard(9, "communityCard"));
        Assert.Empty(SavedCards.Restore(new List<int>(), "cribCards"));
    }

    /// <summary>
    /// The ids run from 0 to 51, so 52 and -1 are the nearest misses on either side. The message
    /// must carry both the caller's list name and the offending id or card.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 52 }, "52")]
    [InlineData(new[] { -1 }, "-1")]
    [InlineData(new[] { 4, 17, 4 }, "Spade_5 twice")]
    public void A_corrupt_list_is_refused_with_a_catchable_error_naming_the_fault(int[] ids, string fault)
    {
        var error = Assert.Throws<InvalidSavedCardsException>(() => SavedCards.Restore(ids, "aiCards"));

        Assert.Contains("aiCards", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_missing_list_or_a_bad_single_id_is_refused()
    {
        Assert.Throws<InvalidSavedCardsException>(() => SavedCards.Restore(null, "userCards"));
        Assert.Throws<InvalidSavedCardsException>(() => SavedCards.RestoreCard(60, "communityCard"));
    }
}
