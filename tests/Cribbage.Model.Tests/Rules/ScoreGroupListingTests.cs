/*
 * Checks the listing of scored groups for hands and cribs, in content, order and independence from
 * the engine's shared buckets. The listings are lazy sequences, so the tests walk them while other
 * counts refill the same engine, and walk them again afterwards. Groups are turned into short
 * strings by Describe, which lets the expected lists read as text. The points of each listing are
 * also added up and compared with the separate counting methods.
 */
using Cribbage.Rules;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Rules;

public class ScoreGroupListingTests
{
    /// <summary>
    /// One engine is shared by all calls within a test, which is what exposes leaks through its
    /// buckets. xUnit creates a new class instance, and so a new engine, per test case.
    /// </summary>
    private readonly GameScoreHelp engine = new();

    // Each group as "kind score: cards", cards in the group's own order.
    public static TheoryData<string, string, bool, string[]> Listings => new()
    {
        {
            "5S 5H 5D JC", "5C", false,
            [
                "_15 2: 5S 5H 5D", "_15 2: 5S JC", "_15 2: 5H JC", "_15 2: 5D JC",
                "_15 2: 5S 5H 5C", "_15 2: 5S 5D 5C", "_15 2: 5H 5D 5C", "_15 2: JC 5C",
                "Pair 12: 5S 5H 5D 5C", "Nobs 1: 5C JC",
            ]
        },
        {
            "3S 4H 4D 5C", "6S", false,
            ["_15 2: 4H 5C 6S", "_15 2: 4D 5C 6S", "Run 4: 3S 4D 5C 6S", "Run 4: 3S 4H 5C 6S", "Pair 2: 4H 4D"]
        },
        {
            "7S 8H 7D 8C", "9S", false,
            [
                "_15 2: 7S 8H", "_15 2: 8H 7D", "_15 2: 7S 8C", "_15 2: 7D 8C",
                "Run 3: 7D 8C 9S", "Run 3: 7D 8H 9S", "Run 3: 7S 8C 9S", "Run 3: 7S 8H 9S",
                "Pair 2: 7S 7D", "Pair 2: 8H 8C",
            ]
        },
        { "9S 10S JS QS", "KS", false, ["Run 5: 9S 10S JS QS KS", "Flush 5: 9S 10S JS QS KS", "Nobs 1: KS JS"] },
        { "2H 4H 6H 8H", "10S", false, ["Flush 4: 2H 4H 6H 8H"] },
        { "2H 4H 6H 8H", "10H", false, ["Flush 5: 2H 4H 6H 8H 10H"] },
        { "2H 4H 6H 8H", "10S", true, [] },
        { "2H 4H 6H 8H", "10H", true, ["Flush 5: 2H 4H 6H 8H 10H"] },
        {
            "4S 4H 4D 4C", "7S", false,
            [
                "_15 2: 4S 4H 7S", "_15 2: 4S 4D 7S", "_15 2: 4H 4D 7S",
                "_15 2: 4S 4C 7S", "_15 2: 4H 4C 7S", "_15 2: 4D 4C 7S", "Pair 12: 4S 4H 4D 4C",
            ]
        },
        {
            // Two runs, lowest first; the king is not next to the ace.
            "KH AS 2D QC", "3H", false,
            ["_15 2: KH 2D 3H", "_15 2: 2D QC 3H", "Run 3: AS 2D 3H"]
        },
        { "JD 4S", "2D", true, ["Nobs 1: 2D JD"] },
    };

    /// <summary>
    /// Fifteens come first, then runs, then pairs; nobs comes last. Cards of one rank form a single
    /// group, so four fives are one Pair worth 12, while a double run is listed as two separate
    /// runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Listings))]
    public void Groups_are_listed_by_kind_in_their_fixed_order(string hand, string start, bool isCrib, string[] expected)
    {
        var groups = List(hand, start, isCrib).ToList();

        Assert.Equal(expected, groups.Select(Describe));
        Assert.All(groups, group => Assert.True(group.isValid));
        // The listing must add up to the plain count. For 3S 4H 4D 5C with 6S that is 2 + 2 + 4 +
        // 4 + 2 = 14.
        Assert.Equal(Count(hand, start, isCrib), groups.Sum(group => group.score));
    }

    [Fact]
    public void Every_group_owns_its_card_list()
    {
        var groups = engine.GetHandsScoreEnumerator(Ids("5S 5H 5D JC"), Card("5C").id).ToList();

        // Emptying one group's cards must not affect a later listing, whose first group still has
        // its three fives.
        groups[0].infos.Clear();

        Assert.Equal(3, engine.GetHandsScoreEnumerator(Ids("5S 5H 5D JC"), Card("5C").id).First().infos.Count);
        // Distinct compares the lists by reference here, so equal counts mean that no two groups
        // share a list.
        Assert.Equal(groups.Count, groups.Select(group => group.infos).Distinct().Count());
    }

    [Fact]
    public void Listings_and_counts_interleaved_on_one_engine_each_keep_their_own_cards()
    {
        var idxs = Ids("3S 4H 4D 5C");
        // Nothing is enumerated yet. Both listings must already hold their own cards, because the
        // ids are cleared and the buckets refilled before and during the walk.
        var first = engine.GetHandsScoreEnumerator(idxs, Card("6S").id);
        var second = engine.GetCribsScoreEnumerator(Ids("2H 4H 6H 8H"), Card("10H").id);
        idxs.Clear(); // the caller's list is not read later either

        using var a = first.GetEnumerator();
        using var b = second.GetEnumerator();
        var fromFirst = new List<string>();
        var fromSecond = new List<string>();
        // The two iterators advance in turn until both are finished in the same pass. The shorter
        // one is asked again after its end and must keep returning false.
        while (true)
        {
            var movedA = a.MoveNext();
            if (movedA)
            {
                fromFirst.Add(Describe(a.Current));
            }

            engine.GetHandsCradScore(Cards("7S 8H 7D 8C"), Card("9S")); // fills the engine's buckets with other cards
            var movedB = b.MoveNext();
            if (movedB)
            {
                fromSecond.Add(Describe(b.Current));
            }

            if (!movedA && !movedB)
            {
                break;
            }
        }

        Assert.Equal(
            ["_15 2: 4H 5C 6S", "_15 2: 4D 5C 6S", "Run 4: 3S 4D 5C 6S", "Run 4: 3S 4H 5C 6S", "Pair 2: 4H 4D"],
            fromFirst);
        Assert.Equal(["Flush 5: 2H 4H 6H 8H 10H"], fromSecond);
    }

    [Fact]
    public void A_new_iteration_starts_again_from_the_first_fifteen_but_an_iteration_cannot_be_reset()
    {
        var groups = engine.GetHandsScoreEnumerator(Ids("7S 8H 7D 8C"), Card("9S").id);
        var once = groups.Select(Describe).ToList();
        // Refills the buckets between the two walks, so the second can match only if it does not
        // rely on what the first left there.
        engine.GetHandsCradScore(Cards("2H 4H 6H 8H"), Card("10S"));

        Assert.Equal(once, groups.Select(Describe));
        using var iteration = groups.GetEnumerator();
        iteration.MoveNext();
        // Starting over takes a new GetEnumerator call, because Reset throws as it does for C#
        // iterator methods.
        Assert.Throws<NotSupportedException>(iteration.Reset);
    }

    [Fact]
    public void The_data_lists_hold_the_saved_form_of_each_group_in_order()
    {
        var data = engine.GetHandsScoreDataList(Ids("9S 10S JS QS"), Card("KS").id);
        var crib = engine.GetCribsScoreDataList(Ids("2H 4H 6H 8H"), Card("10S").id);

        // The ids are 8 for 9S up to 12 for KS. In the nobs group the start card, 12, comes before
        // the jack, 10.
        Assert.Equal(
            [(HandScoreType.Run, 5, "8 9 10 11 12"), (HandScoreType.Flush, 5, "8 9 10 11 12"), (HandScoreType.Nobs, 1, "12 10")],
            data.Select(group => (group.scoreType, group.score, string.Join(" ", group.cardIds))));
        Assert.All(data, group => Assert.True(group.isValid));
        Assert.Empty(crib);
    }

    [Fact]
    public void An_id_outside_the_deck_is_refused_when_the_listing_is_asked_for()
    {
        // The result is never enumerated, so the exception has to come from the call itself. A
        // check placed inside a lazy iterator body would not run here and the test would fail.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.GetHandsScoreEnumerator([1, 2, 3, 52], 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.GetCribsScoreEnumerator([1, 2, 3, 5], -1));
    }

    internal static string Describe(HandCardsGroupInfo group) => $"{group.scoreType} {group.score}: {Names(group.infos)}";

    private IEnumerable<HandCardsGroupInfo> List(string hand, string start, bool isCrib) => isCrib
        ? engine.GetCribsScoreEnumerator(Ids(hand), Card(start).id)
        : engine.GetHandsScoreEnumerator(Ids(hand), Card(start).id);

    /// <summary>
    /// Counts on a fresh engine, so the total owes nothing to the state of the one that produced
    /// the listing.
    /// </summary>
    private int Count(string hand, string start, bool isCrib) => isCrib
        ? new GameScoreHelp().GetCribsCradScore(Cards(hand), Card(start))
        : new GameScoreHelp().GetHandsCradScore(Cards(hand), Card(start));
}
