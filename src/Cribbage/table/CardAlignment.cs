namespace Cribbage.Table;

/// <summary>How a row of small card corners places its cards.</summary>
public enum CardAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
    AdaptiveCenter = 3,
}
