using Cribbage.App.Data;

namespace Cribbage.Match;

/// <summary>
/// The cards of one round as card ids: the two hands, the crib, the pegging pile and the start card with the
/// card under it. The record holds them across a restart and the table's rows and piles show them; this is
/// where the sizes a round deals and keeps are known, and what a resumed round asks of its cards.
/// </summary>
/// <param name="UserHand">The user's hand: the six dealt, then the four kept; pegged cards stay in it.</param>
/// <param name="AiHand">The computer's hand, as <paramref name="UserHand"/>.</param>
/// <param name="Crib">The cards given to the crib.</param>
/// <param name="Pile">Every card pegged this round, in the order played.</param>
/// <param name="StartCard">The start card.</param>
/// <param name="BottomCard">The card left face down under the start card.</param>
public sealed record RoundCards(
    IReadOnlyList<int> UserHand,
    IReadOnlyList<int> AiHand,
    IReadOnlyList<int> Crib,
    IReadOnlyList<int> Pile,
    int StartCard,
    int BottomCard)
{
    /// <summary>The cards dealt to each hand.</summary>
    public const int HandSize = 6;

    /// <summary>The cards of a full crib, which is also what each hand keeps.</summary>
    public const int CribSize = 4;

    /// <summary>The round as the record holds it.</summary>
    public static RoundCards Of(IGamePlayRecord record) => new(
        record.userCards.val,
        record.aiCards.val,
        record.cribCards.val,
        record.cardPile.val.Concat(record.cardPile2.val).ToList(),
        record.communityCard.val,
        record.bottomCard.val);

    /// <summary>
    /// Books what the discard settles, the crib and the two hands, into the record, each list in this round's
    /// order; the pile and the start card are booked where they change.
    /// </summary>
    public void WriteDiscardTo(IGamePlayRecord record)
    {
        record.cribCards.val = Crib.ToList();
        record.userCards.val = UserHand.ToList();
        record.aiCards.val = AiHand.ToList();
    }

    /// <summary>The cards of a hand not yet pegged this round.</summary>
    public IEnumerable<int> InHand(bool user)
    {
        var laid = Pile.ToHashSet();
        return (user ? UserHand : AiHand).Where(id => !laid.Contains(id));
    }

    /// <summary>Whether either player still holds a card to peg.</summary>
    public bool SomeoneHoldsCard => InHand(user: true).Any() || InHand(user: false).Any();
}
