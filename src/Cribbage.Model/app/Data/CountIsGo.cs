namespace Cribbage.App.Data;

/// <summary>Which count of a manual counting is in progress. Saved as its integer value.</summary>
public enum CountIsGo
{
    /// <summary>The non-dealer's hand.</summary>
    Player = 0,

    /// <summary>The dealer's hand.</summary>
    Banker = 1,

    Crib = 2,

    /// <summary>
    /// All three are counted and booked and the round's end has begun (the rate prompt may be open): a resume
    /// goes straight to the round's end rather than counting the crib a second time.
    /// </summary>
    Finished = 3,
}
