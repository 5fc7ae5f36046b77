using Cribbage.Rules;

namespace Cribbage.Table.Pegging;

/// <summary>
/// The cards of one round's play and its rules: the running count, the current series, the scores of each
/// card and what the pile does after it. The table's pile owns one, holds the card objects for these cards
/// and forwards to it; everything here is plain values so it can be checked without a table.
/// </summary>
/// <remarks>
/// <see cref="Cards"/> holds every card laid this round in play order; a clear moves the current series into
/// <see cref="Discards"/>, so the current series is always the cards not yet cleared. The running count never
/// passes 31: <see cref="CommitCard"/> refuses a card that would pass it, so a caller that skipped
/// <see cref="CanCommit"/> fails loudly instead of corrupting the play.
/// </remarks>
public sealed class PeggingPile
{
    private readonly List<CardInfo> cards = new(PeggingScorer.CardsPerRound);
    private readonly List<CardInfo> discards = new(PeggingScorer.CardsPerRound);

    /// <summary>Every card laid this round, in play order; emptied at the end of the play.</summary>
    public IReadOnlyList<CardInfo> Cards => cards;

    /// <summary>The cards of finished series, in the order they were cleared.</summary>
    public IReadOnlyList<CardInfo> Discards => discards;

    /// <summary>The running count of the current series.</summary>
    public int RunningCount => PeggingScorer.GetCardPileScoreSum(NoDiscards());

    /// <summary>The highest counting value a card may have to be laid now (31 minus the running count).</summary>
    public int MaxScore => PeggingScorer.MaxCount - RunningCount;

    /// <summary>
    /// The card laid last this round, or none. After a restart it tells who laid it (the saved hands know
    /// whose card it was), which decides who gets a replayed go point.
    /// </summary>
    public CardInfo? LastCommitted => cards.Count > 0 ? cards[^1] : null;

    /// <summary>The current series: the cards laid since the last clear, in play order, as a new list.</summary>
    public List<CardInfo> NoDiscards() => cards.FindAll(card => !discards.Contains(card));

    /// <summary>The number of cards laid this round; 8 once the play is complete.</summary>
    public int GetAllCardCount() => NoDiscards().Count + discards.Count;

    /// <summary>Whether the card can be laid without passing 31; the table refuses it otherwise.</summary>
    public bool CanCommit(CardInfo card) => card.score <= MaxScore;

    /// <summary>Lays a card and returns the scores it catches, in booking order.</summary>
    /// <exception cref="InvalidOperationException">The card would pass 31 or was laid already this round.</exception>
    public IReadOnlyList<PlayCardScoreInfo> CommitCard(CardInfo card)
    {
        if (cards.Contains(card) || discards.Contains(card))
        {
            throw new InvalidOperationException($"{card} is already on the pile");
        }

        if (!CanCommit(card))
        {
            throw new InvalidOperationException("Total exceeds 31");
        }

        cards.Add(card);
        return PeggingScorer.CatchScore(NoDiscards(), cards.Count).ToList();
    }

    /// <summary>
    /// What follows the card just laid, the first that holds: the eighth card ends the play, 31 clears, a
    /// player with cards left passes the turn, a player without cards passes it to an opponent who can still
    /// play or clears with the go point when that opponent is go, and with no cards anywhere the play ends.
    /// </summary>
    /// <param name="playerHoldsCard">The player who laid the card still holds a card.</param>
    /// <param name="opponentHoldsCard">The opponent holds a card.</param>
    /// <param name="opponentIsGo">The opponent has said go in this series.</param>
    public PeggingClearType NextAction(bool playerHoldsCard, bool opponentHoldsCard, bool opponentIsGo)
    {
        if (GetAllCardCount() == PeggingScorer.CardsPerRound)
        {
            return PeggingClearType.EndPlay;
        }

        if (RunningCount == PeggingScorer.MaxCount)
        {
            return PeggingClearType.ClearAfter31;
        }

        if (playerHoldsCard)
        {
            return PeggingClearType.None;
        }

        if (opponentHoldsCard)
        {
            return opponentIsGo ? PeggingClearType.ClearWithGo : PeggingClearType.None;
        }

        return PeggingClearType.EndPlay;
    }

    /// <summary>
    /// The action a restart replays for a stored code: a pending both-go clear completes as a clear with the
    /// go point; a code the pile never stores gives none, and the resumed play simply gives the turn.
    /// </summary>
    public static PeggingClearType GetClearAction(int code) => code switch
    {
        (int)PeggingClearType.EndPlay => PeggingClearType.EndPlay,
        (int)PeggingClearType.ClearAfter31 => PeggingClearType.ClearAfter31,
        (int)PeggingClearType.ClearWithGo or (int)PeggingClearType.ClearAfterBothGo => PeggingClearType.ClearWithGo,
        _ => PeggingClearType.None,
    };

    /// <summary>Ends the current series; returns its cards, which have joined <see cref="Discards"/>.</summary>
    public List<CardInfo> ClearSeries()
    {
        var series = NoDiscards();
        discards.AddRange(series);
        return series;
    }

    /// <summary>Ends the play: the last series is cleared and <see cref="Cards"/> emptied, so <see cref="Discards"/>
    /// holds the round's cards until the next round. Returns the cards of that last series.</summary>
    public List<CardInfo> EndPlay()
    {
        var series = ClearSeries();
        cards.Clear();
        return series;
    }

    public void OnNewRound()
    {
        cards.Clear();
        discards.Clear();
    }

    /// <summary>Rebuilds the pile of a resumed play from its saved card ids and cleared ids.</summary>
    /// <exception cref="InvalidSavedCardsException">
    /// The saved lists cannot come from a play: a bad or repeated id, a cleared card that was never laid,
    /// more than eight cards or a count past 31. The pile is left as it was.
    /// </exception>
    public void Load(IReadOnlyList<int>? cardPile, IReadOnlyList<int>? cardPile2)
    {
        var laid = SavedCards.Restore(cardPile, "cardPile");
        var cleared = SavedCards.Restore(cardPile2, "cardPile2");
        // An empty pile beside cleared cards is the end of the play, saved before the counting began.
        if (laid.Count > 0)
        {
            foreach (var card in cleared)
            {
                if (!laid.Contains(card))
                {
                    throw new InvalidSavedCardsException($"Saved cardPile2 holds {card}, which cardPile does not.");
                }
            }
        }

        var series = laid.FindAll(card => !cleared.Contains(card));
        if (series.Count + cleared.Count > PeggingScorer.CardsPerRound)
        {
            throw new InvalidSavedCardsException("Saved pile holds more cards than a round lays.");
        }

        if (PeggingScorer.GetCardPileScoreSum(series) > PeggingScorer.MaxCount)
        {
            throw new InvalidSavedCardsException("Saved pile counts past 31.");
        }

        cards.Clear();
        cards.AddRange(laid);
        discards.Clear();
        discards.AddRange(cleared);
    }
}
