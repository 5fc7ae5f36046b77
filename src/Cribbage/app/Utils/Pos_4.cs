namespace Cribbage.App.Utils;

/// <summary>One of the four neighbours of a grid cell.</summary>
public enum Pos_4
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    None = 4,
}
