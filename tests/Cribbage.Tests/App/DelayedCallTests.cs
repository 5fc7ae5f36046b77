/*
 * Pins down the frame in which each kind of delayed call runs its action, and what holds, cancels
 * or refuses it. Calls go through MyInvokeManager, either on the CoroCtrl made in the constructor
 * or on the manager itself, and their actions add a line to ran, which the tests compare. Host
 * steps the clock at 60 frames a second, so 0.5 s is frame 30. Calls are made before the first
 * frame, so the expected frame numbers count from zero.
 */
using Cribbage.App.Timing;
using Engine.Objects;
using Engine.Scenes;
using Engine.Steps;

namespace Cribbage.Tests.App;

using Time = Engine.Time.Time;

public class DelayedCallTests : FrameTest
{
    private const string OtherScene = "DelayedCallTests.Other";

    private readonly CoroCtrl host;
    private readonly List<string> ran = new();

    public DelayedCallTests()
    {
        host = new GameObject("States").AddComponent<CoroCtrl>();
    }

    /// <summary>
    /// The scene registry is static, so the empty scene is registered once for the class and not
    /// once per test.
    /// </summary>
    static DelayedCallTests()
    {
        SceneRegistry.Register(OtherScene, _ => { });
    }

    /// <summary>
    /// The literal's type picks the overload: 0 is a count of frames and runs inside the call
    /// itself, while 0f is seconds and waits for the first frame. A check that passes at once also
    /// runs in frame 0.
    /// </summary>
    public static TheoryData<string, Func<Behaviour, Action, object?>, int> Forms => new()
    {
        // form, how it is started (frame 0, before any frame has run), the frame its action runs in
        { "0 frames", (h, a) => MyInvokeManager.DelayPlay(h, a, 0), 0 },
        { "1 frame", (h, a) => MyInvokeManager.DelayPlay(h, a, 1), 1 },
        { "3 frames", (h, a) => MyInvokeManager.DelayPlay(h, a, 3), 3 },
        { "0 s", (h, a) => MyInvokeManager.DelayPlay(h, a, 0f), 1 },
        { "0.5 s", (h, a) => MyInvokeManager.DelayPlay(h, a, 0.5f), 30 },
        { "0.5 s on the manager", (_, a) => MyInvokeManager.DelayPlay(a, 0.5f), 30 },
        { "a wait object", (h, a) => MyInvokeManager.DelayPlay(h, a, new CustomWaitForMinSeconds(0.49f, null)), 30 },
        { "a check that passes at once", (h, a) => MyInvokeManager.DelayPlay(h, () => true, a, 2f), 0 },
        { "end of frame", (_, a) => { MyInvokeManager.WaitForEndOfFrame(a); return null; }, 1 },
        { "end of the second frame", (h, a) => { MyInvokeManager.WaitForEndOfFrame(h, a, 2); return null; }, 2 },
        { "end of frame after 0.5 s", (h, a) => { MyInvokeManager.WaitForEndOfFrame(h, a, 0.5f); return null; }, 30 },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void EachFormRunsItsActionOnceInItsFrame(string form, Func<Behaviour, Action, object?> start, int frame)
    {
        start(host, () => ran.Add($"{Time.FrameCount}"));

        Host.RunFrames(40);

        // Comparing the whole list catches an action that runs twice as well as one in the wrong
        // frame. The 40 frames run leave room after the latest expected one, 30.
        Assert.True(ran.SequenceEqual([$"{frame}"]), $"{form}: ran in frames {string.Join(", ", ran)}");
    }

    [Fact]
    public void WhileTheGameClockIsStoppedTimedWaitsHoldAndFrameWaitsDoNot()
    {
        var busy = true;
        // With the scale at 0 game time stands still while frames go on, so even a minimum wait of
        // 0 s must hold.
        Time.TimeScale = 0f;
        MyInvokeManager.DelayPlay(host, () => ran.Add("seconds"), 0.1f);
        MyInvokeManager.DelayPlay(host, () => ran.Add("minimum"), new CustomWaitForMinSeconds(0f, null));
        MyInvokeManager.DelayPlay(host, () => ran.Add("frames"), 2);
        MyInvokeManager.DelayPlay(host, () => ran.Add("condition"), new CustomWait(() => busy));

        Host.RunFrames(120);
        busy = false;
        Host.RunFrames(2);
        Assert.Equal(["frames", "condition"], ran);

        Time.TimeScale = 1f;
        Host.RunFrames(10);
        // Once time moves, the 0 s minimum is over before the 0.1 s wait, which needs about six
        // frames; ten are enough for both.
        Assert.Equal(["frames", "condition", "minimum", "seconds"], ran);
    }

    public static TheoryData<string, Action<CoroCtrl>> Stops => new()
    {
        { "stop all", h => h.StopAllCoroutines() },
        { "deactivate", h => h.GameObject.SetActive(false) },
        { "disable", h => h.Enabled = false },
        { "destroy", h => EngineObject.Destroy(h.GameObject) },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void StoppingTheHostCancelsAPendingThinkingDelay(string how, Action<CoroCtrl> stop)
    {
        // Both delays, 1.1 s and 0.6 s, are still pending when the host is stopped at 0.3 s, and
        // the 3 s that follow would outlast either.
        MyInvokeManager.DelayPlay(host, () => ran.Add("card played"), new CustomWaitForMinSeconds(1.1f, () => false));
        MyInvokeManager.DelayPlay(host, () => ran.Add("go"), 0.6f);
        Host.RunSeconds(0.3f);

        stop(host);
        Host.RunSeconds(3f);

        Assert.True(ran.Count == 0, $"{how}: {string.Join(", ", ran)}");
    }

    [Fact]
    public void AnInactiveHostIsRefusedWithAWarningAndItsActionNeverRuns()
    {
        host.GameObject.SetActive(false);

        // A delay of 0 frames would run inside this call on an active host, so an empty list
        // afterwards shows the refusal.
        var handle = MyInvokeManager.DelayPlay(host, () => ran.Add("ran"), 0);

        Assert.Null(handle);
        Assert.Empty(ran);
        Assert.Contains("The Mono Can't Be NotActive", Warnings);
    }

    [Fact]
    public void ACheckWithATimeLimitRunsItsActionOnlyWhenItPassesInTime()
    {
        // This check would first pass at 3 s, past its 2 s limit, so its action is dropped. The
        // next passes at 1 s, which is frame 60.
        MyInvokeManager.DelayPlay(host, () => Time.GameTime >= 3f, () => ran.Add("late"), 2f);
        MyInvokeManager.DelayPlay(host, () => Time.GameTime >= 1f, () => ran.Add($"in time {Time.FrameCount}"), 2f);

        Host.RunSeconds(4f);

        Assert.Equal(["in time 60"], ran);
    }

    [Fact]
    public void ATestedDelayRunsDefeatWhenTheTestFailsAndSuccessWhenItHoldsToTheEnd()
    {
        // The test turns false at 0.5 s, so defeat runs in frame 30 without waiting out the full
        // second. The second call's test holds, and its action comes just after frame 60.
        MyInvokeManager.DelayPlay(
            host, () => ran.Add("success"), () => ran.Add($"defeat {Time.FrameCount}"), () => Time.GameTime < 0.5f, 1f);
        MyInvokeManager.DelayPlay(host, () => ran.Add($"held {Time.FrameCount}"), () => true, 1f);

        Host.RunSeconds(2f);

        Assert.Equal(2, ran.Count);
        Assert.Equal("defeat 30", ran[0]);
        Assert.Matches("^held 6[12]$", ran[1]);
    }

    [Fact]
    public void TheManagerOutlivesSceneLoadsAndStopsOneCallByItsHandle()
    {
        MyInvokeManager.DelayPlay(() => ran.Add("kept"), 0.5f);
        var stopped = MyInvokeManager.DelayPlay(() => ran.Add("stopped"), 0.5f);
        SceneLoader.LoadScene(OtherScene);

        MyInvokeManager.Stop(stopped);
        // Stopping a null handle must be harmless and leave the other call pending.
        MyInvokeManager.Stop(null);
        Host.RunSeconds(1f);

        Assert.Equal(["kept"], ran);
    }

    [Fact]
    public void AWaitOnABackgroundOperationHandsItOverWhenItIsDone()
    {
        var load = SceneLoader.LoadSceneAsync(OtherScene);
        AsyncOperation? done = null;
        MyInvokeManager.WaitForAsyncOp(op => done = op, load);

        Host.RunFrames(10);

        Assert.True(load.IsDone);
        // The callback must get the very operation that was waited on, not merely one that is
        // done.
        Assert.Same(load, done);
    }
}
