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
            item.wins++;
            total.wins++;
        }
        else
        {
            item.losses++;
            total.losses++;
        }

        settings.gameCount.val++;

        var winType = WinTypeOf(game);
        item.extraPoints += game.mugginScore.val;
        item.missedPoints += game.missedScore.val;
        if (winType == WinType.DoubleSkunk)
        {
            item.doubleMoleWin++;
        }
        else if (winType == WinType.Skunk)
        {
            item.moleWin++;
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
        total.totalRound += Math.Max(0, rounds);
        if (endedInPegging)
        {
            totals.allRound++;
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
}
