/*
 * Checks the wait objects that coroutines yield on, and the counted flag MultiBool. WaitOn starts
 * a wait on the shared coroutine host and appends the current frame number to the ended list when
 * it finishes, so each test runs a known number of frames and compares the list. Frames are 0.125
 * seconds long, which makes a 0.9 second wait end in its eighth frame, at 1.0 second, since seven
 * frames give only 0.875.
 */
using Cribbage.App.Timing;
using Cribbage.App.Utils;
using Engine.Objects;
using Engine.Scenes;

namespace Cribbage.Tests.App;

using Time = Engine.Time.Time;

public class WaitObjectTests : FrameTest
{
    /// <summary>
    /// All waits run as coroutines on this one object, so stopping its coroutines abandons all of
    /// them at once.
    /// </summary>
    private readonly CoroCtrl host;
    private readonly List<int> ended = new();

    public WaitObjectTests()
    {
        // Frames of an eighth of a second add up exactly, so the frame a wait ends in is certain.
        Host.FrameSeconds = 0.125f;
        host = new GameObject("States").AddComponent<CoroCtrl>();
    }

    [Fact]
    public void AMinimumWaitWhoseConditionIsOverEndsOnceItsTimeIsPassedAndServesTheNextWaitInFull()
    {
        var wait = new CustomWaitForMinSeconds(0.9f, () => false);

        WaitOn(wait);
        Host.RunFrames(8);
        Assert.Equal([8], ended);
        // The timer must be back at zero when a wait ends, or the second wait on the same object
        // would finish early.
        Assert.Equal(0f, wait.timer);

        WaitOn(wait);
        Host.RunFrames(8);
        Assert.Equal([8, 16], ended);
    }

    [Fact]
    public void AMinimumWaitGoesOnWhileItsConditionHoldsAndEndsInTheFrameItStops()
    {
        var busy = true;
        var wait = new CustomWaitForMinSeconds(0.9f, () => busy);

        WaitOn(wait);
        // Twelve frames are 1.5 seconds, well past the minimum, so only the condition is holding
        // the wait.
        Host.RunFrames(12);
        Assert.Empty(ended);

        busy = false;
        Host.RunFrame();
        Assert.Equal([13], ended);
        Assert.Equal(0f, wait.timer);
    }

    [Fact]
    public void AWaitAbandonedHalfwayDoesNotShortenTheNextWaitOnTheSameObject()
    {
        var minimum = new CustomWaitForMinSeconds(0.9f, null);
        var limited = new CustomWaitForSeconds(0.9f, null);
        WaitOn(minimum);
        WaitOn(limited);
        Host.RunFrames(4);

        // Half a second has been counted when the waits are abandoned. If it were kept, the
        // restarted waits would end after four more frames instead of eight.
        host.StopAllCoroutines();
        WaitOn(minimum);
        WaitOn(limited);
        Host.RunFrames(7);
        Assert.Empty(ended);

        Host.RunFrame();
        Assert.Equal([12, 12], ended);
    }

    [Fact]
    public void ALimitedWaitEndsWhenItsConditionStopsOrItsTimeIsPassed()
    {
        var busy = true;
        WaitOn(new CustomWaitForSeconds(1f, null));
        WaitOn(new CustomWaitForSeconds(1f, () => busy));
        Host.RunFrames(3);

        busy = false;
        Host.RunFrame();
        Host.RunFrames(5);

        // The time has to be exceeded, not just reached: eight frames add up to exactly 1 second,
        // so the purely timed wait ends in the ninth. The other ends in frame 4, as soon as its
        // condition stops.
        Assert.Equal([4, 9], ended);
    }

    [Fact]
    public void NoTimedWaitEndsWhileTheGameClockIsStoppedButAConditionWaitDoes()
    {
        var busy = true;
        Time.TimeScale = 0f;
        // Even a wait of zero seconds needs some game time to pass, and at a time scale of 0 none
        // does. Both timed waits therefore end only in frame 102, the first after the clock
        // restarts.
        WaitOn(new CustomWaitForMinSeconds(0f, null));
        WaitOn(new CustomWaitForSeconds(0f, null));
        WaitOn(new CustomWait(() => busy));

        Host.RunFrames(100);
        busy = false;
        Host.RunFrame();
        Assert.Equal([101], ended);

        Time.TimeScale = 1f;
        Host.RunFrame();
        Assert.Equal([101, 102, 102], ended);
    }

    [Fact]
    public void AWaitOnSeveralOperationsEndsWhenTheLastIsDone()
    {
        // With no operations there is nothing to wait for, so it counts as finished with full
        // progress.
        var none = new AsyncOps();
        Assert.True(none.isFinish);
        Assert.Equal(1f, none.progress);

        SceneRegistry.Register("WaitObjectTests.Load", _ => { });
        var load = SceneLoader.LoadSceneAsync("WaitObjectTests.Load");
        // Holding back activation keeps the load unfinished at a progress of 0.9, so the wait can
        // be observed while still pending.
        load.AllowSceneActivation = false;
        var ops = new AsyncOps();
        ops.AddOp(load);
        WaitOn(ops);
        Host.RunFrames(10);
        Assert.Empty(ended);
        Assert.Equal(0.9f, ops.progress, 5);

        load.AllowSceneActivation = true;
        Host.RunFrames(2);
        Assert.True(ops.isFinish);
    }

    /// <summary>
    /// The count is the number of outstanding requests for the useful state. With true as the
    /// useful state, TTF leaves one request and the flag stays true. Surplus releases don't go
    /// below zero, so FFT still ends at 1. A flag that starts in its useful state starts with a
    /// count of 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, "", false, 0)]
    [InlineData(true, false, "TT", true, 2)]
    [InlineData(true, false, "TTF", true, 1)]
    [InlineData(true, false, "TTFF", false, 0)]
    [InlineData(true, false, "TTFFF", false, 0)]
    [InlineData(true, false, "FFT", true, 1)]
    [InlineData(false, false, "", false, 1)]
    [InlineData(false, false, "T", true, 0)]
    [InlineData(false, true, "F", false, 1)]
    public void ACountedFlagHoldsItsUsefulStateWhileRequestsForItAreOutstanding(
        bool usefulState, bool startState, string requests, bool state, int count)
    {
        var flag = new MultiBool(usefulState, startState);
        foreach (var request in requests)
        {
            if (request == 'T')
            {
                flag.SetTrue();
            }
            else
            {
                flag.SetFalse();
            }
        }

        Assert.Equal(state, flag.curState);
        Assert.Equal(count, flag.count);
    }

    // The wait starts now, from a step that records the frame it ends in.
    private void WaitOn(Engine.Steps.WaitObject wait) => MyInvokeManager.DelayPlay(host, () => ended.Add(Time.FrameCount), wait);
}
