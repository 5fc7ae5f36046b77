/*
 * Checks a single card's flips, pointer input, hints, mask and pegging offset. Tests start an
 * effect, advance simulated time with Host, and often interrupt it, because an interrupted card
 * must still end in a definite state with no late actions. Pointer tests press or drag on the
 * card's background and compare the events collected in Journal. Input needs both canSelect and
 * touchable, which Enable and Clear switch together.
 */
using System.Numerics;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.Table;
using Engine.UI;

namespace Cribbage.Tests.Table;

public class CardTests : TableTest
{
    /// <summary>
    /// The two kill times lie on either side of the first action: at 0.2 s it has not run, at 0.5 s
    /// it has. The second action is still due at both.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2f, false)]
    [InlineData(true, 0.5f, true)]
    [InlineData(false, 0.2f, false)]
    [InlineData(false, 0.5f, true)]
    public void AFlipKilledOnTheWayShowsItsEndFaceAndSkipsItsSecondAction(bool toFront, float killAfter, bool firstRan)
    {
        var card = CardAt(5);
        var (first, second) = (false, false);
        card.FlipAnima(toFront, () => first = true, () => second = true);

        Host.RunSeconds(killAfter);
        card.StopAnima();
        // Running on for a second would reveal an action that fires after the stop.
        Host.RunSeconds(1f);

        Assert.Equal(toFront, card.IsFrontShown);
        // The turn may end at 180 or -180, which show the same side, so only the size of the angle
        // counts.
        Assert.Equal(toFront ? 0f : 180f, Math.Abs(card.card.LocalRotationY));
        Assert.Equal((firstRan, false), (first, second));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 180f)]
    public void AFlipRunToItsEndShowsTheNewSideAndRunsBothActions(bool toFront, float rotation)
    {
        var card = CardAt(5);
        var actions = new List<string>();
        // The first action notes which side is showing when it runs, which proves that the face
        // has already changed by then.
        card.FlipAnima(toFront, () => actions.Add($"first {card.IsFrontShown}"), () => actions.Add("second"));

        Host.RunSeconds(0.8f);

        Assert.Equal([$"first {toFront}", "second"], actions);
        Assert.Equal(rotation, Math.Abs(card.card.LocalRotationY));
    }

    /// <summary>
    /// Each entry holds canSelect, touchable, the gesture and the expected events. A drag ends
    /// without a click, and with either flag off nothing is raised, not even the press.
    /// </summary>
    public static TheoryData<bool, bool, string, string[]> Gestures => new()
    {
        { true, true, "click", ["CardDown 7", "CardClick 7"] },
        { true, true, "drag", ["CardDown 7", "CardBrginDrag 7", "CardEndDrag 7"] },
        { false, true, "click", [] },
        { false, true, "drag", [] },
        { true, false, "click", [] },
        { true, false, "drag", [] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void PointerGesturesRaiseCardEventsOnlyWhenTheCardIsSelectableAndTouchable(
        bool canSelect, bool touchable, string gesture, string[] expected)
    {
        var card = CardAt(7);
        card.Enable();
        (card.canSelect, card.touchable) = (canSelect, touchable);
        Host.RunFrame();

        if (gesture == "click")
        {
            Host.Click(card.bg);
        }
        else
        {
            Host.Drag(card.bg, new Vector2(200f, 0f));
        }

        Assert.Equal(expected, Journal);
        Assert.False(card.isDrag);
    }

    [Theory]
    [InlineData("made unselectable")]
    [InlineData("cleared")]
    [InlineData("put away")]
    public void ACardThatStoppedTakingInputDuringADragIsTappedAgainOnceEnabled(string meanwhile)
    {
        var card = CardAt(7);
        card.Enable();
        Host.RunFrame();
        var point = HostPointer.PointOf(card.bg);
        Host.Press(point);
        Host.MovePointer(point + new Vector2(200f, 0f));

        // Each branch takes input away while the pointer is still down, and the default one hands
        // the card back to the factory.
        switch (meanwhile)
        {
            case "made unselectable":
                card.canSelect = false;
                break;
            case "cleared":
                card.Clear();
                break;
            default:
                Factory.HideCard(card);
                break;
        }

        // The release reaches a card that no longer takes input. If the drag were still remembered
        // after this, the tap below would not count as a click.
        Host.Release(point + new Vector2(200f, 0f));
        card = CardAt(7);
        card.Enable();
        Host.RunFrame();
        // Events of the broken drag are dropped, so that only the new tap is compared.
        Journal.Clear();
        Host.Click(card.bg);

        Assert.Equal(["CardDown 7", "CardClick 7"], Journal);
    }

    [Fact]
    public void ClearAndEnableSwitchTouchWithSelection()
    {
        var card = CardAt(7);
        card.Enable();
        Assert.True(card.touchable);

        card.Clear();

        Assert.Equal((false, false, false), (card.isSelect, card.canSelect, card.touchable));
    }

    [Fact]
    public void AHeldHintStaysUpUntilTheSignalAndComesDownAfter()
    {
        var card = CardAt(3);
        var signal = new WaitSignal { ready = false };

        card.HintAnima(signal);
        Host.RunSeconds(1f);
        // Up is negative y. A full second has passed, so the card is being held there by the
        // signal.
        Assert.Equal(-CardAnimaData.cardHintOffest, card.VisualOffset.Y, 0.01f);

        signal.ready = true;
        Host.RunSeconds(0.5f);
        Assert.Equal(Vector2.Zero, card.VisualOffset);
    }

    [Fact]
    public void StoppingACardMidHintLeavesItAtRestAndNothingRisesLater()
    {
        var card = CardAt(3);
        var signal = new WaitSignal { ready = false };
        card.HintAnima(signal);
        Host.RunSeconds(0.1f);

        card.StopAnima();
        Host.RunSeconds(0.5f);
        // The signal comes after the stop and must not wake the rest of the hint.
        signal.ready = true;
        Host.RunSeconds(0.5f);

        Assert.Equal(Vector2.Zero, card.VisualOffset);
    }

    [Fact]
    public void ASecondBounceDuringTheFirstStartsFromRest()
    {
        var card = CardAt(3);
        card.HintAnima();
        Host.RunSeconds(0.1f);
        Assert.True(card.VisualOffset.Y < -10f);

        card.HintAnima();
        // The second hint puts the card back to zero at once; otherwise it would start from the
        // raised offset and the two lifts would add up.
        Assert.Equal(Vector2.Zero, card.VisualOffset);
        Host.RunSeconds(0.2f);
        Assert.True(card.VisualOffset.Y < -10f);
        Host.RunSeconds(0.2f);
        Assert.Equal(Vector2.Zero, card.VisualOffset);
    }

    [Fact]
    public void AMaskHiddenRightAfterItWasShownEndsHidden()
    {
        var card = CardAt(3);
        card.ShowMask(0.5f);
        // The hide is shorter than the show still in progress. Unless it cancels that one, the 0.5
        // s show would finish last and leave the mask visible.
        card.HideMask(0.2f);

        Host.RunSeconds(1f);

        Assert.False(card.shadow.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, -25f)]
    [InlineData(false, 0f)]
    public void TheComputersPeggingCardStandsHigher(bool isAI, float y)
    {
        var card = CardAt(3);
        card.AnimaPlayCardOffset(isAI);
        Host.RunSeconds(0.5f);

        Assert.Equal(y, card.VisualOffset.Y, 0.01f);
        // The reset must bring the card to zero from either height within 0.3 s.
        card.ResetPlayCardOffset();
        Host.RunSeconds(0.3f);
        Assert.Equal(Vector2.Zero, card.VisualOffset);
    }
}
