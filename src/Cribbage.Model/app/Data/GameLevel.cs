namespace Cribbage.App.Data;

/// <summary>The computer's level in a game, and the key of its statistics. Saved as its integer value.</summary>
public enum GameLevel
{
    Easy = 0,
    Standard = 1,
    Pro = 2,
}
