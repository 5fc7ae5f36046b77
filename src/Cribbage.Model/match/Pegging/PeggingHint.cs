namespace Cribbage.Match.Pegging;

/// <summary>
/// What a pegging hint is worth: nothing out of turn, nothing when no card scores at once, and one hint only for
/// the first effective hint between two plays of the user.
/// </summary>
public static class PeggingHint
{
    public static (bool isEffective, bool isConsumeHint) Decide(bool usersTurn, int bestPoints, bool hintedSinceLastPlay)
    {
        if (!usersTurn)
        {
            return (false, false);
        }

        return bestPoints <= 0 ? (false, true) : (true, !hintedSinceLastPlay);
    }
}
