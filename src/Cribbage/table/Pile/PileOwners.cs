using Cribbage.Rules;

namespace Cribbage.Table.Pile;

/// <summary>
/// Whose card each saved card of the pile is, read from the two hands the game record keeps for the round.
/// The record does not store who laid the last card, so a resumed play learns it here.
/// </summary>
internal sealed class PileOwners(IReadOnlyList<int> userCards, IReadOnlyList<int> aiCards)
{
    public bool IsAICard(int id) => aiCards.Contains(id);

    /// <exception cref="InvalidSavedCardsException">The list is missing or holds a card of neither hand.</exception>
    public void Check(IReadOnlyList<int>? ids, string name)
    {
        if (ids is null)
        {
            throw new InvalidSavedCardsException($"Saved {name} is missing.");
        }

        foreach (var id in ids)
        {
            if (!userCards.Contains(id) && !aiCards.Contains(id))
            {
                throw new InvalidSavedCardsException($"Saved {name} holds card id {id}, which neither saved hand holds.");
            }
        }
    }
}
