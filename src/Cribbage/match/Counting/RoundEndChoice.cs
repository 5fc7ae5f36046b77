namespace Cribbage.Match.Counting;

/// <summary>
/// The end of a round: no prompt and no advertisement before the first finished game; the rate prompt only at
/// the first round of a game, at most <see cref="MaxRatePrompts"/> times, never once rated.
/// </summary>
public static class RoundEndChoice
{
    public const int MaxRatePrompts = 8;

    /// <param name="games">Finished games over all levels.</param>
    /// <param name="rounds">The round of the game, from 1.</param>
    /// <param name="ratePromptsShown">How often the rate prompt was shown before.</param>
    /// <param name="rated">Whether the user has rated.</param>
    public static RoundEnd Decide(int games, int rounds, int ratePromptsShown, bool rated)
    {
        if (rounds == 1 && games >= 1 && ratePromptsShown < MaxRatePrompts && !rated)
        {
            return RoundEnd.Rate;
        }

        return games > 1 || (rounds > 1 && games == 1) ? RoundEnd.Ad : RoundEnd.Results;
    }
}
