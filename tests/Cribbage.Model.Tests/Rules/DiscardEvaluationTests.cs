/*
 * Checks how GameScoreHelp values the 15 ways to lay two of six cards. An option's total adds,
 * over each possible start card, the kept hand's score plus the crib's for the dealer or minus it
 * for the non-dealer; its average is that total divided by the number of start cards. Options come
 * back from least to most preferred, and the level picks rely on that order, while the hint is
 * found by GetBestDisCardsInfo. Several tests rebuild the totals from the plain counting methods,
 * so valuation and counting must stay in step.
 */
using Cribbage.Rules;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Rules;

public class DiscardEvaluationTests
{
    private const string DealerHand = "5S 5H JD QC KS 2H";
    private const string FivesHand = "5C 9D 9C 7H 5S 8S";
    private const string TiedHand = "JC 4D 8H 3D QD KS";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees an engine used
    /// by another.
    /// </summary>
    private readonly GameScoreHelp engine = new();

    [Fact]
    public void A_dealer_ranks_every_option_by_its_average_over_the_46_start_cards()
    {
        var options = engine.GetAllDisCardsInfo(Cards(DealerHand), PlayerType.Banker);

        // With six cards known, 52 - 6 = 46 start cards remain, and the totals are sums over
        // those. The best option's 601 / 46 gives 13.0652 and the lowest, 397 / 46, gives 8.6304.
        // Equal totals stay in mask order, as with 5S JD (mask 5) before 5H JD (mask 6).
        Assert.Equal(
            [
                ("5S 5H", 397), ("5S JD", 417), ("5H JD", 417), ("5S QC", 417), ("5H QC", 417),
                ("5S KS", 429), ("5H KS", 429), ("JD KS", 429), ("QC KS", 429), ("JD QC", 441),
                ("5S 2H", 561), ("5H 2H", 561), ("JD 2H", 589), ("QC 2H", 589), ("KS 2H", 601),
            ],
            options.Select(option => (Names(option.discards), option.allScore)));
        var best = options[^1];
        Assert.Equal((23, 10), (best.maxScore, best.minScore));
        Assert.Equal(13.0652f, best.averageScore, 0.0001f);
        Assert.Equal(8.6304f, options[0].averageScore, 0.0001f);
        Assert.Equal("JD QC KS 2H", Names(options[0].selectcards));
    }

    [Theory]
    [InlineData(PlayerType.Banker)]
    [InlineData(PlayerType.Player)]
    public void An_option_is_the_sum_of_its_counts_over_the_start_cards_even_for_a_card_of_an_odd_value(PlayerType role)
    {
        var cards = Cards(DealerHand);
        // Only the counting value changes; id and rank stay those of the king. The valuation must
        // therefore read the score from the card it is given and not derive it from the id.
        cards[4] = cards[4] with { score = 5 }; // the king counted as a five

        var options = engine.GetAllDisCardsInfo(cards, role);

        foreach (var option in options)
        {
            // Recounts the option independently: two discards and the start card make a three-card
            // crib, which is added for the dealer and subtracted for the non-dealer.
            var sum = 0;
            foreach (var start in Enumerable.Range(0, 52).Where(id => cards.All(c => c.id != id)).Select(CardInfo.GetCardInfo))
            {
                var hand = engine.GetHandsCradScore(option.selectcards, start);
                var crib = engine.GetCribsCradScore(option.discards, start);
                sum += role == PlayerType.Banker ? hand + crib : hand - crib;
            }

            Assert.Equal(sum, option.allScore);
        }

        // Without this the loop above could pass even if the altered value were ignored by both
        // sides. The totals are sorted first, so a mere change of order doesn't count as a
        // difference.
        Assert.NotEqual(
            engine.GetAllDisCardsInfo(Cards(DealerHand), role).Select(o => o.allScore).Order(),
            options.Select(o => o.allScore).Order());
    }

    public static TheoryData<string, PlayerType, string, int, string, int> Extremes => new()
    {
        { DealerHand, PlayerType.Player, "5S 5H", 85, "KS 2H", 553 },
        // The two fives have the best average (398) but a non-dealer never gives them to the dealer.
        { FivesHand, PlayerType.Player, "5C 5S", 398, "9C 5S", 306 },
    };

    [Theory]
    [MemberData(nameof(Extremes))]
    public void The_order_runs_from_the_least_to_the_most_preferred_option_for_the_role(
        string hand, PlayerType role, string first, int firstAll, string last, int lastAll)
    {
        var options = engine.GetAllDisCardsInfo(Cards(hand), role);

        // Two cards out of six can be chosen in 6 * 5 / 2 = 15 ways.
        Assert.Equal(15, options.Count);
        Assert.Equal((first, firstAll), (Names(options[0].discards), options[0].allScore));
        Assert.Equal((last, lastAll), (Names(options[^1].discards), options[^1].allScore));
    }

    [Fact]
    public void Equal_options_keep_mask_order_so_the_last_is_the_last_of_the_tied_best()
    {
        var fives = engine.GetAllDisCardsInfo(Cards(FivesHand), PlayerType.Player);
        var tied = engine.GetAllDisCardsInfo(Cards(TiedHand), PlayerType.Banker);

        // The hand positions give these options the masks 3, 5, 18 and 20, so equal totals must
        // stay in rising order. Sorting them in an unstable way could change which one ends up
        // last and is picked by the top level.
        Assert.Equal(["5C 9D", "5C 9C", "9D 5S", "9C 5S"], fives.TakeLast(4).Select(option => Names(option.discards)));
        Assert.All(fives.TakeLast(4), option => Assert.Equal(306, option.allScore));
        Assert.Equal(6.6522f, fives[^1].averageScore, 0.0001f);
        Assert.Equal(["4D 8H", "4D 3D", "8H 3D"], tied.TakeLast(3).Select(option => Names(option.discards)));
        Assert.All(tied.TakeLast(3), option => Assert.Equal(279, option.allScore));
        // The fourth from the end must be lower, which shows that the tie is exactly three options
        // wide.
        Assert.True(tied[^4].allScore < 279);
    }

    // The computer's level picks (easy the fifth best, standard the third best, pro the best) and the
    // user's hint, which takes the first best average in mask order and knows no rule about fives.
    [Theory]
    [InlineData(DealerHand, PlayerType.Banker, "5S 2H", "JD 2H", "KS 2H", "KS 2H")]
    [InlineData(FivesHand, PlayerType.Player, "9D 9C", "5C 9C", "9C 5S", "5C 5S")]
    [InlineData(TiedHand, PlayerType.Banker, "QD KS", "4D 8H", "8H 3D", "4D 8H")]
    public void The_level_picks_and_the_hint_come_from_the_valued_options(
        string hand, PlayerType role, string easy, string standard, string pro, string hint)
    {
        var options = engine.GetAllDisCardsInfo(Cards(hand), role);

        // Of 15 options in rising order, index 14 is the best, so index 10 is the fifth best.
        Assert.Equal(easy, Names(options[10].discards));
        // Integer arithmetic gives 15 * 5 / 6 = 12, the third best.
        Assert.Equal(standard, Names(options[options.Count * 5 / 6].discards));
        Assert.Equal(pro, Names(options[^1].discards));
        // In the tied hand the hint takes 4D 8H (mask 6), the first of the three equals, while the
        // pro pick is 8H 3D (mask 12), the last.
        Assert.Equal(hint, Names(engine.GetBestDisCardsInfo(Cards(hand), role).discards));
    }

    [Theory]
    [InlineData(DealerHand, PlayerType.Banker)]
    [InlineData(DealerHand, PlayerType.Player)]
    [InlineData(FivesHand, PlayerType.Player)]
    [InlineData(TiedHand, PlayerType.Banker)]
    public void Every_option_splits_the_hand_and_values_exactly_46_start_cards(string hand, PlayerType role)
    {
        var cards = Cards(hand);
        var options = engine.GetAllDisCardsInfo(cards, role);

        Assert.Equal(15, options.Select(option => Names(option.discards)).Distinct().Count());
        Assert.All(options, option =>
        {
            // Exact float equality holds only while the average is computed as this same single
            // division.
            Assert.Equal(option.allScore / 46f, option.averageScore);
            Assert.InRange(option.allScore, option.minScore * 46, option.maxScore * 46);
            // Putting laid and kept cards back in hand order must give the original six, so no
            // card is lost or used twice.
            Assert.Equal(cards, option.discards.Concat(option.selectcards).OrderBy(cards.IndexOf));
            Assert.Equal(cards.Where(option.selectcards.Contains), option.selectcards); // hand order kept
            Assert.Equal(option.discards.Count(card => card.point == CardPoint._5), option._5Count);
        });
        var fives = cards.Count(card => card.point == CardPoint._5);
        // A hand with n fives has n * (n - 1) / 2 pairs of them: one pair for two fives, none for
        // a hand without fives.
        Assert.Equal(fives * (fives - 1) / 2, options.Count(option => option._5Count == 2));
    }

    [Fact]
    public void A_single_option_is_the_kept_hand_plus_or_minus_the_three_card_crib_over_each_start_card()
    {
        var cards = Cards(FivesHand);
        var kept = Cards("9D 9C 7H 8S");
        var laid = Cards("5C 5S");
        // Contains compares cards by id, which removes exactly the six dealt cards.
        var starts = Enumerable.Range(0, 52).Select(id => new CardInfo(id)).Where(card => !cards.Contains(card)).ToList();
        // The expected values come from a second instance, so state kept inside the engine under
        // test can't leak into them.
        var counter = new GameScoreHelp();
        var values = starts.ConvertAll(start => counter.GetHandsCradScore(kept, start) - counter.GetCribsCradScore(laid, start));

        // Single also asserts that just one option lays these two cards. The name lists them in
        // hand order, so "5S 5C" would find nothing.
        var option = engine.GetAllDisCardsInfo(cards, PlayerType.Player).Single(o => Names(o.discards) == "5C 5S");

        Assert.Equal(46, starts.Count);
        Assert.Equal((values.Sum(), values.Max(), values.Min()), (option.allScore, option.maxScore, option.minScore));
        Assert.Equal(2, option._5Count);
    }

    // Hands whose kept four can be a flush of four or five with the start card, and hold jacks for nobs.
    [Theory]
    [InlineData("2H 4H 6H 8H JH 5C", PlayerType.Banker)]
    [InlineData("2H 4H 6H 8H JH 5C", PlayerType.Player)]
    [InlineData("JS 3S 7S 9S JD KC", PlayerType.Banker)]
    [InlineData("JS 3S 7S 9S JD KC", PlayerType.Player)]
    [InlineData("5C 5D 5H JS QS KS", PlayerType.Player)]
    public void Every_option_is_its_counts_over_the_start_cards_whether_ranked_in_place_or_listed(string hand, PlayerType role)
    {
        var cards = Cards(hand);
        var counter = new GameScoreHelp();
        // The caller owns this buffer and RankDiscards fills it in place; it needs room for
        // DiscardOptionCount entries.
        var ranked = new DiscardOptionScore[GameScoreHelp.DiscardOptionCount];

        engine.RankDiscards(cards, role, ranked);
        var options = engine.GetAllDisCardsInfo(cards, role);

        Assert.Equal(ranked.Length, options.Count);
        for (var i = 0; i < ranked.Length; i++)
        {
            var option = options[i];
            var values = Enumerable.Range(0, 52).Select(id => new CardInfo(id)).Where(start => !cards.Contains(start))
                .Select(start => counter.GetHandsCradScore(option.selectcards, start)
                    + (role == PlayerType.Banker ? 1 : -1) * counter.GetCribsCradScore(option.discards, start))
                .ToList();
            Assert.Equal((values.Sum(), values.Max(), values.Min()), (option.allScore, option.maxScore, option.minScore));
            // Compared index by index, so the in-place ranking and the listing must agree on order
            // as well as on values.
            Assert.Equal(
                (ranked[i].AllScore, ranked[i].MaxScore, ranked[i].MinScore, ranked[i].AverageScore, ranked[i].FivesCount),
                (option.allScore, option.maxScore, option.minScore, option.averageScore, option._5Count));
            // Bit n of the mask marks the card at hand position n as laid: in the first hand, mask
            // 33 has bits 0 and 5 set and means 2H and 5C.
            Assert.Equal(cards.Where((_, position) => (ranked[i].Mask & (1 << position)) != 0), option.discards);
        }

        // A buffer one entry too short must be refused rather than filled in part.
        Assert.Throws<ArgumentException>(() => engine.RankDiscards(cards, role, new DiscardOptionScore[GameScoreHelp.DiscardOptionCount - 1]));
    }

    [Fact]
    public void Knowing_the_opponents_cards_leaves_them_out_as_start_cards()
    {
        var cards = Cards(DealerHand);
        // These six are excluded as well, leaving 52 - 12 = 40 start cards, and they include both
        // fives the dealer doesn't hold.
        var other = Cards("5D 5C AS AH 3C 4C");

        var options = engine.GetAllDisCardsInfo_Cheat(cards, other, PlayerType.Banker);
        var plain = engine.GetAllDisCardsInfo(cards, PlayerType.Banker);

        Assert.All(options, option => Assert.Equal(option.allScore / 40f, option.averageScore));
        var keptTwoFives = options.Single(option => Names(option.discards) == "KS 2H");
        // The option keeps 5S 5H JD QC. Its total must fall, because it now sums over six fewer
        // start cards and the other two fives are among those removed.
        Assert.True(keptTwoFives.allScore < plain.Single(option => Names(option.discards) == "KS 2H").allScore);
        // 5S is in both hands here, and a card can't be held twice.
        Assert.Throws<ArgumentException>(() => engine.GetAllDisCardsInfo_Cheat(cards, Cards("5S AS AH 3C 4C 6C"), PlayerType.Banker));
    }

    /// <summary>
    /// The cases are five cards, seven cards, six with 5S repeated, and none. The empty text parses
    /// to an empty list, so the refusal comes from the engine and not from the notation.
    /// </summary>
    [Theory]
    [InlineData("5S 5H JD QC KS")]
    [InlineData("5S 5H JD QC KS 2H 3H")]
    [InlineData("5S 5H JD QC 5S 2H")]
    [InlineData("")]
    public void Anything_but_six_different_cards_is_refused(string hand)
    {
        var cards = Cards(hand);

        Assert.Throws<ArgumentException>(() => engine.GetAllDisCardsInfo(cards, PlayerType.Banker));
        Assert.Throws<ArgumentException>(() => engine.GetBestDisCardsInfo(cards, PlayerType.Player));
        // Assert.Throws matches the exact type, so null must raise ArgumentNullException itself,
        // while the cases above must raise plain ArgumentException.
        Assert.Throws<ArgumentNullException>(() => engine.GetAllDisCardsInfo(null!, PlayerType.Banker));
    }

    [Fact]
    public void A_card_id_outside_the_deck_is_refused()
    {
        var cards = Cards(DealerHand);
        var bad = cards[2];
        // The rank and suit stay valid and only the id leaves the range 0 to 51, so the check has
        // to look at the id.
        bad.id = 60;
        cards[2] = bad;

        var error = Assert.Throws<ArgumentException>(() => engine.GetBestDisCardsInfo(cards, PlayerType.Banker));
        // The message must name the offending id so that a bad hand can be traced.
        Assert.Contains("60", error.Message);
    }

    [Fact]
    public void The_comparers_rank_by_average_and_the_non_dealers_puts_two_fives_first()
    {
        var low = new DisCardsGroupInfo { averageScore = 1f };
        var high = new DisCardsGroupInfo { averageScore = 9f };
        var fives = new DisCardsGroupInfo { averageScore = 20f, _5Count = 2 };
        var oneFive = new DisCardsGroupInfo { averageScore = 9f, _5Count = 1 };

        // One five makes no difference: averages of 9 compare as equal whether the option lays no
        // five or one.
        Assert.Equal([-1, 1, 0], new[] { (low, high), (high, low), (high, oneFive) }.Select(p => GameScoreHelp.DisCardsGroupInfoCompare(p.Item1, p.Item2)));
        // An option with two fives sorts before the others despite its average of 20, and between
        // two such options the average decides again: 20 against 3 gives 1.
        Assert.Equal(
            [-1, 1, -1, 0, 1],
            new[] { (fives, low), (low, fives), (low, oneFive), (high, oneFive), (fives, new DisCardsGroupInfo { averageScore = 3f, _5Count = 2 }) }
                .Select(p => GameScoreHelp.DisCardsGroupInfoCompare_PlayerFix(p.Item1, p.Item2)));
        // These are the six-bit numbers with exactly two bits set, in rising order: 3 lays
        // positions 0 and 1, 48 lays positions 4 and 5. This is the mask order that ties fall back
        // on.
        Assert.Equal([3, 5, 6, 9, 10, 12, 17, 18, 20, 24, 33, 34, 36, 40, 48], GameScoreHelp.discardhelp);
    }
}
