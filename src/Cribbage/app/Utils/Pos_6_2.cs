namespace Cribbage.App.Utils;

/// <summary>The shape a grid cell forms with two of its four neighbours.</summary>
public enum Pos_6_2
{
    Horizontal = 0,
    Vertical = 1,
    LeftUp = 2,
    LeftDown = 3,
    RightUp = 4,
    RightDown = 5,
    None = 6,
}
