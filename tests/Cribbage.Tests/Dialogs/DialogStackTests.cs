/*
 * Checks how DialogManager orders, hides, queues and closes dialogs. The stack runs from bottom to
 * top, and each open mode either adds to it, replaces part of it, hides what lies below or waits
 * in a queue. Visibility is a counter, not a flag: hiding takes one off, closing the dialog that
 * hid it gives one back, and a dialog shows only while the count is above zero. Stack changes
 * happen within the call itself, so tests run the clock only where fades or delays matter.
 */
using Cribbage.Dialogs;
using static Cribbage.Tests.Dialogs.DialogStage;

namespace Cribbage.Tests.Dialogs;

public class DialogStackTests : IDisposable
{
    private readonly DialogStage stage = new();

    public void Dispose() => stage.Dispose();

    private DialogManager Manager => stage.Manager;

    /// <summary>A and B are open, then C opens in each mode.</summary>
    [Theory]
    [InlineData(DialogOpenType.Overlay, "DialogA,DialogB,DialogC", "1000,1100,1200", "1,1,1")]
    [InlineData(DialogOpenType.ReplaceTop, "DialogA,DialogC", "1000,1100", "1,1")]
    [InlineData(DialogOpenType.ReplaceAll, "DialogC", "1000", "1")]
    [InlineData(DialogOpenType.HideTop, "DialogA,DialogB,DialogC", "1000,1100,1200", "1,0,1")]
    [InlineData(DialogOpenType.HideAll, "DialogA,DialogB,DialogC", "1000,1100,1200", "0,0,1")]
    [InlineData(DialogOpenType.WaitForTop, "DialogA,DialogB", "1000,1100", "1,1")]
    [InlineData(DialogOpenType.WaitForAll, "DialogA,DialogB", "1000,1100", "1,1")]
    public void EachModeOpensAgainstTheOpenDialogs(DialogOpenType mode, string stack, string orders, string visibility)
    {
        // Canvas orders follow stack position, from 1000 in steps of 100. With A and B open,
        // ReplaceTop gives C the 1100 that B had, HideTop drops B's visibility to 0, and the
        // waiting modes leave C off the stack.
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        Manager.Open<DialogB>(DialogOpenType.Overlay);

        Manager.Open<DialogC>(mode);
        // Half a second lets the fades finish, so that the alphas checked below are final.
        stage.Host.RunSeconds(0.5f);

        Assert.Equal(stack, string.Join(",", stage.Stack));
        Assert.Equal(orders, string.Join(",", stage.Orders));
        Assert.Equal(visibility, string.Join(",", Manager.openDialogs.Select(d => d.dialogVisibility)));
        // The counter may be any number, but the alpha has just two resting values: 1 above zero
        // and 0 otherwise.
        Assert.All(Manager.openDialogs, d => Assert.Equal(d.dialogVisibility > 0 ? 1f : 0f, d.canvasGroup.Alpha, 3));
    }

    /// <summary>A and B are open, C opens in a mode, then the top closes normally, then the top again.</summary>
    [Theory]
    [InlineData(DialogOpenType.Overlay, "DialogA,DialogB", "DialogA")]
    [InlineData(DialogOpenType.ReplaceTop, "DialogA", "")]
    [InlineData(DialogOpenType.HideTop, "DialogA,DialogB", "DialogA")]
    [InlineData(DialogOpenType.HideAll, "DialogA,DialogB", "DialogA")]
    [InlineData(DialogOpenType.WaitForTop, "DialogA,DialogC", "DialogA")]
    [InlineData(DialogOpenType.WaitForAll, "DialogA", "DialogC")]
    public void ClosingTheTopServesTheQueuesAndShowsHiddenDialogs(DialogOpenType mode, string afterOne, string afterTwo)
    {
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        Manager.Open<DialogB>(DialogOpenType.Overlay);
        Manager.Open<DialogC>(mode);
        stage.Host.RunSeconds(0.5f);

        // Closing B serves a WaitForTop request at once, giving A, C; a WaitForAll request stays
        // queued until A has closed as well.
        Manager.Close();
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(afterOne, string.Join(",", stage.Stack));
        // Whatever C hid must be back at 1 after C closes, including both dialogs in the HideAll
        // case.
        Assert.All(Manager.openDialogs, d => Assert.Equal(1, d.dialogVisibility));
        Assert.All(Manager.openDialogs, d => Assert.Equal(1f, d.canvasGroup.Alpha, 3));

        Manager.Close();
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(afterTwo, string.Join(",", stage.Stack));
    }

    [Fact]
    public void WithNoDialogOpenTheWaitingModesOpenAtOnce()
    {
        Manager.Open<DialogA>(DialogOpenType.WaitForTop);
        // This close needs A to be open already, so A must not have stayed in the queue; the empty
        // stack then lets B open at once too.
        Manager.Close();
        Manager.Open<DialogB>(DialogOpenType.WaitForAll);

        Assert.Equal(["DialogB"], stage.Stack);
    }

    [Fact]
    public void AReplacedTopDoesNotServeTheQueueAndHandsOverWhatItHid()
    {
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        Manager.Open<DialogB>(DialogOpenType.HideTop);
        Manager.Open<DialogASub>(DialogOpenType.WaitForTop);

        // Replacing B counts neither as a normal close nor as a show: the waiting DialogASub stays
        // queued, and C takes over the duty of showing A again.
        Manager.Open<DialogC>(DialogOpenType.ReplaceTop);
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(["DialogA", "DialogC"], stage.Stack);
        Assert.Equal(0, stage.Dialog<DialogA>().dialogVisibility);

        // Closing C serves DialogASub, which inherits the hidden A in turn, so A stays at 0 for
        // one more close.
        Manager.Close();
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(["DialogA", "DialogASub"], stage.Stack);
        Assert.Equal(0, stage.Dialog<DialogA>().dialogVisibility);

        Manager.Close();
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(["DialogA"], stage.Stack);
        Assert.Equal(1f, stage.Dialog<DialogA>().canvasGroup.Alpha, 3);
    }

    [Fact]
    public void WaitForTopIsServedBeforeWaitForAll()
    {
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        // C is queued before B, so B opening first shows that the kind of queue decides, not the
        // order of the requests.
        Manager.Open<DialogC>(DialogOpenType.WaitForAll);
        Manager.Open<DialogB>(DialogOpenType.WaitForTop);

        Manager.Close();
        Assert.Equal(["DialogB"], stage.Stack);
        Manager.Close();
        Assert.Equal(["DialogC"], stage.Stack);
    }

    [Fact]
    public void ADialogQueuedTwiceOpensOnce()
    {
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        Manager.Open<DialogB>(DialogOpenType.Overlay);
        Manager.Open<DialogC>(DialogOpenType.WaitForTop);
        // The second request for a dialog already waiting must not add another entry.
        Manager.Open<DialogC>(DialogOpenType.WaitForTop);

        Manager.Close();
        Assert.Equal(["DialogA", "DialogC"], stage.Stack);
        // Opening and closing one more dialog gives a leftover entry a chance to be served; the
        // stack must come back to A, C, and closing C must then leave A alone.
        Manager.Open<DialogASub>(DialogOpenType.Overlay);
        Manager.Close();
        Assert.Equal(["DialogA", "DialogC"], stage.Stack);
        Manager.Close();
        Assert.Equal(["DialogA"], stage.Stack);
    }

    [Fact]
    public void ClosingAMiddleDialogRenumbersAndPassesItsHiddenDialogsUp()
    {
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        Manager.Open<DialogB>(DialogOpenType.HideTop);
        Manager.Open<DialogC>(DialogOpenType.Overlay);

        // B leaves from the middle, so C drops from order 1200 to 1100. B was hiding A, and that
        // debt moves up to C: A stays at 0 until C closes.
        stage.Dialog<DialogB>().Close(false);
        Assert.Equal(["DialogA", "DialogC"], stage.Stack);
        Assert.Equal([1000, 1100], stage.Orders);
        Assert.Equal(0, stage.Dialog<DialogA>().dialogVisibility);

        Manager.Close();
        Assert.Equal(1, stage.Dialog<DialogA>().dialogVisibility);
    }

    [Fact]
    public void ADialogHiddenTwiceNeedsTwoShows()
    {
        var a = stage.Dialog<DialogA>();
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        // A's counter goes from 1 to 0 here and to -1 with the HideAll below. Closing C gives back
        // one, which leaves 0, so A is still invisible.
        Manager.Open<DialogB>(DialogOpenType.HideTop);
        Manager.Open<DialogC>(DialogOpenType.HideAll);
        Assert.Equal(-1, a.dialogVisibility);

        Manager.Close();
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(0, a.dialogVisibility);
        Assert.Equal(0f, a.canvasGroup.Alpha, 3);
    }

    [Fact]
    public void AClosedDialogTakesVisibilityChangesWithoutAFade()
    {
        var a = stage.Dialog<DialogA>();

        // The dialog is not on the stack, so its alpha must change in the assignment itself; no
        // time is run here.
        a.dialogVisibility = 0;

        Assert.Equal(0f, a.canvasGroup.Alpha);
    }

    [Fact]
    public void CloseAllLoopsStopWhenTheStackEmptiesEarly()
    {
        // The top dialog takes the bottom one with it when it closes, so the stack empties a close early.
        var top = stage.Dialog<DialogASub>();
        top.OnClosing = () => stage.Dialog<DialogA>().Close(false);
        // Three different closing loops are tried with the same three dialogs, and each must
        // notice that the stack became shorter than it was when the loop began.
        foreach (var closeAll in new Action[] { Manager.CloseAllOpening, Manager.CloseAllAndStopWaiting, () => Manager.Open<DialogC>(DialogOpenType.ReplaceAll) })
        {
            Manager.Open<DialogA>(DialogOpenType.Overlay);
            Manager.Open<DialogB>(DialogOpenType.Overlay);
            Manager.Open<DialogASub>(DialogOpenType.Overlay);

            closeAll();

            // DialogC is left out of these checks because the ReplaceAll round ends with it open.
            Assert.DoesNotContain("DialogA", stage.Stack);
            Assert.DoesNotContain("DialogB", stage.Stack);
            // Clears that DialogC, so the next round starts from an empty stack.
            Manager.CloseAllAndStopWaiting();
        }
    }

    [Fact]
    public void CloseAllAndStopWaitingReopensNothing()
    {
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        Manager.Open<DialogB>(DialogOpenType.HideTop);
        // A is hidden and C is waiting, so both ways in which a close could bring a dialog back
        // are set up before everything is closed.
        Manager.Open<DialogC>(DialogOpenType.WaitForAll);

        Manager.CloseAllAndStopWaiting();
        stage.Host.RunSeconds(0.5f);

        Assert.Empty(stage.Stack);
        Assert.False(stage.Dialog<DialogA>().GameObject.ActiveSelf);
        Assert.False(stage.Dialog<DialogC>().GameObject.ActiveSelf);
    }

    [Fact]
    public void CloseAllOpeningServesTheQueueAfterTheLastClose()
    {
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        Manager.Open<DialogB>(DialogOpenType.Overlay);
        Manager.Open<DialogC>(DialogOpenType.WaitForAll);

        // Unlike CloseAllAndStopWaiting, this keeps the queue, so emptying the stack lets C open.
        Manager.CloseAllOpening();

        Assert.Equal(["DialogC"], stage.Stack);
    }

    [Fact]
    public void BackReachesOnlyTheTopDialogAndIsSwallowedWhenItDoesNotAnswer()
    {
        // With an empty stack the result is false, which tells the caller that no dialog took the
        // key.
        Assert.False(Manager.OnESCBtnClick());
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        var b = Manager.Open<DialogB>(DialogOpenType.Overlay);
        b.responseESC = false;

        // The key counts as handled although B does not close, and it is not passed on to A below.
        Assert.True(Manager.OnESCBtnClick());
        Assert.Equal(["DialogA", "DialogB"], stage.Stack);

        b.responseESC = true;
        Assert.True(Manager.OnESCBtnClick());
        Assert.Equal(["DialogA"], stage.Stack);
    }

    [Fact]
    public void TypedRaycasterEventsSwitchOnlyThatExactType()
    {
        var a = Manager.Open<DialogA>(DialogOpenType.Overlay);
        var sub = Manager.Open<DialogASub>(DialogOpenType.Overlay);

        // DialogASub derives from DialogA, so a test that accepted subclasses would switch off
        // both raycasters; the match has to be on the exact type.
        DialogManager.CloseDialogRaycaster(typeof(DialogA));
        Assert.False(a.raycaster.Enabled);
        Assert.True(sub.raycaster.Enabled);

        DialogManager.CloseAllDialogRaycaster();
        Assert.False(sub.raycaster.Enabled);
        DialogManager.OpenDialogRaycaster(typeof(DialogASub));
        Assert.True(sub.raycaster.Enabled);
        Assert.False(a.raycaster.Enabled);
    }

    [Fact]
    public void ATypeThatIsNoDialogIsRefused()
    {
        var error = Assert.Throws<ArgumentException>(() => Manager.Open(typeof(string), DialogOpenType.Overlay));
        Assert.StartsWith("Type must be Dialog or its subclass", error.Message);
        // The base class is refused too, though here only the exception type is checked and not
        // its message.
        Assert.Throws<ArgumentException>(() => Manager.Open(typeof(Dialog), DialogOpenType.Overlay));
    }

    [Fact]
    public void ADelayedOpenFollowsTheRulesAsTheyStandThen()
    {
        // The delayed request takes no effect yet, so A opens normally in the meantime.
        Manager.Open<DialogB>(DialogOpenType.ReplaceAll, 1f);
        Manager.Open<DialogA>(DialogOpenType.Overlay);
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(["DialogA"], stage.Stack);

        // That makes 1.1 seconds in total, past the delay of one. ReplaceAll then acts on the
        // stack as it is and removes A, which was opened after the request.
        stage.Host.RunSeconds(0.6f);
        Assert.Equal(["DialogB"], stage.Stack);
    }
}
