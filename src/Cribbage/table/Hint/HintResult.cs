namespace Cribbage.Table.Hint;

/// <summary>A game phase's answer to a hint request: whether it showed a hint, and whether that costs one.</summary>
public sealed class HintResult(bool isEffective, bool isConsumeHint)
{
    /// <summary>The phase pointed out a card, the cards to discard or a scoring group.</summary>
    public bool isEffective { get; } = isEffective;

    /// <summary>Showing it uses up a hint; false when the phase repeats a hint already paid for.</summary>
    public bool isConsumeHint { get; } = isConsumeHint;

    /// <summary>The answer comes from manual counting, which has its own words for "nothing to show".</summary>
    public bool isManual { get; set; }

    /// <summary>With <see cref="isManual"/>: the cards being counted hold no scoring group at all.</summary>
    public bool hasNoGroups { get; set; }
}
