namespace Cribbage.Table.Pegging;

/// <summary>
/// What the pile does next after a card, and the code it keeps in the game record while that action is
/// pending, so that a restart can replay it. The values are the stored codes.
/// </summary>
public enum PeggingClearType
{
    /// <summary>Nothing pending: after a card the turn passes at once.</summary>
    None = -1,

    /// <summary>The play of the round is over; after the eighth card it waits for the score pop-ups.</summary>
    EndPlay = 0,

    /// <summary>The series made 31: it is cleared without a go point and the turn passes.</summary>
    ClearAfter31 = 1,

    /// <summary>The series is cleared with the go point for the player who laid its last card; the turn passes.</summary>
    ClearWithGo = 2,

    /// <summary>
    /// Both players said go: the clear with the go point is pending. Stored by the go handling; it replays
    /// as <see cref="ClearWithGo"/>.
    /// </summary>
    ClearAfterBothGo = 3,
}
