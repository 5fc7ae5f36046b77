/*
 * Drives the crib window of the table: its prompt for either dealer, the hint that bounces a slot,
 * and the fade after the commit. Each test calls Build first, because Window is reached through
 * Manager, then shows the window and advances the host, whose frames move the animations on.
 */
using System.Numerics;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Tests.Table.Pile;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Table.Crib;

public sealed class CribCardWindowTests : PileTable
{
    /// <summary>
    /// The type is the user's own: as Player the user does not deal, so the crib named is the
    /// computer's; as Banker it is the user's.
    /// </summary>
    [Theory]
    [InlineData(PlayerType.Player, "Select 2 cards\nto send to PHONE's Crib")]
    [InlineData(PlayerType.Banker, "Select 2 cards\nto send to YOUR Crib")]
    public void The_window_names_the_crib_of_the_dealer(PlayerType userType, string message)
    {
        Build();
        User.type = userType;

        Window.Show();
        Host.RunSeconds(0.4f);

        Assert.Equal(message, Window.msg!.Value);
        Assert.Equal(0.6f, Window.backBg!.Alpha, 3);
    }

    [Fact]
    public void A_hint_bounces_only_the_slot_that_holds_a_recommended_card()
    {
        Build();
        Window.Show();
        Host.RunFrame();
        var (left, right) = (Window.leftBtnRoot!, Window.rightBtnRoot!);
        var (leftRest, rightRest) = (left.AnchoredPosition, right.AnchoredPosition);

        // The crib is still empty, so the hint finds no slot holding one of its cards and both
        // stay at rest.
        Window.OnCardHint(Cards("5S 6S"));
        Host.RunSeconds(0.1f);
        Assert.Equal((leftRest, rightRest), (left.AnchoredPosition, right.AnchoredPosition));

        // The 9H fills the left slot and the 5S the right; the hint names the 5S, so the right one
        // alone may move.
        Crib.Append(CardAt(Card("9H").id).Transform);
        Crib.Append(CardAt(Card("5S").id).Transform);
        Window.OnCardHint(Cards("5S 6S"));
        Host.RunSeconds(0.15f);
        Assert.Equal(leftRest, left.AnchoredPosition);
        Assert.True(right.AnchoredPosition.Y < rightRest.Y - 50f);

        // The bounce is a round trip: over 50 units down at 0.15 seconds, back exactly at rest by
        // 0.35.
        Host.RunSeconds(0.2f);
        Assert.Equal(rightRest, right.AnchoredPosition);
    }

    [Fact]
    public void The_commit_fades_the_window_out_and_leaves_it_active_until_hidden()
    {
        Build();
        Window.Show();
        Host.RunFrame();

        Window.OnCrib();
        Host.RunSeconds(0.6f);

        Assert.Equal(0f, Window.canvasGroup!.Alpha);
        Assert.False(Window.backBg!.GameObject.ActiveSelf);
        Assert.True(Window.canvasGroup.GameObject.ActiveSelf);
        Window.Hide();
        Assert.False(Window.canvasGroup.GameObject.ActiveSelf);
    }

    private CribCardWindow Window => Manager.cribCardWindow!;
}
