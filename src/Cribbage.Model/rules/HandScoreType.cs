namespace Cribbage.Rules;

/// <summary>
/// The kind of a scoring group of a hand or crib counted with its start card. The declaration order is
/// the order in which groups are listed and presented.
/// </summary>
public enum HandScoreType
{
    _15 = 0,
    Run = 1,
    Pair = 2,
    Flush = 3,
    Nobs = 4,
}
