/*
 * Checks PeggingPile through a round of play: laying cards, clearing a series, ending the play and
 * resuming from saved ids. Cards holds what has been laid, including cleared cards, until EndPlay
 * empties it; Discards holds the cleared ones, and NoDiscards gives the current series that the
 * running count is taken from. Most tests build their pile with Lay, where a bar clears the
 * series, and Load takes the same two lists as ids.
 */
using Cribbage.Rules;
using Cribbage.Table.Pegging;
using static Cribbage.Tests.Rules.CardNotation;
using static Cribbage.Tests.Table.Pegging.PeggingNotation;

namespace Cribbage.Tests.Table.Pegging;

public class PeggingPileTests
{
    /// <summary>
    /// The eighth card is tested before 31, and 31 before the go rules. In the first row the series
    /// counts 10 + 10 + 5 + 4 + 2 = 31, yet the play ends. Below 31, a player who still holds cards
    /// gets None even when the opponent is go, and two empty hands end the play after only two
    /// cards.
    /// </summary>
    [Theory]
    [InlineData("KS QS JS | 10H 10D 5C 4C 2C", true, true, true, PeggingClearType.EndPlay)] // the eighth card ends the play even at 31
    [InlineData("KS QS JS | 10H 10D 5C 4C AC", false, false, false, PeggingClearType.EndPlay)]
    [InlineData("10S 10H JS AS", true, true, false, PeggingClearType.ClearAfter31)]
    [InlineData("10S 10H JS AS", false, true, true, PeggingClearType.ClearAfter31)] // 31 clears without a go point
    [InlineData("10S 5H", true, true, true, PeggingClearType.None)] // the player still holds a card
    [InlineData("10S 5H", false, true, false, PeggingClearType.None)] // the opponent can still play
    [InlineData("10S 5H", false, true, true, PeggingClearType.ClearWithGo)] // last card while the opponent is go
    [InlineData("10S 5H", false, false, false, PeggingClearType.EndPlay)]
    public void After_a_card_the_first_rule_that_holds_decides(string play, bool playerHolds, bool opponentHolds, bool opponentGo, PeggingClearType expected)
    {
        var (pile, _) = Lay(play);

        Assert.Equal(expected, pile.NextAction(playerHolds, opponentHolds, opponentGo));
    }

    /// <summary>
    /// Codes 0 to 3 carry an action, with 2 and 3 sharing one; the values tried outside that range
    /// give None.
    /// </summary>
    [Theory]
    [InlineData(-1, PeggingClearType.None)]
    [InlineData(0, PeggingClearType.EndPlay)]
    [InlineData(1, PeggingClearType.ClearAfter31)]
    [InlineData(2, PeggingClearType.ClearWithGo)]
    [InlineData(3, PeggingClearType.ClearWithGo)] // the pending both-go clear completes with its go point
    [InlineData(4, PeggingClearType.None)]
    [InlineData(int.MinValue, PeggingClearType.None)]
    public void A_stored_clear_code_replays_its_pending_action(int code, PeggingClearType expected)
    {
        Assert.Equal(expected, PeggingPile.GetClearAction(code));
    }

    /// <summary>
    /// The limit is inclusive: 10 + 10 + 1 + 10 = 31 fits, while 10 + 10 + 2 + 10 = 32 does not.
    /// </summary>
    [Theory]
    [InlineData("10S 10H AS", "KS", true)] // exactly 31
    [InlineData("10S 10H 2S", "KS", false)]
    [InlineData("10S 10H 2S", "9S", true)]
    [InlineData("KS QS JS |", "KH", true)] // the count starts again after a clear
    public void A_card_fits_while_the_count_stays_at_most_31(string play, string card, bool expected)
    {
        var (pile, _) = Lay(play);

        Assert.Equal(expected, pile.CanCommit(Card(card)));
    }

    [Fact]
    public void A_card_past_31_is_refused_and_the_pile_stays_as_it_was()
    {
        var (pile, _) = Lay("10S 10H 2S");

        // The limit must be checked before anything changes, so the refused king leaves the cards
        // and the count of 22 untouched.
        var error = Assert.Throws<InvalidOperationException>(() => pile.CommitCard(Card("KS")));

        Assert.Equal("Total exceeds 31", error.Message);
        Assert.Equal("10S 10H 2S", Names(pile.Cards));
        Assert.Equal(22, pile.RunningCount);
    }

    /// <summary>
    /// In both rows the repeated five would fit under 31, at 19 and at 11, so the refusal comes
    /// from the repeat and not from the count.
    /// </summary>
    [Theory]
    [InlineData("5S 9H", "5S")]
    [InlineData("5S 9H | 6D", "5S")] // a cleared card is still laid this round
    public void A_card_is_laid_once_a_round(string play, string again)
    {
        var (pile, _) = Lay(play);

        Assert.Throws<InvalidOperationException>(() => pile.CommitCard(Card(again)));
    }

    [Fact]
    public void Clears_move_each_series_to_the_cleared_cards_and_the_end_of_play_keeps_all_eight()
    {
        var (pile, _) = Lay("KS QS JS | 10H 10D 9C | 2C");

        Assert.Equal("2C", Names(pile.NoDiscards()));
        // Only 2C counts, which leaves 31 - 2 = 29 for the next card.
        Assert.Equal((2, 29), (pile.RunningCount, pile.MaxScore));
        Assert.Equal("KS QS JS 10H 10D 9C", Names(pile.Discards));
        Assert.Equal(7, pile.GetAllCardCount());

        pile.CommitCard(Card("2D"));
        // EndPlay returns the last series and also moves it to Discards. The total stays at eight
        // although Cards is now empty, so a caller can still tell that the play is complete.
        var lastSeries = pile.EndPlay();

        Assert.Equal("2C 2D", Names(lastSeries));
        Assert.Empty(pile.Cards);
        Assert.Equal("KS QS JS 10H 10D 9C 2C 2D", Names(pile.Discards));
        Assert.Equal((8, 0), (pile.GetAllCardCount(), pile.RunningCount));

        pile.OnNewRound();

        Assert.Equal((0, 0), (pile.Cards.Count, pile.Discards.Count));
    }

    [Fact]
    public void A_saved_pile_resumes_its_series_and_knows_the_last_card_laid()
    {
        var pile = new PeggingPile();

        // The first list holds the laid cards and the second the cleared ones among them. What
        // remains is 10H 5D, so 5H pairs with the last card, and the new count of 20 adds no
        // fifteen.
        pile.Load(Ids("KS QS JS 10H 5D"), Ids("KS QS JS"));

        Assert.Equal("10H 5D", Names(pile.NoDiscards()));
        Assert.Equal(15, pile.RunningCount);
        Assert.Equal("5D", Name(pile.LastCommitted));
        Assert.Equal(Scores("Pair 2"), pile.CommitCard(Card("5H")));
    }

    [Fact]
    public void A_play_saved_after_its_end_resumes_with_its_eight_cleared_cards()
    {
        var pile = new PeggingPile();

        // An empty first list beside eight cleared cards is the valid state after EndPlay,
        // although cleared cards missing from a non-empty first list are refused in the next test.
        pile.Load([], Ids("KS QS JS 10H 10D 9C 2C 2D"));

        Assert.Equal((8, 0), (pile.GetAllCardCount(), pile.RunningCount));
        Assert.Null(pile.LastCommitted);
    }

    /// <summary>
    /// Each row breaks one rule. In the nine-card row the uncleared cards count 6 + 7 + 8 + 9 = 30,
    /// so it is the number of cards that gets it refused.
    /// </summary>
    [Theory]
    [InlineData(null, new int[0])]
    [InlineData(new[] { 52 }, new int[0])]
    [InlineData(new[] { -1 }, new int[0])]
    [InlineData(new[] { 4, 4 }, new int[0])]
    [InlineData(new[] { 1, 2 }, new[] { 3 })] // cleared but never laid
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 0, 1, 2, 3, 4 })] // nine cards
    [InlineData(new[] { 12, 11, 10, 9 }, new int[0])] // K Q J 10 count 40
    public void A_corrupt_saved_pile_is_refused_and_the_pile_stays_as_it_was(int[]? cardPile, int[] cardPile2)
    {
        var pile = new PeggingPile();
        // Loads a valid pile first, so the final assertions can show that a refused Load replaces
        // neither list. Both lists therefore have to be validated before either is stored.
        pile.Load(Ids("KS 5D"), Ids("KS"));

        Assert.Throws<InvalidSavedCardsException>(() => pile.Load(cardPile, cardPile2));

        Assert.Equal("KS 5D", Names(pile.Cards));
        Assert.Equal("KS", Names(pile.Discards));
    }
}
