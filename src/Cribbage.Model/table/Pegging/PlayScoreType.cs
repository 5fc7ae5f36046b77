namespace Cribbage.Table;

/// <summary>The kind of a pegging score; the pop-ups name and colour a score by it.</summary>
public enum PlayScoreType
{
    /// <summary>His heels: a jack turned as the start card, two to the dealer; booked by the pegging state.</summary>
    Heels = 0,

    _15 = 1,

    _31 = 2,

    /// <summary>The last card of the round, when it does not make 31.</summary>
    Last = 3,

    Run = 4,

    /// <summary>A pair, pair royal or double pair royal; the points tell which.</summary>
    Pair = 5,

    /// <summary>The point for the player who laid the last card of a series that nobody could continue.</summary>
    Go = 6,
}
