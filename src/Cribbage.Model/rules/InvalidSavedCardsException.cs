namespace Cribbage.Rules;

/// <summary>
/// Saved card ids that cannot be a real deal (an id outside the deck, a card twice). The restore of a
/// saved game catches it and deals afresh instead of counting impossible cards.
/// </summary>
public sealed class InvalidSavedCardsException : Exception
{
    public InvalidSavedCardsException(string message)
        : base(message)
    {
    }
}
