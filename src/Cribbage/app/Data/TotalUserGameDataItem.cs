namespace Cribbage.App.Data;

/// <summary>One level's lifetime totals.</summary>
[Serializable]
public class TotalUserGameDataItem
{
    public int wins;
    public int losses;

    /// <summary>The sum of the rounds of the finished games.</summary>
    public int totalRound;

    public float playScore;
    public float handScore;
    public float cribScore;
}
