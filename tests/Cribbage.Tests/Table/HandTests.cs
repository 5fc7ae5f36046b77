/*
 * Checks the two hands on the table: the computer's plain row of cards and the user's row of
 * slots, each slot holding one card. DealAI and DealUser fill them from the pool and call
 * InitCards, which reads the row's card list back from what was laid. Tests then call a layout,
 * sorting or animation method and compare positions, ids and parents; the deal and the arranging
 * need the host's frames in between. A card that leaves a row returns to the pool's transform and
 * is not destroyed.
 */
using System.Numerics;
using Cribbage.App.Events;
using Cribbage.Match;
using Cribbage.Table;
using Engine.UI;

namespace Cribbage.Tests.Table;

public class HandTests : GameTableTest
{
    /// <summary>
    /// A field rather than a local, because the deal's callback and the loop that counts frames
    /// both use it to tell the time.
    /// </summary>
    private int frames;

    private UserCardsCtrl UserRow => Manager.userCtrl!;

    private AICardsCtrl AIRow => Manager.aiCtrl!;

    /// <summary>
    /// Four cards stand 141.33 apart from -212 to 212, three 160 apart, two 213.33 apart, and a
    /// single one at 0; each set is centred on 0.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { -212f, -70.67f, 70.67f, 212f })]
    [InlineData(3, new[] { -160f, 0f, 160f })]
    [InlineData(2, new[] { -106.67f, 106.67f })]
    [InlineData(1, new[] { 0f })]
    public void TheComputersHandSpreadsFourCardsAndCentresThreeOrFewer(int count, float[] xs)
    {
        DealAI(Enumerable.Range(0, count).ToArray());

        AIRow.UpdateCardPosition();

        Assert.All(xs.Zip(Xs(AIRow)), p => Assert.Equal(p.First, p.Second, 1));
    }

    [Fact]
    public void TheComputersHandIsSortedAndSavedWithoutTheCribCards()
    {
        DealAI(51, 0, 13, 25, 12, 26);
        AIRow.SortCard();
        // Sorted by rank first, then by id: 0, 13 and 26 are aces, and 12, 25 and 51 are kings, so
        // 26 comes before 12.
        Assert.Equal([0, 13, 26, 12, 25, 51], AIRow.cards.Select(c => c.info.id));
        Assert.Equal(AIRow.cards.Select(c => c.Transform), AIRow.Target.Children);

        // The first and last cards, ids 0 and 51, count as discarded, so the four between them are
        // what the record keeps.
        Manager.disCards.AddRange([AIRow.cards[0], AIRow.cards[5]]);
        AIRow.SetCardList();

        Assert.Equal([13, 26, 12, 25], Manager.ActiveRecord!.aiCards.val);
        Assert.Same(Manager.ai!.cardList, AIRow.cards);
    }

    [Theory]
    [InlineData(4, 6)]
    [InlineData(6, 4)]
    [InlineData(1, 6)]
    public void TheUserHandGetsTheSlotsAskedFor(int from, int to)
    {
        UserRow.TryInitRootCount(from);
        UserRow.TryInitRootCount(to);

        Assert.Equal(to, UserRow.Target.ChildCount);
        Assert.All(UserRow.Target.Children, slot => Assert.Equal(UserCardRoot.Tag, slot.GameObject.Name));
    }

    [Fact]
    public void RemovingSlotsGivesTheirCardsBackToThePoolInsteadOfDestroyingThem()
    {
        // Going from six slots to four removes the first two, so cards 0 and 1 return to the pool
        // and 2 to 5 stay in the hand.
        var held = DealUser(0, 1, 2, 3, 4, 5);

        UserRow.TryInitRootCount(4);
        Host.RunFrame();

        Assert.All(held.Take(2), card =>
        {
            Assert.False(card.IsDestroyed);
            Assert.Same(Factory.Transform, card.Transform.Parent);
        });
        Assert.Equal([2, 3, 4, 5], UserRow.cards.Select(c => c.info.id));
    }

    [Fact]
    public void CardsAreTakenFromTheFilledSlotsOnlyAndEmptySlotsCanBeCleared()
    {
        // Six slots for four cards leave two empty; InitCards must skip them and ClearDisCardRoot
        // must remove just those.
        UserRow.TryInitRootCount(6);
        foreach (var card in Cards(7, 8, 9, 10))
        {
            UserRow.Append(card.Transform);
        }

        UserRow.InitCards();
        Assert.Equal([7, 8, 9, 10], UserRow.cards.Select(c => c.info.id));

        UserRow.ClearDisCardRoot();
        Assert.Equal(4, UserRow.Target.ChildCount);
    }

    [Fact]
    public void ClearingARowOfEmptySlotsKeepsOne()
    {
        UserRow.TryInitRootCount(6);

        UserRow.ClearDisCardRoot();

        // One slot survives although none holds a card.
        Assert.Equal(1, UserRow.Target.ChildCount);
    }

    /// <summary>
    /// A null expectation means the cards must stay where they were; with three left they are moved
    /// to -230, 0 and 230.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -230f, 0f, 230f })]
    [InlineData(4, null)]
    public void ArrangingCentresThreeCardsAndLeavesFour(int left, float[]? xs)
    {
        DealUser(0, 1, 2, 3);
        UserRow.UpdateCardPosition();
        var before = Xs(UserRow);
        foreach (var card in UserRow.cards.Skip(left).ToList())
        {
            card.Transform.SetParent(Factory.Transform);
        }

        UserRow.ArrangeCards(0.35f);
        Host.RunSeconds(0.5f);

        // The positions are read from the filled slots, because the slots are what the row
        // spreads.
        var filled = UserRow.Target.Children.Where(s => s.ChildCount > 0).Select(s => ((RectTransform)s).AnchoredPosition.X);
        Assert.Equal(xs ?? before.Take(left).ToArray(), filled.ToArray());
    }

    [Fact]
    public void BringingNoCardsHomeStillRunsTheCallback()
    {
        UserRow.TryInitRootCount(4);
        var done = false;

        // With no card to move there is no animation to wait for, so the callback must have run
        // before the call returns; no frame passes here.
        UserRow.ResetCardPosition(0.2f, () => done = true);

        Assert.True(done);
    }

    [Fact]
    public void TheDealTurnsTheUsersCardsAndMovesToTheDiscardOnceAtItsTime()
    {
        // Starting from EmptyState makes the move to the discard the one change of state the loop
        // should see.
        Manager.ChangeState<EmptyState>(false);
        DealAI(0, 1, 2, 3, 4, 5);
        var hand = DealUser(13, 14, 15, 16, 17, 18);
        hand.ForEach(card => card.ShowBack());
        float? called = null;
        var discards = new List<float>();
        var last = Manager.GetCurStateType();

        UserRow.DealCardAnima(0.05f, () => called = Host.FrameSeconds * frames);
        AIRow.DealCardAnima(-1f, null);
        for (frames = 0; frames < 150; frames++)
        {
            Host.RunFrame();
            // Each change of state is noted with its time; Assert.Single below then requires
            // exactly one, near 1.55 seconds, well after the callback at about 0.65.
            if (Manager.GetCurStateType() != last)
            {
                last = Manager.GetCurStateType();
                discards.Add(Host.FrameSeconds * frames);
            }
        }

        Assert.Equal(0.65f, called!.Value, 0.05f);
        Assert.Equal(1.55f, Assert.Single(discards), 0.05f);
        Assert.Equal(typeof(DisCardState), last);
        Assert.All(hand, card => Assert.True(card.IsFrontShown));
        // Zero is relative to the slot: each of the user's cards has come to rest in its own.
        Assert.All(hand, card => Assert.Equal(Vector2.Zero, card.rect.AnchoredPosition));
        Assert.Equal(AIRow.cards.Select((_, i) => AIRow.GetCardTargetPosition(i, 216f).X), AIRow.cards.Select(c => c.rect.AnchoredPosition.X));
    }

    [Fact]
    public void ATapOnACardOfTheHandReachesTheCardThroughTheTable()
    {
        var hand = DealUser(20, 21, 22, 23);
        UserRow.UpdateCardPosition();
        hand.ForEach(card => card.ShowFront());
        // Only card 22 is enabled, so the second click, on card 21, must raise nothing.
        hand[2].Enable();
        var tapped = new List<int>();
        Action<int> listener = tapped.Add;
        GameEvents.GamePlay.OnCardClick.AddListener(listener);
        Host.RunFrame();

        Host.Click(hand[2].bg);
        Host.Click(hand[1].bg);
        // The event is static and would keep the listener after this test.
        GameEvents.GamePlay.OnCardClick.RemoveListener(listener);

        Assert.Equal([22], tapped);
    }

    [Fact]
    public void SlotsTakeThePointerOnlyWhileACardIsDragged()
    {
        DealUser(0, 1, 2, 3);
        var slots = UserRow.Target.Children.Select(s => s.GameObject.GetComponent<UserCardRoot>()!.image!).ToList();
        Assert.All(slots, image => Assert.False(image.RaycastTarget));

        UserRow.SetAllRootRaycast(true);

        Assert.All(slots, image => Assert.True(image.RaycastTarget));
    }

    private void DealAI(params int[] ids)
    {
        foreach (var card in Cards(ids))
        {
            AIRow.Append(card.Transform);
        }

        AIRow.InitCards();
    }

    /// <summary>
    /// Makes exactly as many slots as cards, so none is left empty. The list returned is separate
    /// from the row's own and still names the cards after the row has given some up.
    /// </summary>
    private List<Card> DealUser(params int[] ids)
    {
        UserRow.TryInitRootCount(ids.Length);
        var cards = Cards(ids);
        cards.ForEach(card => UserRow.Append(card.Transform));
        UserRow.InitCards();
        return cards;
    }
}
