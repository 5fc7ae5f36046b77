/*
 * Exercises the tutorial overlay on a 25-flow table once the session's offer has been skipped. The
 * tests call the controller directly, then run the host, because tips, fades and tap waits
 * progress with the frames. The test framework creates a new instance for each case, so the
 * session built in the field is fresh every time and is closed by Dispose.
 */
using Cribbage.App.Data;
using Cribbage.Tutorial;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Tests.Tutorial;

/// <summary>The tutorial's overlay on the real game table: its queue, its tap waits, its lifts and its clear.</summary>
public class GameGuideCtrlTests : IDisposable
{
    private readonly TutorialSession stage = new(25);

    public GameGuideCtrlTests() => stage.SkipOffer();

    private GameGuideCtrl Guide => GameGuideCtrl.instance!;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The layering an object can have before it is lifted; putting it back has to restore exactly
    /// that state.
    /// </summary>
    public enum Layering
    {
        NoCanvas,
        /// <summary>
        /// The canvas has order 5 but does not override sorting, so a restore that looked at the
        /// order alone would miss the flag.
        /// </summary>
        OwnCanvasAtFive,
        OwnCanvasWithReceiver,
    }

    [Theory]
    [InlineData(Layering.NoCanvas, false)]
    [InlineData(Layering.NoCanvas, true)]
    [InlineData(Layering.OwnCanvasAtFive, false)]
    [InlineData(Layering.OwnCanvasAtFive, true)]
    [InlineData(Layering.OwnCanvasWithReceiver, false)]
    public void AnObjectLiftedTwiceAndPutBackOnceIsLayeredExactlyAsBeforeItsFirstLift(Layering layering, bool raycast)
    {
        var target = new GameObject("Lifted");
        target.AddComponent<RectTransform>().SetParent(stage.Manager.scoreboardCtrl!.Transform.Parent!, false);
        if (layering != Layering.NoCanvas)
        {
            var canvas = target.AddComponent<Canvas>();
            canvas.SortingOrder = 5;
            if (layering == Layering.OwnCanvasWithReceiver)
            {
                canvas.OverrideSorting = true;
                target.AddComponent<GraphicRaycaster>();
            }
        }

        // Taken before the first lift. After two lifts and one reset the object must match this
        // snapshot, not the state left by the first lift.
        var before = Layer(target);
        Guide.ShowObjToGuideLayer(target.Transform, raycast, 1);
        stage.Session.Host.RunFrame();
        // The lifted order is 200 plus the number passed in: 1 gives 201 here and 2 gives 202
        // below. The second lift also inverts the raycast choice, so the receiver has to be added
        // or taken away on an object that is already lifted.
        Assert.Equal((true, raycast, true, 201), Layer(target));
        Guide.ShowObjToGuideLayer(target.Transform, !raycast, 2);
        stage.Session.Host.RunFrame();
        Assert.Equal((true, !raycast, true, 202), Layer(target));

        Guide.ResetGuideLayerObj(target.Transform);
        stage.Session.Host.RunFrame();

        Assert.Equal(before, Layer(target));
    }

    [Fact]
    public void ThePegBoardIsToldWhenItIsLiftedAndPutBack()
    {
        var board = stage.Manager.scoreboardCtrl!;
        var trail = board.userflag!.flag1.trail!;
        var order = trail.SortingOrder;

        Guide.ShowObjToGuideLayer(board.Transform, false, 1);
        // The peg trail has a sorting order of its own, so the lift must raise it by the guide
        // layer's order. No frame is run in between: the change has to happen within the call
        // itself.
        Assert.Equal(order + GameGuideCtrl.ShowGuideLayerData.guideLayer.orderVal, trail.SortingOrder);
        Guide.ResetGuideLayerObj(board.Transform);
        Assert.Equal(order, trail.SortingOrder);

        // Never lifted, nothing to put back.
        Guide.ResetGuideLayerObj(stage.Manager.userCtrl!.Transform);
        Assert.DoesNotContain(stage.Manager.userCtrl.Transform, Guide.showDic.Keys);
    }

    [Fact]
    public void ATapBeforeTheWaitDoesNotEndIt()
    {
        // Leaves a stale tap behind. The wait has to start afresh and last through the second that
        // follows, until a new click arrives.
        Guide.userTap = true;
        Guide.StartWaitForUSerTap(false);
        stage.Session.Host.RunSeconds(1f);
        Assert.True(Guide.waitForUserTap.KeepWaiting);

        stage.Session.Host.Click(Guide.tapBtn!);
        Assert.False(Guide.waitForUserTap.KeepWaiting);
        Assert.False(Guide.waitUserTaping);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(420f, 1300f)]
    public void ATapAnywhereEndsTheWaitEvenOnTheTipItself(float x, float y)
    {
        Guide.ShowTips1("a tip to tap on", true);
        Guide.StartWaitForUSerTap(false);
        stage.Session.Host.RunSeconds(3f);

        // The click goes to a point on the canvas and not to the tap button, so it must end the
        // wait whatever graphic lies there.
        stage.Session.Host.Click(new System.Numerics.Vector2(x, y));

        Assert.False(Guide.waitForUserTap.KeepWaiting);
    }

    [Fact]
    public void TheFingerFormOfTheTapWaitShowsNoPromptYetATapEndsIt()
    {
        // The second false selects the finger form: the prompt stays at alpha 0 and the finger
        // stands at its own marker instead.
        Guide.StartWaitForUSerTap(false, false);
        stage.Session.Host.RunSeconds(1f);
        Assert.Equal(0f, Guide.waitTapObj!.Alpha);
        Assert.True(Guide.fingerGuide!.GameObject.ActiveSelf);
        Assert.Equal(Guide.waitTapFingerObj!.Position, Guide.fingerGuide.Transform.Position);

        stage.Session.Host.Click(Guide.tapBtn!);
        Assert.False(Guide.waitForUserTap.KeepWaiting);
        // The wait ends with the click, but the finger is given half a second to disappear.
        stage.Session.Host.RunSeconds(0.5f);
        Assert.False(Guide.fingerGuide.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATipShownOverAnotherWaitsItsTurnAndReplacesTheTextWithoutFlicker()
    {
        Guide.ShowTips1("first", true);
        Guide.ShowTips1("second", false);
        var panel = Guide.guideTips!;
        var alphas = new List<float>();
        // Records the panel's alpha on every frame, since a short fade between the tips would be
        // missed by checking only at the end.
        stage.Session.Host.FrameRan += () => alphas.Add(panel.canvasGroup!.Alpha);
        stage.Session.Host.RunFrames(6);
        Assert.Equal("first", panel.msgText!.Value);

        stage.Session.Host.RunUntilOrThrow(() => panel.msgText.Value == "second", 1f, "the second tip");
        stage.Session.Host.RunSeconds(1f);
        Assert.Equal(1f, alphas[^1]);
        // Leaves out the opening fade, then requires full alpha on every later frame. For example
        // 0.5, 1, 1 passes, while 0.5, 1, 0.6, 1 fails.
        Assert.True(alphas.SkipWhile(a => a < 1f).All(a => a == 1f), "the panel faded between the two tips");
    }

    [Theory]
    [InlineData("Let's discard a pair of Jacks into the crib.")]
    [InlineData("The <color=#FFC107>lower cut</color> gets the first Crib.")]
    public void ATypedTipShowsOnlyItsTextNeverTheTypewritersMarkup(string tip)
    {
        Guide.ShowTips1(tip, false);
        stage.Session.Host.RunSeconds(0.1f);
        var shown = Guide.guideTips!.msgText!.Value;
        // The tip's own colour tags must survive; only what the typewriter adds has to be absent.
        Assert.Equal(tip, shown);
        Assert.DoesNotContain("TypeWriter", shown);
        Assert.DoesNotContain(TypewriterMarkup.ZeroWidthSpace, shown);
        // Wrapping a tip and reading back its shown part must return the same text.
        Assert.Equal(tip, TypewriterMarkup.Shown(TypewriterMarkup.Wrap(tip)));
    }

    [Fact]
    public void ClearingTheOverlayDropsAPendingThirtyOneTipForGood()
    {
        CommonData.GuidePlay4 = true;
        var closing = new Sequence().AppendInterval(0.1f);
        // Paused before it is handed over, so it does not run out by itself while the tip is
        // pending.
        closing.Pause();
        Guide.StartWaitForPlay4Tip(closing);
        stage.Session.Host.RunSeconds(0.2f);

        Guide.Clear();
        Guide.ShowTips1("a later tip", false);
        // Gives the dropped tip ample time to appear; the later tip must still be on the panel
        // afterwards.
        stage.Session.Host.RunSeconds(5f);

        Assert.False(CommonData.GuidePlay4);
        Assert.Equal("a later tip", Guide.guideTips!.msgText!.Value);
        Assert.False(Guide.waitUserTaping);
        // Holds if the sequence was killed or has completed. One left paused would still be active
        // and incomplete, and would fail here.
        Assert.False(closing.IsActive && !closing.IsComplete);
    }

    /// <summary>
    /// Reads the layering through the controller's own snapshot type and returns it as a tuple, so
    /// two states compare by value.
    /// </summary>
    private static (bool canvas, bool receiver, bool overrides, int order) Layer(GameObject target)
    {
        var data = new GameGuideCtrl.ShowGuideLayerData(target.Transform);
        return (data.haveCanvas, data.haveRaycast, data.overrideOrder, data.orderVal);
    }
}
