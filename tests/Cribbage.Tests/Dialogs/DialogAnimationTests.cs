/*
 * Checks the open and close animations of dialogs by advancing a headless host in small slices of
 * time. Each test opens dialogs through the stage's manager, runs the clock and then looks at
 * scale, alpha, activity and close callbacks. A run of 0.4 seconds is enough to finish an
 * animation, while 0.1 seconds stops partway through a close.
 */
using System.Numerics;
using Cribbage.Dialogs;
using Engine.Time;
using static Cribbage.Tests.Dialogs.DialogStage;

namespace Cribbage.Tests.Dialogs;

public class DialogAnimationTests : IDisposable
{
    private readonly DialogStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void OpenScalesThePanelInAndDimsTheScreenCloseTakesAllAway()
    {
        var a = stage.Manager.Open<DialogA>(DialogOpenType.Overlay);
        // No time has run yet, so the panel must start at zero scale in the same call that opens
        // it.
        Assert.Equal(Vector3.Zero, a.dialog!.LocalScale);

        stage.Host.RunSeconds(0.4f);
        Assert.Equal(Vector3.One, a.dialog!.LocalScale);
        // The dimmed background settles at 184/256, about 0.719, compared to three decimals.
        Assert.Equal(184f / 256f, a.bg!.Alpha, 3);
        Assert.Equal(1f, a.canvasGroup.Alpha, 3);

        a.Close(false);
        // Close only starts the animation: the object stays active until it ends, and then the
        // after-close callback runs once.
        Assert.True(a.GameObject.ActiveSelf);
        stage.Host.RunSeconds(0.4f);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(1, a.AfterCloseCount);
    }

    [Fact]
    public void ARealTimeDialogAnimatesWhileTheGameClockIsStopped()
    {
        // With the scale at zero, game time stands still, so this dialog can reach full size only
        // by animating on real time.
        Time.TimeScale = 0f;
        var tips = stage.Manager.Open<GameTipsDialog>(DialogOpenType.Overlay);
        tips.Init("Muggins", "Points you fail to claim can be taken by your opponent.");

        stage.Host.RunSeconds(0.4f);

        Assert.Equal(Vector3.One, tips.dialog!.LocalScale);
    }

    [Fact]
    public void AClosingDialogIgnoresASecondPressOfItsButton()
    {
        var tips = stage.Manager.Open<GameTipsDialog>(DialogOpenType.Overlay);
        var lefts = 0;
        tips.Init("Manual Count", "Go there now?", () => lefts++, CloseBtnActionType.None, "Settings", "Later");
        stage.Host.RunSeconds(0.4f);

        stage.Click(tips.left);
        // No time passes between the clicks, so the second arrives while the dialog is closing and
        // must not run the action again.
        stage.Click(tips.left);
        stage.Host.RunSeconds(0.4f);

        Assert.Equal(1, lefts);
    }

    [Fact]
    public void ADialogReopenedDuringItsCloseStillFinishesThatClose()
    {
        var a = stage.Manager.Open<DialogA>(DialogOpenType.Overlay);
        stage.Host.RunSeconds(0.4f);

        a.Close(false);
        stage.Host.RunSeconds(0.1f);
        // The reopening falls inside the running close. That close still reports its end once, yet
        // it must not deactivate or shrink the dialog that is open again.
        stage.Manager.Open<DialogA>(DialogOpenType.Overlay);
        stage.Host.RunSeconds(0.4f);

        Assert.Equal(1, a.AfterCloseCount);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, a.dialog!.LocalScale);
        Assert.True(a.canvasGroup.Interactable);
    }

    [Fact]
    public void ClosingADialogThatIsNotOpenStillAnimatesAndLeavesTheStackAlone()
    {
        stage.Manager.Open<DialogB>(DialogOpenType.Overlay);
        // The dialog is loaded but not opened, so it is not on the stack; it is activated by hand
        // so that its deactivation can be observed.
        var a = stage.Dialog<DialogA>();
        a.GameObject.SetActive(true);

        a.Close(false);
        stage.Host.RunSeconds(0.4f);

        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(["DialogB"], stage.Stack);
    }
}
