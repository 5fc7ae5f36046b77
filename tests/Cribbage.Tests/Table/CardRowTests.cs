/*
 * Checks that the row controls put real card transforms where the layout says, at once or by a
 * tween. Row builds a control of a given width holding the given cards, UpdateCardPosition lays
 * them out, and Xs reads back their x positions. The tweened form also reports through callbacks,
 * and the tests fix which of them run when the move finishes, has nothing to move, or is stopped
 * by the AllCardsShowStop event.
 */
using System.Numerics;
using Cribbage.App.Events;
using Cribbage.Table;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Table;

public class CardRowTests : GameTableTest
{
    [Theory]
    [InlineData(1, new[] { -392f })]
    [InlineData(2, new[] { -392f, 392f })]
    [InlineData(5, new[] { -392f, -196f, 0f, 196f, 392f })]
    public void ARowPlacesItsCardsFromEdgeToEdge(int count, float[] xs)
    {
        var row = Row<CardShowCtrl>(1000f, Enumerable.Range(0, count).ToArray());

        row.UpdateCardPosition();

        Assert.Equal(xs, Xs(row));
    }

    [Fact]
    public void TheClearedCardsKeepFixedSlotsAndTheDeckIsOneStack()
    {
        var cleared = Row<CardPileDisCtrl>(1000f, 0, 1, 2);
        var deck = Row<CardPlaceCtrl>(216f, 3, 4, 5);

        cleared.UpdateCardPosition();
        deck.UpdateCardPosition();

        // The third card lies at 2 * 112 - 392 = -168, its place among eight slots, although the
        // row holds only three cards.
        Assert.Equal(2 * 112f - 392f, Xs(cleared)[2], 3);
        Assert.All(Xs(deck), x => Assert.Equal(0f, x));
    }

    [Fact]
    public void ATweenedLayoutMovesAllCardsTogetherThenRunsItsCallback()
    {
        var row = Row<CardShowCtrl>(1000f, 0, 1);
        var log = new List<string>();

        row.UpdateCardPosition(0.3f, () => log.Add("done"), () => log.Add("ended"), null);
        // Halfway through the 0.3 s move neither callback may have run yet.
        Host.RunSeconds(0.15f);
        Assert.Empty(log);
        Host.RunSeconds(0.3f);

        Assert.Equal(["done", "ended"], log);
        Assert.Equal([-392f, 392f], Xs(row));
    }

    [Fact]
    public void AnEmptyRowRunsItsCallbacksAtOnceSoNoWaiterHangs()
    {
        var row = Row<CardShowCtrl>(1000f);
        var log = new List<string>();

        // With no cards there is no tween to wait for, so null is returned and both callbacks have
        // already run by then.
        var tween = row.UpdateCardPosition(0.3f, () => log.Add("done"), () => log.Add("ended"), null);

        Assert.Null(tween);
        Assert.Equal(["done", "ended"], log);
    }

    [Fact]
    public void PuttingAllCardsAwayStopsEveryRowWhereItIsAndSkipsTheCompletion()
    {
        var row = Row<CardShowCtrl>(1000f, 0, 1);
        var log = new List<string>();
        row.UpdateCardPosition(1f, () => log.Add("done"), () => log.Add("ended"), null);
        Host.RunSeconds(0.3f);

        // Stopping runs the ended callback but not the done one, so code that must run in either
        // case belongs in ended.
        GameEvents.GamePlay.AllCardsShowStop.Raise();
        var stoppedAt = Xs(row);
        Host.RunSeconds(1f);

        Assert.Equal(["ended"], log);
        Assert.Equal(stoppedAt, Xs(row));
        // The first card is short of its goal, which shows that the stop does not jump to the end
        // of the move.
        Assert.NotEqual(-392f, stoppedAt[0]);
    }

    /// <summary>
    /// In a row 400 wide, Left starts at 10 and steps by -40, Right starts at 390 and steps by 40,
    /// and Center puts the middle corner at 200. AdaptiveCenter packs the corners 8 apart around 0.
    /// </summary>
    [Theory]
    [InlineData(CardAlignment.Left, new[] { 10f, -30f, -70f })]
    [InlineData(CardAlignment.Center, new[] { 240f, 200f, 160f })]
    [InlineData(CardAlignment.Right, new[] { 390f, 430f, 470f })]
    [InlineData(CardAlignment.AdaptiveCenter, new[] { -8f, 0f, 8f })]
    public void CornerRowsPlaceTheirCardsByAlignment(CardAlignment alignment, float[] xs)
    {
        var row = Corners(alignment, 3);

        row.UpdateCardPosition();

        Assert.Equal(xs, Xs(row));
    }

    /// <summary>
    /// The row changes its own width here, so the 400 it was built with must not survive, even when
    /// it is empty.
    /// </summary>
    [Theory]
    [InlineData(1, 58f)]
    [InlineData(0, 10f)]
    public void AnAdaptiveCornerRowFitsItsWidthToOneCardOrNone(int count, float width)
    {
        var row = Corners(CardAlignment.AdaptiveCenter, count);

        row.UpdateCardPosition();

        Assert.Equal(width, row.Target.Size.X);
        Assert.All(Xs(row), x => Assert.Equal(0f, x));
    }

    [Fact]
    public void ACornerRowOfAnUnknownAlignmentIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Corners((CardAlignment)9, 2).UpdateCardPosition());

    [Fact]
    public void ClearingACornerRowDestroysItsCorners()
    {
        var row = Corners(CardAlignment.Left, 3);

        row.ClearCard();

        Assert.Equal(0, row.Count);
    }

    [Fact]
    public void ASummaryRowSkipsHiddenPicturesAndLeavesASinglePictureWhereItIs()
    {
        var pictures = Enumerable.Range(0, 3).Select(i => Factory.GetShowCard(new Cribbage.Rules.CardInfo(i))).ToList();
        var row = Row<ScoringDialogCardShowCtrl>(1000f);
        pictures.ForEach(p => row.Append(p.Transform));
        // A hidden picture takes no slot: the two visible ones spread as a pair to -392 and 392,
        // and the hidden one keeps its 77.
        pictures[1].GameObject.SetActive(false);
        pictures[1].rect.AnchoredPosition = new Vector2(77f, 0f);

        row.UpdateCardPosition();
        Assert.Equal([-392f, 77f, 392f], Xs(row));

        // A lone picture stays at 33, whereas a CardShowCtrl row would move a single card to the
        // left edge at -392.
        var single = Row<ScoringDialogCardShowCtrl>(1000f);
        var alone = Factory.GetShowCard(new Cribbage.Rules.CardInfo(5));
        single.Append(alone.Transform);
        alone.rect.AnchoredPosition = new Vector2(33f, 0f);
        single.UpdateCardPosition();
        Assert.Equal([33f], Xs(single));
    }

    /// <summary>
    /// Builds a row of bare rectangles in place of cards, with the alignment set before anything is
    /// appended.
    /// </summary>
    private NewCardShowCtrl Corners(CardAlignment alignment, int count)
    {
        var row = Row<NewCardShowCtrl>(400f);
        row.cardAlignment = alignment;
        for (var i = 0; i < count; i++)
        {
            var corner = (RectTransform)new GameObject("corner", typeof(RectTransform)).Transform;
            row.Append(corner);
        }

        return row;
    }
}
