/*
 * Checks the bookkeeping of a match on plain data records, with no table and no frames run: points
 * booked during play, the two skunk lines, the statistics of a finished game and the player's
 * experience. Record builds a game in progress with given scores, and Finished adds rounds, skunk
 * lines and empty statistics to it. The tests then call one booking method and compare the fields
 * it wrote. Sums turns the point sums into one text, so that a single comparison also shows that
 * no other sum moved.
 */
using Cribbage.App.Data;
using Cribbage.Match;

namespace Cribbage.Tests.Match;

public class BookingTests
{
    /// <summary>
    /// 119 + 3 would be 122, so the total stops at 121 and the booking counts as won.
    /// </summary>
    [Fact]
    public void APeggingPointFrom119To122StopsAt121WinsAndPassesNoReportLine()
    {
        var data = Record(user: 119, ai: 80);

        var booking = ScoreBook.BookPegging(data, isUser: true, points: 3);

        Assert.Equal(new ScoreBook.Booking(119, 121, Won: true), booking);
        // The score rises by 2 only, yet the pegging sums of the game and of the round take the
        // full 3 points.
        Assert.Equal((121, 3, 3), (data.userScore.val, data.playSocreSum.val, data.userCurRoundPeg.val));
        Assert.Empty(ScoreBook.PassedLines(119, 122));
    }

    /// <summary>
    /// Each group goes into two sums, one for the game and one for the round, and a crib group
    /// stays out of the hand sums. The expected text lists every sum that is not zero, so a point
    /// booked to the wrong player or kind fails the test.
    /// </summary>
    [Theory]
    [InlineData(true, false, "hand:5 round-hand:5")]
    [InlineData(true, true, "crib:5 round-crib:5")]
    [InlineData(false, false, "ai-hand:5 ai-round-hand:5")]
    [InlineData(false, true, "ai-crib:5 ai-round-crib:5")]
    public void AGroupGoesToTheSumsOfItsPlayerAndKind(bool isUser, bool isCrib, string expected)
    {
        var data = Record(user: 10, ai: 20);

        ScoreBook.BookHand(data, isUser, 5, isCrib);

        Assert.Equal(expected, Sums(data));
        Assert.Equal(isUser ? (15, 20) : (10, 25), (data.userScore.val, data.aiScore.val));
    }

    [Fact]
    public void NothingIsBookedOnceTheGameIsOver()
    {
        var data = Record(user: 121, ai: 50);
        data.gameOver.val = true;

        // One call for each player and each kind of booking: both answer null and leave scores and
        // sums as they were.
        Assert.Null(ScoreBook.BookPegging(data, isUser: false, points: 2));
        Assert.Null(ScoreBook.BookHand(data, isUser: true, points: 4, isCrib: false));
        Assert.Equal((121, 50, ""), (data.userScore.val, data.aiScore.val, Sums(data)));
    }

    /// <summary>
    /// The start is excluded and the end included: from 20 to 39 crosses nothing, as 20 was reached
    /// before, while 39 to 40 names 40. From 19 to 85 gives 20, 40 and 80, so 60 is not a report
    /// line.
    /// </summary>
    [Theory]
    [InlineData(0, 20, new[] { 20 })]
    [InlineData(19, 85, new[] { 20, 40, 80 })]
    [InlineData(20, 39, new int[0])]
    [InlineData(39, 40, new[] { 40 })]
    public void EveryReportLineCrossedByABookingIsNamedOnceInOrder(int previous, int total, int[] lines) =>
        Assert.Equal(lines, ScoreBook.PassedLines(previous, total));

    /// <summary>
    /// A total of 61 is above the first line and 60 is not. At 91 to 70 both players are past the
    /// first line, so nobody holds it, but only the user is past the second. Level scores give
    /// neither line to anyone.
    /// </summary>
    [Theory]
    [InlineData(61, 60, SkunkResultType.User, SkunkResultType.None)]
    [InlineData(50, 95, SkunkResultType.AI, SkunkResultType.AI)]
    [InlineData(61, 61, SkunkResultType.None, SkunkResultType.None)]
    [InlineData(91, 70, SkunkResultType.None, SkunkResultType.User)]
    [InlineData(0, 0, SkunkResultType.None, SkunkResultType.None)]
    public void ALineIsHeldOnlyByThePlayerAloneAboveIt(int user, int ai, SkunkResultType skunk1, SkunkResultType skunk2)
    {
        var data = Record(user, ai);

        SkunkLines.Apply(data);

        Assert.Equal((skunk1, skunk2), (data.skunk1.val, data.skunk2.val));
    }

    /// <summary>
    /// The loser's total decides the kind when the user wins: 60 is a double skunk, 75 a skunk, 91
    /// a normal win. A double skunk is not counted as a skunk as well. A win of the computer is
    /// Normal even with the user at 55.
    /// </summary>
    public static TheoryData<int, int, WinType, string> GameEnds => new()
    {
        // user total, computer total, kind of win, statistics of the level (wins/losses/skunks/double skunks)
        { 121, 75, WinType.Skunk, "1/0/1/0" },
        { 121, 60, WinType.DoubleSkunk, "1/0/0/1" },
        { 121, 91, WinType.Normal, "1/0/0/0" },
        { 55, 121, WinType.Normal, "0/1/0/0" },
    };

    [Theory]
    [MemberData(nameof(GameEnds))]
    public void AFinishedGameIsBookedWithItsKindOfWin(int user, int ai, WinType winType, string statistics)
    {
        var (data, stats, totals, settings) = Finished(user, ai, rounds: 4);

        var kind = GameOverBook.Book(data, stats, totals, settings, userWon: user > ai, endedInPegging: false);

        var item = stats.standard;
        Assert.Equal(winType, kind);
        Assert.Equal(statistics, $"{item.wins}/{item.losses}/{item.moleWin}/{item.doubleMoleWin}");
        Assert.Equal((user > ai ? 1 : 0, user > ai ? 0 : 1, 4), (totals.standard.wins, totals.standard.losses, totals.standard.totalRound));
        Assert.Equal(1, settings.gameCount.val);
        Assert.True(stats.isDirty && totals.isDirty);
    }

    /// <summary>
    /// Over 4 rounds, 10, 30 and 6 points average to 2.5, 7.5 and 1.5, while the extra and missed
    /// points are booked whole. The second game has 9 pegging points and no rounds, where a plain
    /// division would give infinity; its average must stay 0.
    /// </summary>
    [Fact]
    public void PointsPerRoundAreAveragedAndAGameWithoutRoundsAddsNothing()
    {
        var (data, stats, totals, settings) = Finished(121, 100, rounds: 4);
        (data.playSocreSum.val, data.handSocreSum.val, data.cribSocreSum.val) = (10, 30, 6);
        (data.mugginScore.val, data.missedScore.val) = (3, 7);
        GameOverBook.Book(data, stats, totals, settings, userWon: true, endedInPegging: true);

        var (empty, emptyStats, emptyTotals, _) = Finished(121, 100, rounds: 0);
        empty.playSocreSum.val = 9;
        GameOverBook.Book(empty, emptyStats, emptyTotals, new SettingData(), userWon: true, endedInPegging: false);

        Assert.Equal((2.5f, 7.5f, 1.5f), (stats.standard.playScore, stats.standard.handScore, stats.standard.cribScore));
        Assert.Equal((2.5f, 7.5f, 1.5f), (totals.standard.playScore, totals.standard.handScore, totals.standard.cribScore));
        Assert.Equal((3, 7, 1), (stats.standard.extraPoints, stats.standard.missedPoints, totals.allRound));
        Assert.Equal((0f, 0, 0), (emptyStats.standard.playScore, emptyTotals.standard.totalRound, emptyTotals.allRound));
    }

    /// <summary>
    /// Casting a number to an enum is not checked, so a stored 5 or -3 reaches Book as it is. The
    /// row names the field of the statistics that must have taken the win.
    /// </summary>
    [Theory]
    [InlineData(5, "pro")]
    [InlineData(-3, "easy")]
    public void AStoredLevelOutOfRangeIsBookedAtTheNearestLevel(int level, string booked)
    {
        var (data, stats, totals, settings) = Finished(121, 100, rounds: 1);
        data.gameLevel.val = (GameLevel)level;

        GameOverBook.Book(data, stats, totals, settings, userWon: true, endedInPegging: false);

        var item = (UserGameDataItem)typeof(UserGameData).GetField(booked)!.GetValue(stats)!;
        Assert.Equal(1, item.wins);
    }

    /// <summary>
    /// A win adds 10 and a loss 5, and what exceeds the need carries over: level 4 needs 25, so 20
    /// + 10 leaves 5 at level 5, and 20 + 5 leaves 0. Level 14 needs 50, so 45 + 10 leaves 5. On
    /// reaching level 50 the rest is dropped, and from then on the experience no longer changes.
    /// </summary>
    [Theory]
    [InlineData(49, 495, true, 50, 0)]
    [InlineData(50, 100, true, 50, 100)]
    [InlineData(4, 20, true, 5, 5)]
    [InlineData(4, 20, false, 5, 0)]
    [InlineData(1, 0, false, 1, 5)]
    [InlineData(14, 45, true, 15, 5)]
    public void ExperienceRaisesTheLevelAtEachNeedUpTo50(int level, int exp, bool win, int newLevel, int newExp)
    {
        var user = new UserData();
        user.Init();
        (user.level.val, user.exp.val) = (level, exp);

        Experience.Add(user, win);

        Assert.Equal((newLevel, newExp), (user.level.val, user.exp.val));
    }

    private static GamePlayData Record(int user, int ai)
    {
        var data = new GamePlayData();
        data.Init();
        (data.userScore.val, data.aiScore.val) = (user, ai);
        return data;
    }

    /// <summary>
    /// The scores must be in place before SkunkLines.Apply, which works out the lines from them.
    /// The gameOver flag is not set here.
    /// </summary>
    private static (GamePlayData, UserGameData, TotalUserGameData, SettingData) Finished(int user, int ai, int rounds)
    {
        var data = Record(user, ai);
        data.roundCount.val = rounds;
        SkunkLines.Apply(data);
        var settings = new SettingData();
        settings.Init();
        return (data, new UserGameData(), new TotalUserGameData(), settings);
    }

    /// <summary>
    /// The order of this list is the order in the expected texts; sums of zero are left out, so an
    /// untouched record gives an empty text.
    /// </summary>
    private static string Sums(GamePlayData d) => string.Join(' ', new (string Name, int Value)[]
    {
        ("peg", d.playSocreSum.val), ("hand", d.handSocreSum.val), ("crib", d.cribSocreSum.val),
        ("ai-peg", d.aiplaySocreSum.val), ("ai-hand", d.aihandSocreSum.val), ("ai-crib", d.aicribSocreSum.val),
        ("round-peg", d.userCurRoundPeg.val), ("round-hand", d.userCurRoundHand.val), ("round-crib", d.userCurRoundCrib.val),
        ("ai-round-peg", d.aiCurRoundPeg.val), ("ai-round-hand", d.aiCurRoundHand.val), ("ai-round-crib", d.aiCurRoundCrib.val),
    }.Where(s => s.Value != 0).Select(s => $"{s.Name}:{s.Value}"));
}
