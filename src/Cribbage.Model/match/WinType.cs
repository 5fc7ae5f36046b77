namespace Cribbage.Match;

/// <summary>The kind of the user's win shown at game over.</summary>
public enum WinType
{
    Normal = 0,
    Skunk = 1,
    DoubleSkunk = 2,
}
