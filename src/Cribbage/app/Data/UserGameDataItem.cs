namespace Cribbage.App.Data;

/// <summary>One level's statistics that the user can reset, booked at game over.</summary>
[Serializable]
public class UserGameDataItem
{
    public int wins;
    public int losses;

    /// <summary>Sum over the games of the user's pegging points per round of the game.</summary>
    public float playScore;

    public float handScore;
    public float cribScore;

    /// <summary>Points taken from the computer by muggins.</summary>
    public int extraPoints;

    /// <summary>Points missed in manual counting.</summary>
    public int missedPoints;

    /// <summary>Games won with a skunk.</summary>
    public int moleWin;

    /// <summary>Games won with a double skunk.</summary>
    public int doubleMoleWin;
}
