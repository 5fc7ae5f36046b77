using Cribbage.App.Data;

namespace Cribbage.Match;

/// <summary>
/// Books points into a game record: the player's total, its sums of the game and of the round by kind.
/// A finished game books nothing more, and a total never passes <see cref="WinningScore"/>.
/// </summary>
public static class ScoreBook
{
    /// <summary>The total that wins; a total above 120 is stored as this.</summary>
    public const int WinningScore = 121;

    /// <summary>The lines whose passing by the user is reported during a game.</summary>
    public static readonly IReadOnlyList<int> PassLines = [20, 40, 80];

    /// <summary>Books pegging points; null when the game is already over and nothing was booked.</summary>
    public static Booking? BookPegging(IGamePlayRecord data, bool isUser, int points)
    {
        if (data.gameOver.val)
        {
            return null;
        }

        if (isUser)
        {
            data.playSocreSum.val += points;
            data.userCurRoundPeg.val += points;
        }
        else
        {
            data.aiplaySocreSum.val += points;
            data.aiCurRoundPeg.val += points;
        }

        return AddToTotal(data, isUser, points);
    }

    /// <summary>Books the points of one group of a hand or of the crib; null when the game is already over.</summary>
    public static Booking? BookHand(IGamePlayRecord data, bool isUser, int points, bool isCrib)
    {
        if (data.gameOver.val)
        {
            return null;
        }

        var (sum, round) = (isUser, isCrib) switch
        {
            (true, true) => (data.cribSocreSum, data.userCurRoundCrib),
            (true, false) => (data.handSocreSum, data.userCurRoundHand),
            (false, true) => (data.aicribSocreSum, data.aiCurRoundCrib),
            (false, false) => (data.aihandSocreSum, data.aiCurRoundHand),
        };
        sum.val += points;
        round.val += points;
        return AddToTotal(data, isUser, points);
    }

    /// <summary>The report lines that lie in (<paramref name="previous"/>, <paramref name="total"/>], in ascending order.</summary>
    public static IEnumerable<int> PassedLines(int previous, int total) =>
        PassLines.Where(line => previous < line && line <= total);

    private static Booking AddToTotal(IGamePlayRecord data, bool isUser, int points)
    {
        var cell = isUser ? data.userScore : data.aiScore;
        var previous = cell.val;
        var total = previous + points;
        cell.val = Math.Min(total, WinningScore);
        return new Booking(previous, cell.val, total >= WinningScore);
    }

    /// <summary>What one booking did: the total before and after, and whether it reached the winning score.</summary>
    public readonly record struct Booking(int Previous, int Total, bool Won);
}
