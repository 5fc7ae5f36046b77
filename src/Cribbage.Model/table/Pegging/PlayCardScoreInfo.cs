namespace Cribbage.Table;

/// <summary>
/// One pegging score, handed to the score booking and the pop-ups. Immutable, so the two shared scores can
/// be handed out freely without a booking ever changing what the next one sees.
/// </summary>
public sealed record PlayCardScoreInfo(PlayScoreType scoreType, int score)
{
    /// <summary>The last-card point, the same instance every time.</summary>
    public static readonly PlayCardScoreInfo last = new(PlayScoreType.Last, 1);

    /// <summary>The go point, the same instance every time.</summary>
    public static readonly PlayCardScoreInfo go = new(PlayScoreType.Go, 1);
}
