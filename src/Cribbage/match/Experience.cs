/*
 * Adds a finished game's points to the user's record, where exp holds only the progress since the
 * last level-up, not a lifetime total.
 */
using Cribbage.App.Data;
using Engine.Platform;

namespace Cribbage.Match;

/// <summary>The user's experience: points for every finished game and the level they lead to, up to level 50.</summary>
public static class Experience
{
    public const int MaxLevel = 50;
    public const int WinPoints = 10;
    public const int LossPoints = 5;

    public static void Add(UserData user, bool win)
    {
        if (user.level.val >= MaxLevel)
        {
            Log.Info($"Experience: the highest level {MaxLevel} is reached; nothing is added.");
            return;
        }

        // A stored level below 1 counts as 1.
        var level = Math.Max(1, user.level.val);
        var exp = user.exp.val + (win ? WinPoints : LossPoints);
        while (exp >= UserData.GetExpNeededForLevel(level))
        {
            Log.Info($"Experience: level {level + 1} reached.");
            // Reaching level 50 drops the surplus and leaves the loop, so no threshold is asked
            // for level 50.
            if (level == MaxLevel - 1)
            {
                (level, exp) = (MaxLevel, 0);
                break;
            }

            // Subtracted before the level rises, because the threshold belongs to the level being
            // left.
            exp -= UserData.GetExpNeededForLevel(level);
            level++;
        }

        user.level.val = level;
        user.exp.val = exp;
    }
}
