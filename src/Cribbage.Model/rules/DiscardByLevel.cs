using Cribbage.App.Data;

namespace Cribbage.Rules;

/// <summary>How the computer's level picks its discard from the options ranked from least to most preferred.</summary>
public static class DiscardByLevel
{
    /// <summary>
    /// Easy takes the fifth best of fifteen, Standard the option five sixths of the way up (the third best of
    /// fifteen), Pro and any other value the best.
    /// </summary>
    public static DisCardsGroupInfo Pick(IReadOnlyList<DisCardsGroupInfo> options, GameLevel level) =>
        options[PickIndex(options.Count, level)];

    /// <summary>Where in <paramref name="count"/> options ranked from least to most preferred the level's pick is.</summary>
    /// <exception cref="ArgumentException">There are no options.</exception>
    public static int PickIndex(int count, GameLevel level)
    {
        if (count <= 0)
        {
            throw new ArgumentException("There is no discard option to pick from.", nameof(count));
        }

        var index = level switch
        {
            GameLevel.Easy => 10,
            GameLevel.Standard => count * 5 / 6,
            _ => count - 1,
        };
        return Math.Min(index, count - 1);
    }
}
