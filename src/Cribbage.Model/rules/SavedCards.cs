namespace Cribbage.Rules;

/// <summary>
/// Turns card ids read from a saved game back into cards, refusing what no deal can produce. Unlike
/// <see cref="CardInfo(int)"/>, which treats a bad id as a programming error, a bad saved id is bad input.
/// </summary>
public static class SavedCards
{
    /// <summary>The card of one saved id.</summary>
    /// <param name="name">The saved value the id came from, for the message.</param>
    /// <exception cref="InvalidSavedCardsException">The id is not a card of the deck.</exception>
    public static CardInfo RestoreCard(int id, string name)
    {
        if (id is < 0 or >= CardInfo.DeckSize)
        {
            throw new InvalidSavedCardsException($"Saved {name} holds card id {id}, which is not a card of the deck.");
        }

        return new CardInfo(id);
    }

    /// <summary>The cards of a saved list of ids, in order.</summary>
    /// <param name="name">The saved value the ids came from, for the message.</param>
    /// <exception cref="InvalidSavedCardsException">The list is absent, holds an id outside the deck or a card twice.</exception>
    public static List<CardInfo> Restore(IReadOnlyList<int>? ids, string name)
    {
        if (ids is null)
        {
            throw new InvalidSavedCardsException($"Saved {name} is missing.");
        }

        var cards = new List<CardInfo>(ids.Count);
        var seen = 0UL;
        foreach (var id in ids)
        {
            var card = RestoreCard(id, name);
            var bit = 1UL << id;
            if ((seen & bit) != 0)
            {
                throw new InvalidSavedCardsException($"Saved {name} holds card {card} twice.");
            }

            seen |= bit;
            cards.Add(card);
        }

        return cards;
    }
}
