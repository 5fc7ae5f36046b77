using Cribbage.Table.Pegging;
using static Cribbage.Tests.Rules.CardNotation;
using static Cribbage.Tests.Table.Pegging.PeggingNotation;

namespace Cribbage.Tests.Table.Pegging;

public class PeggingScoreTests
{
    [Theory]
    [InlineData("5S", "")]
    [InlineData("10S 5S", "_15 2")]
    [InlineData("5S 5H 5D", "_15 2, Pair 6")] // fifteen is booked before the pair royal
    [InlineData("4S 5S 6S", "_15 2, Run 3")]
    [InlineData("3S 4S 6S 5S", "Run 4")] // a run in any order
    [InlineData("6S 4S 5S 3S 2S", "Run 5")]
    [InlineData("AS 3S 2S", "Run 3")]
    [InlineData("7S 7H 8S 9S", "_31 2, Run 3")] // only the last three make the run
    [InlineData("7S 7H 8S 7D", "")] // the sevens are not together at the end
    [InlineData("3S 4S 5S 9S", "")] // a run must end with the card laid
    [InlineData("4S 5S 4H", "")]
    [InlineData("3S 4S 4H 5S", "")] // the repeated four breaks the run
    [InlineData("4S 4H 5S 6S", "Run 3")]
    [InlineData("QS KS AS", "")] // the ace is never next to the king
    [InlineData("JS QS KS", "Run 3")]
    [InlineData("10S KS", "")] // equal counting values are no pair
    [InlineData("2S 2H 2D 2C", "Pair 12")]
    [InlineData("5S 6S 6H 6D", "Pair 6")]
    [InlineData("10S 10H 5S 3S 3H", "_31 2, Pair 2")]
    [InlineData("KS QS JS | AS", "")] // a clear ends the run
    [InlineData("5S 5H 10S JS | JH", "")] // and the pair
    [InlineData("KS QS JS | 10H 10D 5C 4C 2C", "_31 2")] // the eighth card at 31 earns no last card
    [InlineData("KS QS JS | 10H 10D 5C 4C AC", "Last 1")]
    [InlineData("KS QS 9S | AS 2S 3S 4S 5S", "Last 1, _15 2, Run 5")] // last card first
    [InlineData("KS QS JS | 10H 10D 9C | 2C 2D", "Last 1, Pair 2")] // the eighth card after two clears
    public void A_laid_card_catches_its_scores_in_booking_order(string play, string expected)
    {
        var (_, scores) = Lay(play);

        Assert.Equal(Scores(expected), scores);
    }

    [Theory]
    [InlineData("3S 4S 5S", 2, false)] // two cards are never a run
    [InlineData("3S 4S", 3, false)]
    [InlineData("9S 3S 4S 5S", 3, true)]
    [InlineData("9S 3S 4S 5S", 4, false)]
    [InlineData("5S 3S 4S 6S", 4, true)]
    public void A_run_is_tested_on_the_last_cards(string series, int length, bool expected)
    {
        Assert.Equal(expected, PeggingScorer.IsRun(Cards(series), length));
    }

    [Fact]
    public void A_missing_series_is_no_run() => Assert.False(PeggingScorer.IsRun(null, 3));
}
