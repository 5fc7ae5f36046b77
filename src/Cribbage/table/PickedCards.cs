using System.Collections;
using Cribbage.Match;

namespace Cribbage.Table;

/// <summary>
/// The cards the user has raised for the crib (25 flow), in the order they were raised: the discard's picks
/// seen as the table's cards, so whatever raises or lowers one changes the discard itself and never a copy.
/// </summary>
public sealed class PickedCards(CribDiscard discard, CardFactory factory) : IReadOnlyList<Card>
{
    public int Count => discard.Picks.Count;

    public Card this[int index] => factory.Find(discard.Picks[index]);

    public bool Contains(Card card) => discard.IsPicked(card.info.id);

    /// <summary>The cards join the raised ones, two at most being kept.</summary>
    public void AddRange(IEnumerable<Card> cards) =>
        discard.Choose(discard.Picks.Concat(cards.Select(card => card.info.id)));

    public void Clear() => discard.ForgetPicks();

    public IEnumerator<Card> GetEnumerator() => discard.Picks.Select(factory.Find).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
