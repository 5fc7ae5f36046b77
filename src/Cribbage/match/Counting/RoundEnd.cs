namespace Cribbage.Match.Counting;

/// <summary>What follows the crib count of a round that did not end the game.</summary>
public enum RoundEnd
{
    /// <summary>The rate prompt, then the results.</summary>
    Rate,

    /// <summary>A chance of an interstitial, then the results at once.</summary>
    Ad,

    /// <summary>The results only.</summary>
    Results,
}
