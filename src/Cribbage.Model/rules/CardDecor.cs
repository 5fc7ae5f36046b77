namespace Cribbage.Rules;

/// <summary>The suit of a card; its value is the row of the suit in the card ids (13 ids per suit).</summary>
public enum CardDecor
{
    Spade = 0,
    Heart = 1,
    Diamond = 2,
    Club = 3,
}
