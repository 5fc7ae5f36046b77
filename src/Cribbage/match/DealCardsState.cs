using Cribbage.Table;

namespace Cribbage.Match;

/// <summary>
/// The deal: the deck is shuffled, six cards go to each player, the start card and the bottom card stay on
/// the deck place, and the deal is saved so that a restart deals the very same cards again.
/// </summary>
public sealed class DealCardsState : MatchState
{
    public const int HandSize = 6;

    /// <summary>Deck positions of the start card and of the bottom card under it.</summary>
    public const int CommunityIndex = 12;

    public const int BottomIndex = 13;

    public override void OnEnter()
    {
        Manager.StopPhaseSteps();

        // The cut's dealer deals the first round; the deal alternates from then on. The round count, not
        // the totals, tells the first deal: a first round can end with both totals still at 0.
        var game = Game;
        if (game.roundCount.val > 0)
        {
            Manager.SwitchPlayerType();
        }

        Manager.ResetIDBuffer();
        Manager.ShuffleIDBuffer();
        var deck = Manager.idbuffer;
        var userCards = SortedIds(deck.Take(HandSize));
        var aiCards = SortedIds(deck.Skip(HandSize).Take(HandSize));
        PrepareTable();
        game.cribCards.val = [];
        DealOnTable(userCards, aiCards, deck[CommunityIndex], deck[BottomIndex]);

        SavePhase(GameStateNames.DealCards);
        game.userCards.val = userCards;
        game.aiCards.val = aiCards;
        game.communityCard.val = deck[CommunityIndex];
        game.bottomCard.val = deck[BottomIndex];
        game.roundCount.val++;
        game.ClearRoundData();
    }

    public override void OnExit() => Manager.StopPhaseSteps();

    /// <summary>A restart during the deal deals the saved cards again, without counting a round or swapping the dealer.</summary>
    public override void LoadData()
    {
        Manager.StopPhaseSteps();
        LoadPlayerTypes();
        PrepareTable();
        var game = Game;
        DealOnTable(game.userCards.val, game.aiCards.val, game.communityCard.val, game.bottomCard.val);
        game.ClearRoundData();
    }

    private static List<int> SortedIds(IEnumerable<int> ids)
    {
        var sorted = ids.ToList();
        sorted.Sort(Card.CardIDCompare);
        return sorted;
    }

    /// <summary>The dealer's crib shown, no turn light, an empty pile for the new round.</summary>
    private void PrepareTable()
    {
        Manager.UpdateHaveCribFlag();
        Manager.HidePlayerCommitFlag();
    }

    /// <summary>The cards from the deck place into both hands, with the deal animation that leads to the discard.</summary>
    private void DealOnTable(IReadOnlyList<int> userCards, IReadOnlyList<int> aiCards, int communityCard, int bottomCard)
    {
    }
}
