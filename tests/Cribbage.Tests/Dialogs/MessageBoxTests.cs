/*
 * Exercises GameTipsDialog as a general message box: its Init overloads, what the close button and
 * back key answer, and how it stops and restarts the game clock. Button actions go through Answer,
 * which records a word together with the number of dialogs still open, so "left@0" means the left
 * action ran after the box had left the stack. The box can be reused between prompts, and several
 * tests therefore open it twice to show that nothing of the first prompt leaks into the second.
 * TutorialOffer builds its first-launch prompt on the same box.
 */
using Cribbage.Dialogs;
using Engine.Time;

namespace Cribbage.Tests.Dialogs;

public class MessageBoxTests : IDisposable
{
    private readonly DialogStage stage = new();
    private readonly List<string> answers = new();

    public void Dispose() => stage.Dispose();

    public enum Form
    {
        TitleAndMessage,
        Captions,
        LeftAction,
        BothActions,
    }

    /// <summary>
    /// Each row gives the form, whether the left and right buttons show, the height after Init,
    /// what the close button maps to and the answer expected from it. An empty answer means the box
    /// closes without running anything, as when Right is mapped but the form has no right action.
    /// </summary>
    public static TheoryData<Form, bool, bool, float, CloseBtnActionType, string> Forms => new()
    {
        { Form.TitleAndMessage, false, false, 438f, CloseBtnActionType.Left, "" },
        { Form.Captions, true, false, 500f, CloseBtnActionType.Left, "" },
        { Form.LeftAction, true, true, 589f, CloseBtnActionType.Left, "left@0" },
        { Form.LeftAction, true, true, 589f, CloseBtnActionType.Right, "" },
        { Form.BothActions, true, true, 589f, CloseBtnActionType.Left, "left@0" },
        { Form.BothActions, true, true, 589f, CloseBtnActionType.Right, "right@0" },
        { Form.BothActions, true, true, 589f, CloseBtnActionType.None, "" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void EveryFormShowsItsButtonsAndMapsTheCloseButton(
        Form form, bool leftShown, bool rightShown, float height, CloseBtnActionType closeType, string closeAnswer)
    {
        var box = Open();
        // Fixing the height at 500 before Init gives the table a known start: the form without
        // buttons ends at 438, the one with a single button stays at 500 and those with two grow
        // to 589.
        box.contentRoot.SetSizeWithCurrentAnchors(Engine.UI.Axis.Vertical, 500f);
        Init(box, form, closeType);
        stage.Host.RunSeconds(0.4f);

        Assert.Equal("Title", box.title.Value);
        Assert.Equal(leftShown, box.left.GameObject.ActiveSelf);
        Assert.Equal(rightShown, box.right.GameObject.ActiveSelf);
        Assert.Equal(height, box.contentRoot.Size.Y, 3);

        stage.Click(box.closeBtn!);
        Assert.Equal(closeAnswer, string.Join(",", answers));
        // Even where the close button has no action to run, the box must leave the stack.
        Assert.Empty(stage.Stack);
    }

    [Theory]
    [InlineData(true, "left")]
    [InlineData(false, "right")]
    public void AnAnswerRunsAfterTheBoxHasLeftTheStack(bool pressLeft, string expected)
    {
        var box = Open();
        // The close button is mapped to Right here, so the "left" case also shows that a pressed
        // button runs its own action and not the mapped one.
        box.Init("Reset Statistics", "Sure?", () => Answer("left"), () => Answer("right"), CloseBtnActionType.Right, "Yes", "No");
        stage.Host.RunSeconds(0.4f);

        stage.Click(pressLeft ? box.left : box.right);

        Assert.Equal([expected + "@0"], answers);
    }

    [Fact]
    public void BackOnTheFirstLaunchOfferActsAsSkip()
    {
        TutorialOffer.OpenFirstLaunch(() => Answer("skip"), () => Answer("sure"));
        stage.Host.RunSeconds(0.4f);

        // A true result means the back key was consumed by the dialog.
        Assert.True(stage.Manager.OnESCBtnClick());

        Assert.Equal(["skip@0"], answers);
    }

    [Fact]
    public void BackOnAnyOtherPromptClosesWithoutAnAnswerEvenWhenTheBoxOnceOfferedTheTutorial()
    {
        // The offer is closed from code, without an answer, so that its special handling of the
        // back key would show up below if it stayed on the reused box.
        TutorialOffer.OpenFirstLaunch(() => Answer("skip"), () => Answer("sure")).Close(false);
        stage.Host.RunSeconds(0.4f);
        var box = Open();
        box.Init("Alaways Skip?", "Disable this now?", () => Answer("disable"), () => Answer("keep"), CloseBtnActionType.Right, "Disable", "Keep");
        stage.Host.RunSeconds(0.4f);

        Assert.True(stage.Manager.OnESCBtnClick());
        stage.Host.RunSeconds(0.4f);

        // An empty list rules out both the new prompt's actions and the earlier "skip".
        Assert.Empty(answers);
        Assert.False(box.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFirstLaunchOfferReadsAsItShould()
    {
        var box = TutorialOffer.OpenFirstLaunch(() => { }, () => { });

        Assert.Equal("Tutorial", box.title.Value);
        Assert.Equal("Hello there! Would you like a quick \nlesson on how to play Cribbage?", box.msg.Value);
        Assert.Equal(("Skip", "Sure"), (box.leftText.Value, box.rightText.Value));
        Assert.Equal(CloseBtnActionType.Left, box.closeBtnActionType);
    }

    [Fact]
    public void AnInitClearsTheActionsOfThePreviousPrompt()
    {
        var box = Open();
        // Left is mapped to the close button and has an action, so if the next Init kept either
        // action, pressing close there could add "old".
        box.Init("Q", "?", () => Answer("old"), () => Answer("old"), CloseBtnActionType.Left, "A", "B");
        box.Close(false);
        stage.Host.RunSeconds(0.4f);

        box = Open();
        box.Init("Scoring Tip", "Not both.");
        stage.Host.RunSeconds(0.4f);
        stage.Click(box.closeBtn!);

        Assert.Empty(answers);
    }

    public static TheoryData<string> Closes => new() { "left", "right", "close", "back", "replace" };

    [Theory]
    [MemberData(nameof(Closes))]
    public void EveryCloseRestartsTheGameClock(string how)
    {
        var box = Open();
        box.Init("Alaways Skip?", "Disable this now?", () => { }, () => { }, CloseBtnActionType.None, "Disable", "Keep");
        stage.Host.RunSeconds(0.4f);
        // The clock is stopped by hand, so the test depends only on closing to bring the scale
        // back to 1, whichever way the box goes.
        Time.TimeScale = 0f;

        switch (how)
        {
            case "left": stage.Click(box.left); break;
            case "right": stage.Click(box.right); break;
            case "close": stage.Click(box.closeBtn!); break;
            case "back": stage.Host.PressBack(); break;
            // Here the box is not dismissed by the player but pushed out by another dialog, and
            // the clock must still restart.
            case "replace": stage.Manager.Open<DialogStage.DialogA>(DialogOpenType.ReplaceTop); break;
        }

        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The delay is tested from both sides: at 0.3 seconds the clock still runs, at 0.6 it has
    /// stopped. The second half closes the box at 0.2 seconds, before the stop is due.
    /// </summary>
    [Fact]
    public void TheClockStopsHalfASecondAfterAPromptOnlyWhileItIsOpen()
    {
        var box = Open();
        box.Init("Manual Count", "Go there now?", () => { }, CloseBtnActionType.None, "Settings", "Later");
        box.StopGameClockAfter(0.5f);
        stage.Host.RunSeconds(0.3f);
        Assert.Equal(1f, Time.TimeScale);
        stage.Host.RunSeconds(0.3f);
        Assert.Equal(0f, Time.TimeScale);

        // The right button has no action in this overload, but pressing it still closes the box
        // and so restarts the clock.
        stage.Click(box.right);
        Assert.Equal(1f, Time.TimeScale);

        box = Open();
        box.Init("Manual Count", "Go there now?", () => { }, CloseBtnActionType.None, "Settings", "Later");
        box.StopGameClockAfter(0.5f);
        stage.Host.RunSeconds(0.2f);
        box.Close(false);
        // Running well past the half second shows that the pending stop was dropped with the box;
        // otherwise the game would freeze with no prompt to release it.
        stage.Host.RunSeconds(1f);
        Assert.Equal(1f, Time.TimeScale);
    }

    private GameTipsDialog Open() => stage.Manager.Open<GameTipsDialog>(DialogOpenType.Overlay);

    /// <summary>
    /// Picks the overload for each form. The right caption "unused" belongs to a button that the
    /// Captions form keeps hidden.
    /// </summary>
    private void Init(GameTipsDialog box, Form form, CloseBtnActionType closeType)
    {
        switch (form)
        {
            case Form.TitleAndMessage:
                box.Init("Title", "Message");
                break;
            case Form.Captions:
                box.Init("Title", "Message", "OK", "unused");
                break;
            case Form.LeftAction:
                box.Init("Title", "Message", () => Answer("left"), closeType, "L", "R");
                break;
            case Form.BothActions:
                box.Init("Title", "Message", () => Answer("left"), () => Answer("right"), closeType, "L", "R");
                break;
        }
    }

    /// <summary>Notes an answer with the number of dialogs still open when it ran.</summary>
    private void Answer(string what) => answers.Add($"{what}@{stage.Manager.openDialogs.Count}");
}
