using Cribbage.App.Data;

namespace Cribbage.Match;

/// <summary>The statistics of a finished game, booked once into the resettable and the lifetime records.</summary>
public static class GameOverBook
{
    /// <summary>
    /// Books a finished game at its level (a stored level outside the three is taken as the nearest one) and
    /// answers the kind of the win. Averages per round of a game without rounds add nothing.
    /// </summary>
    public static WinType Book(
        GamePlayData game, UserGameData statistics, TotalUserGameData totals, SettingData settings, bool userWon, bool endedInPegging)
    {
        var level = (GameLevel)Math.Clamp((int)game.gameLevel.val, (int)GameLevel.Easy, (int)GameLevel.Pro);
        var item = statistics.GetItem(level);
        var total = totals.GetItem(level);
        if (userWon)
        {
            item.wins = Plus(item.wins, 1);
            total.wins = Plus(total.wins, 1);
        }
        else
        {
            item.losses = Plus(item.losses, 1);
            total.losses = Plus(total.losses, 1);
        }

        settings.gameCount.val = Plus(settings.gameCount.val, 1);

        var winType = WinTypeOf(game);
        item.extraPoints = Plus(item.extraPoints, game.mugginScore.val);
        item.missedPoints = Plus(item.missedPoints, game.missedScore.val);
        if (winType == WinType.DoubleSkunk)
        {
            item.doubleMoleWin = Plus(item.doubleMoleWin, 1);
        }
        else if (winType == WinType.Skunk)
        {
            item.moleWin = Plus(item.moleWin, 1);
        }

        var rounds = game.roundCount.val;
        var play = PerRound(game.playSocreSum.val, rounds);
        var hand = PerRound(game.handSocreSum.val, rounds);
        var crib = PerRound(game.cribSocreSum.val, rounds);
        item.playScore += play;
        item.handScore += hand;
        item.cribScore += crib;
        total.playScore += play;
        total.handScore += hand;
        total.cribScore += crib;
        total.totalRound = Plus(total.totalRound, Math.Max(0, rounds));
        if (endedInPegging)
        {
            totals.allRound = Plus(totals.allRound, 1);
        }

        statistics.SetDirty();
        totals.SetDirty();
        return winType;
    }

    /// <summary>The kind of win the skunk lines give: both held by the user is a double skunk, only the upper one a skunk.</summary>
    public static WinType WinTypeOf(GamePlayData game) => (game.skunk1.val, game.skunk2.val) switch
    {
        (SkunkResultType.User, SkunkResultType.User) => WinType.DoubleSkunk,
        (SkunkResultType.None, SkunkResultType.User) => WinType.Skunk,
        _ => WinType.Normal,
    };

    private static float PerRound(int points, int rounds) => rounds > 0 ? (float)points / rounds : 0f;

    // The statistics come from a file that may hold anything; a count at its limit stays there instead of turning negative.
    private static int Plus(int count, int added) => (int)Math.Clamp((long)count + added, int.MinValue, int.MaxValue);
}
