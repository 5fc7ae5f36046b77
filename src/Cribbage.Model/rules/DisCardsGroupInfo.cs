namespace Cribbage.Rules;

/// <summary>One way to lay two of six cards into the crib, valued over every start card that could turn.</summary>
public class DisCardsGroupInfo
{
    /// <summary>The two cards laid to the crib, in hand order.</summary>
    public List<CardInfo> discards = new();

    /// <summary>The four cards kept, in hand order.</summary>
    public List<CardInfo> selectcards = new();

    /// <summary>The sum of the option's value over all possible start cards.</summary>
    public int allScore;

    public int maxScore = int.MinValue;

    public int minScore = int.MaxValue;

    public float averageScore;

    /// <summary>How many of the two discards are fives: a non-dealer never wants to give the dealer two.</summary>
    public int _5Count;
}
