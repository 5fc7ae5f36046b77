namespace Cribbage.App.Data;

/// <summary>Who alone stands beyond a skunk line. Saved as its integer value.</summary>
public enum SkunkResultType
{
    None = 0,
    User = 1,
    AI = 2,
}
