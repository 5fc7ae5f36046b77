namespace Cribbage.Table;

/// <summary>The animation times of the table, in seconds, and the two lifts of a card's picture, in layout units.</summary>
public static class CardAnimaData
{
    /// <summary>Each half of a flip.</summary>
    public const float CardFlip = 0.35f;
    public const float SelectBankerMove = 0.55f;
    public const float SelectBankerMove2 = 0.5f;
    public const float SelectBankerMove3 = 0.4f;
    public const float SelectBankerAIDelay = 0.3f;
    public const float DealCardDelay = 0.1f;
    public const float DealCardMove = 0.3f;
    public const float SwitchRootMove = 0.1f;
    public const float BtweenDiscradAndUserMove = 0.25f;
    public const float ClearCardPileMove = 0.35f;
    public const float PlayCardMove = 0.35f;

    /// <summary>The lift of a hinted card.</summary>
    public const float cardHintOffest = 100f;

    /// <summary>The lift of a selected card.</summary>
    public const float cardHintOffest_Manual = 50f;

    /// <summary>Each half of the hint bounce.</summary>
    public const float hintAnimaDura = 0.15f;
}
