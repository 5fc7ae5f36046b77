using System.Runtime.InteropServices;

namespace Cribbage.Rules;

public sealed partial class GameScoreHelp
{
    private const int HandSize = 6;
    private const int UnseenStartCards = CardInfo.DeckSize - HandSize;

    // The start cards that remain unseen when the opponent's six cards are also known.
    private const int UnseenStartCardsCheat = UnseenStartCards - HandSize;

    /// <summary>How many ways there are to discard two of six cards.</summary>
    public const int DiscardOptionCount = 15;

    private static readonly int[] DiscardMasks = BuildDiscardMasks();

    /// <summary>
    /// The fifteen ways to discard two of six cards, as masks over the hand positions (a set bit is a
    /// discarded position), in ascending order. Every tie between options keeps this order.
    /// </summary>
    public static readonly IReadOnlyList<int> discardhelp = Array.AsReadOnly(DiscardMasks);

    /// <summary>
    /// All fifteen discard options of a six-card hand, from the least to the most preferred for the role:
    /// by average value, and for a non-dealer every option giving the dealer two fives comes first.
    /// Options that compare equal stay in mask order, so the last is the last-in-mask-order of the best.
    /// </summary>
    /// <exception cref="ArgumentException">The hand is not six different cards of the deck.</exception>
    public List<DisCardsGroupInfo> GetAllDisCardsInfo(IReadOnlyList<CardInfo> cards, PlayerType type)
    {
        Span<DiscardOptionScore> ranked = stackalloc DiscardOptionScore[DiscardOptionCount];
        RankDiscards(cards, type, ranked);
        return MakeOptions(cards, ranked);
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

        Span<DiscardOptionScore> ranked = stackalloc DiscardOptionScore[DiscardOptionCount];
        ValueOptions(cards, type, known, UnseenStartCardsCheat, ranked);
        SortForRole(ranked, type);
        return MakeOptions(cards, ranked);
    }

    /// <summary>
    /// The option with the highest average, the first in mask order on equal averages. Unlike the
    /// computer's ranking it applies no rule about fives: the hint shows the plain best average.
    /// </summary>
    /// <exception cref="ArgumentException">The hand is not six different cards of the deck.</exception>
    public DisCardsGroupInfo GetBestDisCardsInfo(IReadOnlyList<CardInfo> cards, PlayerType type) =>
        MakeOption(cards, BestDiscard(cards, type));

    /// <summary>
    /// What <see cref="GetAllDisCardsInfo"/> ranks, written into <paramref name="ranked"/> (at least
    /// <see cref="DiscardOptionCount"/> long) and allocating nothing: the computer ranks every deal this way
    /// and keeps only the option its level picks.
    /// </summary>
    /// <exception cref="ArgumentException">The hand is not six different cards of the deck, or the storage is too short.</exception>
    public void RankDiscards(IReadOnlyList<CardInfo> cards, PlayerType type, Span<DiscardOptionScore> ranked)
    {
        RequireSixDifferentCards(cards, nameof(cards));
        ValueOptions(cards, type, IdMask(cards), UnseenStartCards, ranked);
        SortForRole(ranked, type);
    }

    /// <summary>What <see cref="GetBestDisCardsInfo"/> picks, allocating nothing.</summary>
    /// <exception cref="ArgumentException">The hand is not six different cards of the deck.</exception>
    public DiscardOptionScore BestDiscard(IReadOnlyList<CardInfo> cards, PlayerType type)
    {
        RequireSixDifferentCards(cards, nameof(cards));
        Span<DiscardOptionScore> options = stackalloc DiscardOptionScore[DiscardOptionCount];
        ValueOptions(cards, type, IdMask(cards), UnseenStartCards, options);
        var best = options[0];
        foreach (var option in options)
        {
            if (option.AverageScore > best.AverageScore)
            {
                best = option;
            }
        }

        return best;
    }

    /// <summary>The option of <paramref name="cards"/> that <paramref name="score"/> values, with its two card lists in hand order.</summary>
    public static DisCardsGroupInfo MakeOption(IReadOnlyList<CardInfo> cards, in DiscardOptionScore score)
    {
        var option = new DisCardsGroupInfo
        {
            discards = new List<CardInfo>(2),
            selectcards = new List<CardInfo>(HandSize - 2),
            allScore = score.AllScore,
            maxScore = score.MaxScore,
            minScore = score.MinScore,
            averageScore = score.AverageScore,
            _5Count = score.FivesCount,
        };
        Split(cards, score.Mask, option.discards, option.selectcards);
        return option;
    }

    public static int DisCardsGroupInfoCompare(DisCardsGroupInfo l, DisCardsGroupInfo r) =>
        l.averageScore.CompareTo(r.averageScore);

    /// <summary>Options giving the dealer two fives rank below all others; otherwise by average.</summary>
    public static int DisCardsGroupInfoCompare_PlayerFix(DisCardsGroupInfo l, DisCardsGroupInfo r) =>
        CompareFivesFirst(l._5Count == 2, l.averageScore, r._5Count == 2, r.averageScore);

    private static int CompareFivesFirst(bool lGivesFives, float lAverage, bool rGivesFives, float rAverage) =>
        lGivesFives != rGivesFives ? (lGivesFives ? -1 : 1) : lAverage.CompareTo(rAverage);

    private static List<DisCardsGroupInfo> MakeOptions(IReadOnlyList<CardInfo> cards, ReadOnlySpan<DiscardOptionScore> ranked)
    {
        var options = new List<DisCardsGroupInfo>(ranked.Length);
        foreach (var score in ranked)
        {
            options.Add(MakeOption(cards, score));
        }

        return options;
    }

    /// <summary>
    /// Values every option into <paramref name="into"/> in mask order: the kept four as a hand and the two
    /// discards as a three-card crib with each start card not in <paramref name="knownIds"/>; the crib counts
    /// for the dealer and against the non-dealer.
    /// </summary>
    private void ValueOptions(IReadOnlyList<CardInfo> cards, PlayerType type, ulong knownIds, int startCards, Span<DiscardOptionScore> into)
    {
        if (into.Length < DiscardOptionCount)
        {
            throw new ArgumentException($"The {DiscardOptionCount} options need room for {DiscardOptionCount}, not {into.Length}.", nameof(into));
        }

        var sign = type == PlayerType.Banker ? 1 : -1;
        for (var i = 0; i < DiscardOptionCount; i++)
        {
            var mask = DiscardMasks[i];
            Split(cards, mask, buf1, buf2);
            var value = new StartCardValues();
            // Prepared once for the forty-odd start cards; cards the table cannot take are counted one by one.
            if (RankTableCount.TryPrepare(buf2, out var kept) & RankTableCount.TryPrepare(buf1, out var crib))
            {
                ValuePrepared(kept, crib, sign, knownIds, ref value);
            }
            else
            {
                ValueOneByOne(sign, knownIds, ref value);
            }

            into[i] = new DiscardOptionScore(mask, value.Sum, value.Max, value.Min, (float)value.Sum / startCards, Fives(buf1));
        }
    }

    /// <summary>The ranks' part of both counts once for each of the thirteen ranks, then each unseen suit of it.</summary>
    private static void ValuePrepared(in PreparedCount kept, in PreparedCount crib, int sign, ulong knownIds, ref StartCardValues value)
    {
        for (var rank = 0; rank < CardInfo.RanksPerSuit; rank++)
        {
            var ranks = kept.RankScore(rank) + sign * crib.RankScore(rank);
            for (var id = rank; id < CardInfo.DeckSize; id += CardInfo.RanksPerSuit)
            {
                if ((knownIds & (1UL << id)) == 0)
                {
                    var start = new CardInfo(id);
                    value.Add(ranks + kept.SuitScore(start, isCrib: false) + sign * crib.SuitScore(start, isCrib: true));
                }
            }
        }
    }

    private void ValueOneByOne(int sign, ulong knownIds, ref StartCardValues value)
    {
        for (var id = 0; id < CardInfo.DeckSize; id++)
        {
            if ((knownIds & (1UL << id)) == 0)
            {
                var start = new CardInfo(id);
                value.Add(GetHandsCradScore(buf2, start) + sign * GetCribsCradScore(buf1, start));
            }
        }
    }

    /// <summary>Puts the hand's cards at the mask's positions into <paramref name="discards"/> and the others into <paramref name="kept"/>.</summary>
    private static void Split(IReadOnlyList<CardInfo> cards, int mask, List<CardInfo> discards, List<CardInfo> kept)
    {
        discards.Clear();
        kept.Clear();
        for (var position = 0; position < HandSize; position++)
        {
            ((mask & (1 << position)) != 0 ? discards : kept).Add(cards[position]);
        }
    }

    private static int Fives(List<CardInfo> discards)
    {
        var fives = 0;
        foreach (var card in CollectionsMarshal.AsSpan(discards))
        {
            fives += card.point == CardPoint._5 ? 1 : 0;
        }

        return fives;
    }

    /// <summary>A stable insertion sort: an option never moves in front of one that compares equal.</summary>
    private static void SortForRole(Span<DiscardOptionScore> options, PlayerType type)
    {
        var dealer = type == PlayerType.Banker;
        for (var i = 1; i < options.Length; i++)
        {
            var option = options[i];
            var j = i - 1;
            while (j >= 0 && Compare(options[j], option, dealer) > 0)
            {
                options[j + 1] = options[j];
                j--;
            }

            options[j + 1] = option;
        }
    }

    /// <summary>A dealer ranks by average alone; a non-dealer puts the options giving two fives first.</summary>
    private static int Compare(in DiscardOptionScore l, in DiscardOptionScore r, bool dealer) =>
        dealer
            ? l.AverageScore.CompareTo(r.AverageScore)
            : CompareFivesFirst(l.GivesTwoFives, l.AverageScore, r.GivesTwoFives, r.AverageScore);

    /// <summary>The sum, highest and lowest of an option's values over the start cards.</summary>
    private struct StartCardValues()
    {
        public int Sum;
        public int Max = int.MinValue;
        public int Min = int.MaxValue;

        public void Add(int value)
        {
            Sum += value;
            Max = Math.Max(Max, value);
            Min = Math.Min(Min, value);
        }
    }

    private static void RequireSixDifferentCards(IReadOnlyList<CardInfo> cards, string paramName)
    {
        ArgumentNullException.ThrowIfNull(cards, paramName);
        if (cards.Count != HandSize)
        {
            throw new ArgumentException($"A discard is chosen from exactly {HandSize} cards, not {cards.Count}.", paramName);
        }

        // Index loops: a discard is valued every deal and must not allocate an enumerator.
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].id is < 0 or >= CardInfo.DeckSize)
            {
                throw new ArgumentException($"Card id {cards[i].id} is not a card of the deck.", paramName);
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
        for (var i = 0; i < cards.Count; i++)
        {
            mask |= 1UL << cards[i].id;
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
