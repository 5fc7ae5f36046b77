/*
 * Checks how CribDiscard gathers the two cards the user gives to the crib and books them into a
 * round. The picks are gathered by Lay and TakeBack, which work with two slots, by Toggle, or by
 * Choose, and Commit then moves them from the user's hand to the crib. The computer's two arrive
 * either as Commit's second argument or through a separate Discard call. Resume, ResumeCommitted
 * and Reset replace the held state. The tests pass along the round that each call returns, because
 * the dealt round is shared between them.
 */
using Cribbage.Match;

namespace Cribbage.Tests.Match;

public class CribDiscardTests
{
    /// <summary>
    /// Ids 1 to 6 are the user's and 11 to 16 the computer's, so an id found in the crib shows who
    /// laid it.
    /// </summary>
    private static readonly RoundCards Dealt = new([1, 2, 3, 4, 5, 6], [11, 12, 13, 14, 15, 16], [], [], 30, 31);

    [Fact]
    public void The_24_flow_lays_into_the_free_slot_and_commits_the_computers_two_then_the_users_in_the_order_laid()
    {
        var discard = new CribDiscard();

        Assert.Equal(0, discard.Lay(1));
        Assert.Equal(1, discard.Lay(2));
        Assert.False(discard.CanLay);
        // TakeBack returns the slot it freed, and the next Lay fills slot 0 again although slot 1
        // is still taken.
        Assert.Equal(0, discard.TakeBack(1));
        Assert.Equal(0, discard.Lay(3));

        // Slots and picks differ in order: card 3 sits in slot 0 but was laid after 2, and the
        // crib follows the picks.
        Assert.Equal((3, 2), (discard.InSlot(0), discard.InSlot(1)));
        Assert.Equal([2, 3], discard.Picks);
        var next = discard.Commit(Dealt, [16, 11]);

        Assert.Equal([16, 11, 2, 3], next.Crib);
        Assert.Equal([1, 4, 5, 6], next.UserHand);
        Assert.Equal([12, 13, 14, 15], next.AiHand);
        Assert.Equal((Dealt.Pile, Dealt.StartCard, Dealt.BottomCard), (next.Pile, next.StartCard, next.BottomCard));
        Assert.True(discard.Committed);
        Assert.False(discard.CanLay);
        Assert.Empty(discard.Picks);
        Assert.Null(discard.InSlot(0));
        Assert.Null(discard.InSlot(1));
    }

    [Fact]
    public void The_24_flow_refuses_a_third_card_a_card_laid_twice_and_any_card_once_committed()
    {
        var discard = new CribDiscard();
        discard.Lay(1);

        Assert.Throws<InvalidOperationException>(() => discard.Lay(1));
        discard.Lay(2);
        Assert.Throws<InvalidOperationException>(() => discard.Lay(3));
        // Taking back a card that isn't laid gives null instead of throwing.
        Assert.Null(discard.TakeBack(3));

        discard.Commit(Dealt, [11, 12]);
        Assert.Throws<InvalidOperationException>(() => discard.Lay(3));
        Assert.Null(discard.TakeBack(1));
    }

    [Theory]
    // Two picks, in the order tapped.
    [InlineData(new[] { 1, 2 }, new[] { 1, 2 }, null)]
    // A third pick drops the first.
    [InlineData(new[] { 1, 2, 3 }, new[] { 2, 3 }, 1)]
    // A picked card tapped again goes down; nothing is dropped.
    [InlineData(new[] { 1, 2, 1 }, new[] { 2 }, null)]
    // Down and up again: it is now the later pick, so the next third pick drops the other one.
    [InlineData(new[] { 1, 2, 1, 1, 3 }, new[] { 1, 3 }, 2)]
    public void The_25_flow_raises_two_at_most_and_a_third_pick_drops_the_first(int[] taps, int[] picked, int? lastDropped)
    {
        var discard = new CribDiscard();

        // Holds the result of the last tap only. For taps 1, 2, 1, 1, 3 the picks go [1], [1, 2],
        // [2], [2, 1], [1, 3], and the last tap returns 2.
        int? dropped = null;
        foreach (var id in taps)
        {
            dropped = discard.Toggle(id);
        }

        Assert.Equal(picked, discard.Picks);
        Assert.Equal(lastDropped, dropped);
        Assert.Equal(picked.Length == CribDiscard.PickCount, discard.Ready);
    }

    [Theory]
    // The user deals: the computer discards first and its two lead the crib.
    [InlineData(true, new[] { 11, 12, 5, 6 })]
    // The computer deals: the user's two lead.
    [InlineData(false, new[] { 5, 6, 11, 12 })]
    public void The_25_flow_crib_starts_with_whoever_discarded_first(bool userDeals, int[] crib)
    {
        var discard = new CribDiscard();
        var round = Dealt;
        if (userDeals)
        {
            round = discard.Discard(round, [11, 12]);
            Assert.Equal([13, 14, 15, 16], round.AiHand);
            Assert.Equal(Dealt.UserHand, round.UserHand);
        }

        discard.Toggle(5);
        discard.Toggle(6);
        // The list is empty because the computer's two are booked by Discard, before or after this
        // call depending on the dealer.
        round = discard.Commit(round, []);
        if (!userDeals)
        {
            round = discard.Discard(round, [11, 12]);
        }

        Assert.Equal(crib, round.Crib);
        Assert.Equal([1, 2, 3, 4], round.UserHand);
        Assert.Equal([13, 14, 15, 16], round.AiHand);
    }

    [Fact]
    public void The_hint_chooses_the_picks_and_keeps_two_at_most()
    {
        var discard = new CribDiscard();
        discard.Toggle(1);

        // The earlier pick 1 is replaced, the repeated 4 counts once, 5 takes the second place and
        // 6 is left out.
        discard.Choose([4, 4, 5, 6]);

        Assert.Equal([4, 5], discard.Picks);
        Assert.True(discard.Unpick(4));
        Assert.False(discard.Unpick(4));
    }

    [Fact]
    public void A_resumed_discard_keeps_its_saved_crib_and_is_committed_only_when_the_crib_was_complete()
    {
        var discard = new CribDiscard();
        discard.Lay(1);

        // Resuming also clears the card laid before it, so both picks are open again.
        discard.Resume([11, 12]);
        Assert.Equal([11, 12], discard.Crib);
        Assert.Empty(discard.Picks);
        Assert.True(discard.CanLay);
        discard.Toggle(5);
        discard.Toggle(6);
        // The picks join the resumed crib, not the empty one in Dealt.
        Assert.Equal([11, 12, 5, 6], discard.Commit(Dealt, []).Crib);

        discard.ResumeCommitted([11, 12, 5, 6]);
        Assert.True(discard.Committed);
        Assert.False(discard.CanLay);

        discard.Reset();
        Assert.Empty(discard.Crib);
        Assert.False(discard.Committed);
    }
}
