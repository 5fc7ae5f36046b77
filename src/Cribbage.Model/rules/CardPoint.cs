namespace Cribbage.Rules;

/// <summary>
/// The rank of a card, ace low. Each value is one less than the face number, so the ace is 0 and the
/// king 12; the ace is never next to the king.
/// </summary>
public enum CardPoint
{
    _1 = 0,
    _2 = 1,
    _3 = 2,
    _4 = 3,
    _5 = 4,
    _6 = 5,
    _7 = 6,
    _8 = 7,
    _9 = 8,
    _10 = 9,
    J = 10,
    Q = 11,
    K = 12,
}
