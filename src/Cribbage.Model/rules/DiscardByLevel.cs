using Cribbage.App.Data;

namespace Cribbage.Rules;

/// <summary>How the computer's level picks its discard from the options ranked from least to most preferred.</summary>
public static class DiscardByLevel
{
    /// <summary>
    /// Easy takes the fifth best of fifteen, Standard the option five sixths of the way up (the third best of
    /// fifteen), Pro and any other value the best.
    /// </summary>
    public static DisCardsGroupInfo Pick(IReadOnlyList<DisCardsGroupInfo> options, GameLevel level)
    {
        if (options.Count == 0)
        {
            throw new ArgumentException("There is no discard option to pick from.", nameof(options));
        }

        var index = level switch
        {
            GameLevel.Easy => 10,
            GameLevel.Standard => options.Count * 5 / 6,
            _ => options.Count - 1,
        };
        return options[Math.Min(index, options.Count - 1)];
    }
}
