using Cribbage.App.Data;

namespace Cribbage.Match;

/// <summary>The two skunk lines: who alone stands past 60 points, and who alone stands past 90.</summary>
public static class SkunkLines
{
    /// <summary>The lower skunk line.</summary>
    public const int SmallScore = 60;

    /// <summary>The upper skunk line.</summary>
    public const int BetterScore = 90;

    /// <summary>The one player above <paramref name="line"/> while the other is at it or below, else nobody.</summary>
    public static SkunkResultType Decide(int userScore, int aiScore, int line) =>
        (userScore > line, aiScore > line) switch
        {
            (true, false) => SkunkResultType.User,
            (false, true) => SkunkResultType.AI,
            _ => SkunkResultType.None,
        };

    /// <summary>Stores both lines for the record's totals.</summary>
    public static void Apply(IGamePlayRecord data)
    {
        data.skunk1.val = Decide(data.userScore.val, data.aiScore.val, SmallScore);
        data.skunk2.val = Decide(data.userScore.val, data.aiScore.val, BetterScore);
    }
}
