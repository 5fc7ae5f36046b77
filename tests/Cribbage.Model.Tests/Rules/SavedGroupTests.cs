/*
 * Checks how scored groups are compared, diffed and saved. HandCardsGroupComparer decides when two
 * groups are the same, and the DiffGroups and GetRemainGroups tests expect results that follow
 * that same notion of sameness. The later tests turn a HandCardsGroupInfo into its data form, wrap
 * lists of that data in a HandCardsGroupInfoCollection, and pass the collection through JSON and
 * back. The Group helper at the end builds the data objects that most tests start from.
 */
using System.Text.Json;
using Cribbage.Rules;

namespace Cribbage.Tests.Rules;

public class SavedGroupTests
{
    private static readonly GameScoreHelp.HandCardsGroupComparer Comparer = new();

    /// <summary>
    /// Ids compare as a multiset. The row 4, 4, 17 against 4, 17, 17 has equal lengths and the same
    /// distinct ids, so a plain set comparison would wrongly call the groups equal.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 17 }, HandScoreType.Pair, new[] { 17, 4 }, HandScoreType.Pair, true)]
    [InlineData(new[] { 4, 17, 30 }, HandScoreType._15, new[] { 30, 4, 17 }, HandScoreType._15, true)]
    [InlineData(new[] { 4, 17 }, HandScoreType.Pair, new[] { 4, 17 }, HandScoreType._15, false)]
    [InlineData(new[] { 4, 4, 17 }, HandScoreType.Pair, new[] { 4, 17, 17 }, HandScoreType.Pair, false)]
    [InlineData(new[] { 4, 17 }, HandScoreType.Pair, new[] { 4, 17, 30 }, HandScoreType.Pair, false)]
    [InlineData(new int[0], HandScoreType.Nobs, new int[0], HandScoreType.Nobs, true)]
    public void Groups_match_on_kind_and_the_same_ids_in_any_order(int[] xIds, HandScoreType xType, int[] yIds, HandScoreType yType, bool expected)
    {
        // The scores differ on purpose, 2 against 6: the rows expecting true hold only while the
        // comparer ignores the score.
        var x = Group(xType, 2, xIds);
        var y = Group(yType, 6, yIds);

        Assert.Equal(expected, Comparer.Equals(x, y));
        Assert.Equal(expected, Comparer.Equals(y, x));
        if (expected)
        {
            // Equal groups must share a hash or hashed lookups would miss them. Unequal groups may
            // collide, so nothing is asserted for them.
            Assert.Equal(Comparer.GetHashCode(x), Comparer.GetHashCode(y));
        }
    }

    [Fact]
    public void The_hash_folds_the_ids_in_ascending_order_and_adds_the_kind()
    {
        // Starting from 527, each id is added after a multiplication by 31: 527 + 4 = 531, then
        // 531 * 31 + 17 = 16478, then 16478 * 31 + 30 = 510848. A last multiplication gives
        // 15836288, to which the number of the kind is added.
        var expected = unchecked((((((527 + 4) * 31) + 17) * 31 + 30) * 31) + (int)HandScoreType.Run);
        int[][] orders = [[4, 17, 30], [30, 17, 4], [17, 4, 30], [30, 4, 17]];

        Assert.All(orders, ids => Assert.Equal(expected, Comparer.GetHashCode(Group(HandScoreType.Run, 3, ids))));
        // A null id list hashes to 0 instead of throwing.
        Assert.Equal(0, Comparer.GetHashCode(new HandCardsGroupInfoData { cardIds = null! }));
        var wide = Enumerable.Range(40, 12).ToArray(); // enough ids to overflow: the hash wraps, never throws
        Assert.Equal(Comparer.GetHashCode(Group(HandScoreType.Flush, 5, wide)), Comparer.GetHashCode(Group(HandScoreType.Flush, 5, wide.Reverse().ToArray())));
    }

    [Fact]
    public void Absent_groups_or_card_lists_are_never_equal_to_a_group()
    {
        var group = Group(HandScoreType.Pair, 2, [4, 17]);
        var noIds = new HandCardsGroupInfoData { cardIds = null!, scoreType = HandScoreType.Pair };

        Assert.True(Comparer.Equals(null, null));
        // The same instance equals itself even without ids, yet two separate instances with null
        // ids are unequal, as the last assertion shows. The identity test therefore has to come
        // before the null test.
        Assert.True(Comparer.Equals(noIds, noIds));
        Assert.False(Comparer.Equals(group, null));
        Assert.False(Comparer.Equals(null, group));
        Assert.False(Comparer.Equals(group, noIds));
        Assert.False(Comparer.Equals(noIds, new HandCardsGroupInfoData { cardIds = null!, scoreType = HandScoreType.Pair }));
    }

    [Fact]
    public void Diff_reduces_both_sides_to_distinct_groups_and_keeps_first_occurrence_order()
    {
        var a = Group(HandScoreType._15, 2, [4, 17, 30]);
        var b = Group(HandScoreType.Pair, 2, [4, 17]);
        var c = Group(HandScoreType.Run, 3, [1, 2, 3]);
        var aAgain = Group(HandScoreType._15, 2, [30, 4, 17]);

        // The first list is the old state and the second the new one. Group a is found again as
        // aAgain despite its reordered ids, so only b counts as removed. What stayed follows the
        // second list's order and holds that list's first instance, aAgain rather than a.
        GameScoreHelp.DiffGroups([a, b, c], [c, aAgain, a], out var added, out var removed, out var stayed);

        Assert.Empty(added);
        Assert.Equal([b], removed);
        Assert.Equal([c, aAgain], stayed);

        var d = Group(HandScoreType.Nobs, 1, [5, 49]);
        // Repeats collapse on both sides: the doubled d is added once and the doubled a is removed
        // once.
        GameScoreHelp.DiffGroups([a, a, b], [d, b, d], out added, out removed, out stayed);

        Assert.Equal([d], added);
        Assert.Equal([a], removed);
        Assert.Equal([b], stayed);
    }

    [Fact]
    public void Remaining_groups_are_the_distinct_missed_ones_the_opponent_did_not_claim()
    {
        var a = Group(HandScoreType._15, 2, [4, 17, 30]);
        var b = Group(HandScoreType.Pair, 2, [4, 17]);
        var c = Group(HandScoreType.Run, 3, [1, 2, 3]);

        // The claimed fifteen lists its ids in another order and still cancels a. The second b is
        // dropped as a repeat, which leaves b and c in order of first appearance.
        Assert.Equal([b, c], GameScoreHelp.GetRemainGroups([b, a, b, c], [Group(HandScoreType._15, 2, [30, 17, 4])]));
        Assert.Equal([a], GameScoreHelp.GetRemainGroups([a], []));
    }

    [Fact]
    public void A_group_converts_to_its_saved_form()
    {
        var group = new HandCardsGroupInfo([new CardInfo(17), new CardInfo(4)], HandScoreType.Pair, 2) { isValid = false };

        var data = group.GetData();

        // The ids keep the order of the cards, 17 before 4, and are not sorted. The false isValid
        // set above must survive the conversion, because new groups default to true.
        Assert.Equal([17, 4], data.cardIds);
        Assert.Equal((HandScoreType.Pair, 2, false), (data.scoreType, data.score, data.isValid));
        Assert.True(new HandCardsGroupInfo().isValid);
        Assert.Empty(new HandCardsGroupInfoData().cardIds);
    }

    [Fact]
    public void A_collection_is_saved_as_nested_objects_with_fields_in_order_and_kinds_as_numbers()
    {
        var fifteen = new HandCardsGroupInfo([new CardInfo(4), new CardInfo(17), new CardInfo(30)], HandScoreType._15, 2);
        var collection = HandCardsGroupInfoCollection.From([[fifteen.GetData()], [], [], []]);

        // Shape check until the record codec lands: fields by name, in declaration order.
        var text = JsonSerializer.Serialize(collection, new JsonSerializerOptions { IncludeFields = true });

        // The literal pins field names, their order and the numeric kind, so renaming or
        // reordering a field breaks this test. Empty lists stay in place, which keeps the position
        // of each list meaningful.
        Assert.Equal(
            """{"groups":[{"list":[{"cardIds":[4,17,30],"scoreType":0,"score":2,"isValid":true}]},{"list":[]},{"list":[]},{"list":[]}]}""",
            text);
        // IncludeFields is needed for reading as well, since System.Text.Json skips public fields
        // by default.
        var back = JsonSerializer.Deserialize<HandCardsGroupInfoCollection>(text, new JsonSerializerOptions { IncludeFields = true })!;
        Assert.Equal([1, 0, 0, 0], back.GetData().Select(list => list.Count));
        Assert.True(Comparer.Equals(fifteen.GetData(), back.GetData()[0][0]));
    }

    [Fact]
    public void From_then_GetData_gives_the_same_groups_and_GetData_hands_out_the_lists_themselves()
    {
        var a = Group(HandScoreType._15, 2, [4, 17, 30]);
        var b = Group(HandScoreType.Pair, 2, [4, 17]);
        List<HandCardsGroupInfoData> userHand = [a, b];

        // A null entry becomes an empty list rather than being skipped, so the lists after it keep
        // their index.
        var collection = HandCardsGroupInfoCollection.From([userHand, null, [b], []]);
        var lists = collection.GetData();

        Assert.Equal([[a, b], [], [b], []], lists);
        // From makes its own list, so later changes to userHand do not reach the collection.
        // GetData makes no such copy: adding through lists[1] shows up in groups[1].
        Assert.NotSame(userHand, collection.groups[0].list);
        lists[1].Add(a);
        Assert.Equal([a], collection.groups[1].list);
    }

    [Fact]
    public void Absent_parts_give_empty_lists_never_a_null()
    {
        var noSource = HandCardsGroupInfoCollection.From(null);
        // A null group and a group whose list is null each still yield one empty list, so the
        // result has two entries.
        var holes = new HandCardsGroupInfoCollection { groups = [null!, new HandCardsGroupInfoList { list = null! }] };

        Assert.Empty(noSource.groups);
        Assert.Empty(noSource.GetData());
        Assert.Equal([0, 0], holes.GetData().Select(list => list.Count));
        Assert.Empty(new HandCardsGroupInfoCollection { groups = null! }.GetData());
    }

    private static HandCardsGroupInfoData Group(HandScoreType type, int score, int[] ids) =>
        new() { cardIds = ids.ToList(), scoreType = type, score = score, isValid = true };
}
