namespace Cribbage.Match.Pegging;

/// <summary>What happens when the turn reaches a player in the pegging.</summary>
public enum TurnStep
{
    /// <summary>The player holds no card and the opponent may still play: the turn passes on.</summary>
    PassTurn,

    /// <summary>The player holds no card and the opponent is go: the series is cleared with the go point, then the turn passes.</summary>
    ClearThenPass,

    /// <summary>The player is go and the opponent is not: the turn goes straight to the opponent.</summary>
    ToOpponent,

    /// <summary>
    /// Both are go: the clear the second go asked for is pending. A resumed play whose record holds both go
    /// flags without that clear makes it.
    /// </summary>
    AwaitClear,

    /// <summary>No card of the hand fits under 31: the player says go.</summary>
    SayGo,

    /// <summary>The player lays a card.</summary>
    Play,
}
