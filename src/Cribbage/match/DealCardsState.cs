using Cribbage.Table;

namespace Cribbage.Match;

/// <summary>
/// The deal: the deck is shuffled, six cards go to each player, the start card and the bottom card stay on
/// the deck place, and the deal is saved so that a restart deals the very same cards again.
/// </summary>
public sealed class DealCardsState : MatchState
{
    public const int HandSize = RoundCards.HandSize;

    /// <summary>Deck positions of the start card and of the bottom card under it.</summary>
    public const int CommunityIndex = 12;

    public const int BottomIndex = 13;

    /// <summary>The dealer's row starts at once, the other's a moment later.</summary>
    public const float DealerRowDelay = -1f;

    public const float NonDealerRowDelay = 0.05f;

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
        Parts.cardPileCtrl?.OnNewRound();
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

    public override void OnExit()
    {
        Manager.StopPhaseSteps();
        Manager.SetCribCardsContainerActive(false);
    }

    /// <summary>A restart during the deal deals the saved cards again, without counting a round or swapping the dealer.</summary>
    public override void LoadData()
    {
        Manager.StopPhaseSteps();
        LoadPlayerTypes();
        PrepareTable();
        Parts.cardPileCtrl?.OnNewRound();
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

    /// <summary>The dealer's crib shown (25 flow: the crib container and its arrow), the scores restored, no turn light.</summary>
    private void PrepareTable()
    {
        if (Flow.Is25)
        {
            Manager.ShowCribCardsContainerBg();
        }
        else
        {
            Manager.UpdateHaveCribFlag();
        }

        Manager.ShowPlayerScore();
        Manager.UpdatePlayerScore(true);
        Manager.HideHintBtn();
        Manager.HidePlayerCommitFlag();
    }

    /// <summary>
    /// The cards stacked face down on the deck place, then six into each hand; the deal animation starts
    /// with the dealer's row and leads to the discard when the user's first card has turned up.
    /// </summary>
    private void DealOnTable(IReadOnlyList<int> userCards, IReadOnlyList<int> aiCards, int communityCard, int bottomCard)
    {
        var manager = Manager;
        var deckPlace = manager.Parts.cardPlaceCtrl!;
        foreach (var id in userCards.Concat(aiCards).Append(communityCard).Append(bottomCard))
        {
            var card = manager.Parts.factory!.Get(id);
            card.Clear();
            card.ShowBack();
            deckPlace.Append(card.Transform);
        }

        var userRow = manager.Parts.userCtrl!;
        var aiRow = manager.Parts.aiCtrl!;
        userRow.TryInitRootCount();
        deckPlace.UpdateCardPosition();
        for (var i = 0; i < HandSize; i++)
        {
            userRow.Append(deckPlace[0]!);
        }

        // The slots spread by the cards they hold, so they are laid out once the cards are in.
        userRow.UpdateCardPosition();

        for (var i = 0; i < HandSize; i++)
        {
            aiRow.Append(deckPlace[0]!);
        }

        aiRow.InitCards();
        aiRow.SortCard();
        userRow.InitCards();
        userRow.SortCard();
        App.Audio.AudioManager.instance?.PlayOneShot(App.Audio.AudioType.DealCard, 1f);
        var userDeals = manager.banker == manager.user;
        userRow.DealCardAnima(userDeals ? DealerRowDelay : NonDealerRowDelay, null);
        aiRow.DealCardAnima(userDeals ? NonDealerRowDelay : DealerRowDelay, null);
    }
}
