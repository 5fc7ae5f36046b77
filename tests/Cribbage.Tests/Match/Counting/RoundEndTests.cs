/*
 * Checks what follows a counted round and that a counting can be undone and repeated.
 * RoundEndChoice.Decide is run through a table of game and round numbers, while ScoreBook books
 * hands into a GamePlayData record and CountRollback takes them back. Pegged builds equal starting
 * records, and Cells flattens a record into a string so that two of them compare in one assertion.
 */
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Match.Counting;

namespace Cribbage.Tests.Match.Counting;

public class RoundEndTests
{
    /// <summary>
    /// Neighbouring rows mark the limits: with two finished games in round 1, seven prompts shown
    /// still give Rate but eight give Ad, while one finished game with eight shown gives Results.
    /// </summary>
    [Theory]
    // finished games, round of the game, rate prompts shown, rated
    [InlineData(0, 1, 0, false, RoundEnd.Results)]
    [InlineData(0, 5, 0, false, RoundEnd.Results)]
    [InlineData(1, 1, 0, false, RoundEnd.Rate)]
    [InlineData(1, 2, 0, false, RoundEnd.Ad)]
    [InlineData(1, 1, 0, true, RoundEnd.Results)]
    [InlineData(1, 1, 8, false, RoundEnd.Results)]
    [InlineData(2, 1, 7, false, RoundEnd.Rate)]
    [InlineData(2, 1, 8, false, RoundEnd.Ad)]
    [InlineData(3, 1, 0, true, RoundEnd.Ad)]
    [InlineData(5, 4, 0, false, RoundEnd.Ad)]
    public void TheRoundEndsWithThePromptTheChanceOrTheResults(int games, int rounds, int shown, bool rated, RoundEnd expected) =>
        Assert.Equal(expected, RoundEndChoice.Decide(games, rounds, shown, rated));

    [Fact]
    public void ARolledBackCountingCountedAgainEndsWhereAnUninterruptedOneWould()
    {
        var counted = Pegged();
        var interrupted = Pegged();
        foreach (var data in new[] { counted, interrupted })
        {
            ScoreBook.BookHand(data, isUser: true, 6, isCrib: false);
            ScoreBook.BookHand(data, isUser: false, 8, isCrib: false);
            ScoreBook.BookHand(data, isUser: false, 4, isCrib: true);
        }

        // The rollback must undo the three counts but keep the pegging, so both peg cells still
        // read 2 before the same counts are booked again.
        CountRollback.Apply(interrupted);
        Assert.Equal((40, 30, 2, 2), (interrupted.userScore.val, interrupted.aiScore.val, interrupted.userCurRoundPeg.val, interrupted.aiCurRoundPeg.val));
        ScoreBook.BookHand(interrupted, isUser: true, 6, isCrib: false);
        ScoreBook.BookHand(interrupted, isUser: false, 8, isCrib: false);
        ScoreBook.BookHand(interrupted, isUser: false, 4, isCrib: true);

        Assert.Equal(Cells(counted), Cells(interrupted));
    }

    [Theory]
    [InlineData(true, 100, 7)]
    [InlineData(true, 114, 7)] // exactly the winning score
    [InlineData(true, 116, 7)] // two points past it, held at 121
    [InlineData(false, 118, 12)]
    public void ARolledBackCountTakesBackWhatItBookedEvenFromATotalHeldAtTheWinningScore(bool isUser, int before, int points)
    {
        var data = new GamePlayData();
        // Taking the points off a held total would not restore it: 116 + 7 is held at 121, and 121
        // - 7 is 114. The three sums are set to add up to the total, here 56 + 40 + 20 = 116.
        var (total, play, hand, crib) = isUser
            ? (data.userScore, data.playSocreSum, data.handSocreSum, data.cribSocreSum)
            : (data.aiScore, data.aiplaySocreSum, data.aihandSocreSum, data.aicribSocreSum);
        (play.val, hand.val, crib.val, total.val) = (before - 60, 40, 20, before);
        ScoreBook.BookHand(data, isUser, points, isCrib: false);

        CountRollback.Apply(data);

        Assert.Equal((before, 40), (total.val, hand.val));
    }

    private static GamePlayData Pegged()
    {
        var data = new GamePlayData();
        (data.userScore.val, data.aiScore.val) = (40, 30);
        (data.handSocreSum.val, data.aihandSocreSum.val, data.aicribSocreSum.val) = (20, 25, 9);
        // Booking through ScoreBook fills the round's peg cells; the totals are written again
        // afterwards, so that the counting starts from exactly 40 and 30.
        ScoreBook.BookPegging(data, isUser: true, 2);
        ScoreBook.BookPegging(data, isUser: false, 2);
        (data.userScore.val, data.aiScore.val) = (40, 30);
        return data;
    }

    private static string Cells(GamePlayData d) =>
        $"{d.userScore.val} {d.aiScore.val} {d.handSocreSum.val} {d.cribSocreSum.val} {d.aihandSocreSum.val} {d.aicribSocreSum.val} " +
        $"{d.userCurRoundHand.val} {d.userCurRoundCrib.val} {d.aiCurRoundHand.val} {d.aiCurRoundCrib.val} {d.playSocreSum.val}";
}
