namespace Cribbage.Rules;

public sealed partial class GameScoreHelp
{
    private const int HandSize = 6;
    private const int UnseenStartCards = CardInfo.DeckSize - HandSize;

    // The start cards that remain unseen when the opponent's six cards are also known.
    private const int UnseenStartCardsCheat = UnseenStartCards - HandSize;

    /// <summary>
    /// The fifteen ways to discard two of six cards, as masks over the hand positions (a set bit is a
    /// discarded position), in ascending order. Every tie between options keeps this order.
    /// </summary>
    public static readonly IReadOnlyList<int> discardhelp = Array.AsReadOnly(BuildDiscardMasks());

    /// <summary>
    /// All fifteen discard options of a six-card hand, from the least to the most preferred for the role:
    /// by average value, and for a non-dealer every option giving the dealer two fives comes first.
    /// Options that compare equal stay in mask order, so the last is the last-in-mask-order of the best.
    /// </summary>
    /// <exception cref="ArgumentException">The hand is not six different cards of the deck.</exception>
    public List<DisCardsGroupInfo> GetAllDisCardsInfo(IReadOnlyList<CardInfo> cards, PlayerType type)
    {
        RequireSixDifferentCards(cards, nameof(cards));
        return SortForRole(ValueOptions(cards, type, IdMask(cards), UnseenStartCards), type);
    }

    /// <summary>As <see cref="GetAllDisCardsInfo"/> with the opponent's cards known and never turned as the start card.</summary>
    /// <exception cref="ArgumentException">Either hand is not six different cards, or they share a card.</exception>
    public List<DisCardsGroupInfo> GetAllDisCardsInfo_Cheat(
        IReadOnlyList<CardInfo> cards, IReadOnlyList<CardInfo> otherCards, PlayerType type)
    {
        RequireSixDifferentCards(cards, nameof(cards));
        RequireSixDifferentCards(otherCards, nameof(otherCards));
        var known = IdMask(cards) | IdMask(otherCards);
        if (System.Numerics.BitOperations.PopCount(known) != 2 * HandSize)
        {
            throw new ArgumentException("The two hands share a card.", nameof(otherCards));
        }

        return SortForRole(ValueOptions(cards, type, known, UnseenStartCardsCheat), type);
    }

    /// <summary>
    /// The option with the highest average, the first in mask order on equal averages. Unlike the
    /// computer's ranking it applies no rule about fives: the hint shows the plain best average.
    /// </summary>
    /// <exception cref="ArgumentException">The hand is not six different cards of the deck.</exception>
    public DisCardsGroupInfo GetBestDisCardsInfo(IReadOnlyList<CardInfo> cards, PlayerType type)
    {
        RequireSixDifferentCards(cards, nameof(cards));
        var options = ValueOptions(cards, type, IdMask(cards), UnseenStartCards);
        var best = options[0];
        foreach (var option in options)
        {
            if (option.averageScore > best.averageScore)
            {
                best = option;
            }
        }

        return best;
    }

    public static int DisCardsGroupInfoCompare(DisCardsGroupInfo l, DisCardsGroupInfo r) =>
        l.averageScore.CompareTo(r.averageScore);

    /// <summary>Options giving the dealer two fives rank below all others; otherwise by average.</summary>
    public static int DisCardsGroupInfoCompare_PlayerFix(DisCardsGroupInfo l, DisCardsGroupInfo r)
    {
        var lGivesFives = l._5Count == 2;
        var rGivesFives = r._5Count == 2;
        if (lGivesFives != rGivesFives)
        {
            return lGivesFives ? -1 : 1;
        }

        return DisCardsGroupInfoCompare(l, r);
    }

    /// <summary>
    /// Values every option in mask order: the kept four as a hand and the two discards as a three-card
    /// crib with each start card not in <paramref name="knownIds"/>; the crib counts for the dealer and
    /// against the non-dealer.
    /// </summary>
    private List<DisCardsGroupInfo> ValueOptions(IReadOnlyList<CardInfo> cards, PlayerType type, ulong knownIds, int startCards)
    {
        var options = new List<DisCardsGroupInfo>(discardhelp.Count);
        foreach (var mask in discardhelp)
        {
            var option = SplitHand(cards, mask);
            // Prepared once for the forty-odd start cards; cards the table cannot take are counted one by one.
            var prepared = RankTableCount.TryPrepare(buf2, out var keptCount) & RankTableCount.TryPrepare(buf1, out var cribCount);
            for (var id = 0; id < CardInfo.DeckSize; id++)
            {
                if ((knownIds & (1UL << id)) != 0)
                {
                    continue;
                }

                var start = new CardInfo(id);
                var hand = prepared ? keptCount.Count(start, isCrib: false) : GetHandsCradScore(buf2, start);
                var crib = prepared ? cribCount.Count(start, isCrib: true) : GetCribsCradScore(buf1, start);
                var value = type == PlayerType.Banker ? hand + crib : hand - crib;
                option.allScore += value;
                option.maxScore = Math.Max(option.maxScore, value);
                option.minScore = Math.Min(option.minScore, value);
            }

            option.averageScore = (float)option.allScore / startCards;
            options.Add(option);
        }

        return options;
    }

    /// <summary>Sorts the hand into <see cref="buf1"/> (discards) and <see cref="buf2"/> (kept) and makes the option.</summary>
    private DisCardsGroupInfo SplitHand(IReadOnlyList<CardInfo> cards, int mask)
    {
        buf1.Clear();
        buf2.Clear();
        var fives = 0;
        for (var position = 0; position < HandSize; position++)
        {
            var card = cards[position];
            if ((mask & (1 << position)) != 0)
            {
                buf1.Add(card);
                fives += card.point == CardPoint._5 ? 1 : 0;
            }
            else
            {
                buf2.Add(card);
            }
        }

        return new DisCardsGroupInfo
        {
            discards = new List<CardInfo>(buf1),
            selectcards = new List<CardInfo>(buf2),
            _5Count = fives,
        };
    }

    /// <summary>A stable insertion sort: an option never moves in front of one that compares equal.</summary>
    private static List<DisCardsGroupInfo> SortForRole(List<DisCardsGroupInfo> options, PlayerType type)
    {
        Comparison<DisCardsGroupInfo> compare = type == PlayerType.Banker
            ? DisCardsGroupInfoCompare
            : DisCardsGroupInfoCompare_PlayerFix;
        for (var i = 1; i < options.Count; i++)
        {
            var option = options[i];
            var j = i - 1;
            while (j >= 0 && compare(options[j], option) > 0)
            {
                options[j + 1] = options[j];
                j--;
            }

            options[j + 1] = option;
        }

        return options;
    }

    private static void RequireSixDifferentCards(IReadOnlyList<CardInfo> cards, string paramName)
    {
        ArgumentNullException.ThrowIfNull(cards, paramName);
        if (cards.Count != HandSize)
        {
            throw new ArgumentException($"A discard is chosen from exactly {HandSize} cards, not {cards.Count}.", paramName);
        }

        foreach (var card in cards)
        {
            if (card.id is < 0 or >= CardInfo.DeckSize)
            {
                throw new ArgumentException($"Card id {card.id} is not a card of the deck.", paramName);
            }
        }

        if (System.Numerics.BitOperations.PopCount(IdMask(cards)) != HandSize)
        {
            throw new ArgumentException($"The {HandSize} cards must be different: {string.Join(", ", cards)}.", paramName);
        }
    }

    private static ulong IdMask(IReadOnlyList<CardInfo> cards)
    {
        var mask = 0UL;
        foreach (var card in cards)
        {
            mask |= 1UL << card.id;
        }

        return mask;
    }

    private static int[] BuildDiscardMasks()
    {
        var masks = new List<int>();
        for (var mask = 0; mask < 1 << HandSize; mask++)
        {
            if (GetOneCount(mask) == 2)
            {
                masks.Add(mask);
            }
        }

        return masks.ToArray();
    }
}
