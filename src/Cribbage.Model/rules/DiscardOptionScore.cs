namespace Cribbage.Rules;

/// <summary>
/// What one discard option is worth, as a value the counting engine writes into storage its caller owns, so
/// valuing and ranking the fifteen options allocates nothing; <see cref="GameScoreHelp.MakeOption"/> turns the one
/// a caller keeps into a <see cref="DisCardsGroupInfo"/>.
/// </summary>
/// <param name="Mask">The discarded hand positions as set bits (one of <see cref="GameScoreHelp.discardhelp"/>).</param>
/// <param name="AllScore">The sum of the option's value over all possible start cards.</param>
/// <param name="FivesCount">How many of the two discards are fives.</param>
public readonly record struct DiscardOptionScore(int Mask, int AllScore, int MaxScore, int MinScore, float AverageScore, int FivesCount)
{
    /// <summary>A non-dealer never wants to give the dealer two fives.</summary>
    public bool GivesTwoFives => FivesCount == 2;
}
