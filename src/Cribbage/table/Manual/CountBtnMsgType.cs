namespace Cribbage.Table.Manual;

/// <summary>Why the cards raised in a manual count are no group the add button can claim; each has its toast.</summary>
public enum CountBtnMsgType
{
    /// <summary>No group of the count, nor the start of a larger one.</summary>
    Invalid = 0,

    /// <summary>A group of this count that was claimed already.</summary>
    IsMatched = 1,

    /// <summary>Part of a larger unclaimed group, and scoring as that group's kind by itself.</summary>
    HasBetter = 2,
}
