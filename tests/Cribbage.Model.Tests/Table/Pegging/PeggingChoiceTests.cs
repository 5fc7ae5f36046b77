using Cribbage.Table.Pegging;
using static Cribbage.Tests.Rules.CardNotation;
using static Cribbage.Tests.Table.Pegging.PeggingNotation;

namespace Cribbage.Tests.Table.Pegging;

public class PeggingChoiceTests
{
    [Theory]
    [InlineData("5S", "10H JH", 2, "10H")] // equal points: the first in hand order
    [InlineData("5S", "JH 10H", 2, "JH")]
    [InlineData("5S 5H", "10C 5D", 8, "5D")] // fifteen and pair royal beat a fifteen
    [InlineData("4S 6S", "9S 5H", 5, "5H")] // fifteen and run of three
    [InlineData("KS", "2H KH", 2, "KH")] // a pair beats every card that scores nothing
    [InlineData("10S 10H 5S", "KS 6H", 2, "6H")] // a card that does not fit is never taken
    [InlineData("10S 10H 8S", "5S 9S", int.MinValue, "")] // nothing fits
    public void Both_choices_take_the_card_that_scores_most_at_once(string series, string hand, int points, string card)
    {
        var cards = Cards(series);
        var maxScore = 31 - cards.Sum(c => c.score);

        var hint = PeggingChoice.GetBestCommit(cards, Cards(hand), maxScore);
        var computer = PeggingChoice.GetBestCommit_Defense(cards, Cards(hand), maxScore);

        Assert.Equal((points, card), (hint.points, Name(hint.card)));
        Assert.Equal((points, card), (computer.points, Name(computer.card)));
    }

    [Fact]
    public void The_hint_names_the_first_card_that_fits_when_none_scores()
    {
        var (points, card) = PeggingChoice.GetBestCommit(Cards("10S 10H 2D"), Cards("KS 3H 8C"), 9);

        Assert.Equal((0, "3H"), (points, Name(card)));
    }

    [Theory]
    [InlineData("", "2S 5H 9C KD", "2S")] // a lead weighs 20 ...
    [InlineData("", "5S 5H 9D", "9D")] // ... but a five leaves 5
    [InlineData("", "5S 5H", "5S")]
    [InlineData("8S 3D", "10H 9C", "9C")] // at 11 a ten leaves 21
    [InlineData("6D 6H", "5C 9S KH", "KH")] // the 5 gives a run to a 4 it cannot answer, the 9 leaves 21
    [InlineData("3S", "AS 4S 6S", "4S")] // a 2 is answered by the ace, a 5 by the 6
    [InlineData("3S", "AS 4S 8S", "8S")] // a 5 cannot be answered
    [InlineData("10S 10H 3S", "AS 4S 6S", "6S")] // the 6 would answer a 5, but past 31
    [InlineData("2S", "AS 3S 4S 9S", "AS")]
    [InlineData("2S", "AS 3S 9S", "9S")]
    [InlineData("2S", "AS 3S KS", "KS")] // a rank below the ace never wraps round onto the king
    [InlineData("2S", "AS 4S 9S", "9S")] // a threat below the ace is weighed all the same
    [InlineData("7S", "2H QD", "2H")] // equal rank distances: the first in hand order
    [InlineData("7S", "QD 2H", "QD")]
    public void With_nothing_to_score_the_computer_plays_safe(string series, string hand, string expected)
    {
        var cards = Cards(series);
        var maxScore = 31 - cards.Sum(c => c.score);

        var (points, card) = PeggingChoice.GetBestCommit_Defense(cards, Cards(hand), maxScore);

        Assert.Equal((0, expected), (points, Name(card)));
    }

    [Theory]
    [InlineData("AS 5H 5D", 4, 31, 1)]
    [InlineData("AS 5H", 4, 4, -1)] // held but does not fit
    [InlineData("AS KS", 12, 31, 1)]
    [InlineData("AS KS", 13, 31, -1)] // ranks beyond the king or below the ace are never held
    [InlineData("AS KS", -1, 31, -1)]
    public void A_rank_is_held_when_a_card_of_it_fits(string hand, int point, int maxScore, int expected)
    {
        Assert.Equal(expected, PeggingChoice.PointIndexOf(Cards(hand), point, maxScore));
    }
}
