/*
 * Pins down when step sequences started with StartCoroutine run, wait, end and fail. Most tests
 * feed a list of waits to Sequence, which notes the frame number at each step in the shared list
 * steps, and then advance frames through Host. The expected lists therefore fix both the order of
 * steps and the frame of each. Other tests use a Probe's journal to place steps among the
 * life-cycle calls, or write their own iterators for stopping and throwing.
 */
namespace Engine.Tests.Steps;

using System.Collections;
using Engine.Objects;
using Engine.Steps;
using Engine.Time;

public class CoroutineTests : EngineTest
{
    /// <summary>A wait of one frame, as a step yields it.</summary>
    private const object? Frame = null;

    /// <summary>
    /// Entries read as name, step number and frame: "s1@30" is the step after the first wait of s,
    /// run in frame 30.
    /// </summary>
    private readonly List<string> steps = new();

    /// <summary>
    /// Writes entry 0 before any wait and one more after each, so n waits give n + 1 entries. Frame
    /// is typed as object, so passing it alone makes an array with one null in it; a bare null
    /// would be taken as the array itself, and waits.Length would throw.
    /// </summary>
    private IEnumerator Sequence(string name, params object?[] waits)
    {
        steps.Add($"{name}0@{Time.FrameCount}");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            steps.Add($"{name}{i + 1}@{Time.FrameCount}");
        }
    }

    [Fact]
    public void TheFirstStepRunsInsideTheStartCallAndNullWaitsOneFrame()
    {
        var host = StepHost.Create();
        var handle = host.StartCoroutine(Sequence("s", Frame, Frame));
        Assert.Equal(["s0@0"], steps);
        Assert.False(handle.IsDone);

        Host.RunFrames(3);

        Assert.Equal(["s0@0", "s1@1", "s2@2"], steps);
        Assert.True(handle.IsDone);
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s is 30 frames, or 15 at double speed. A wait of 0.01 s is
    /// shorter than one frame (about 0.0167 s) and so ends in frame 1, as a wait of zero does. The
    /// real-time rows run at time scale 0 to show that they ignore it.
    /// </summary>
    public static TheoryData<object, float, int> TimedWaits => new()
    {
        // wait, time scale, frame of the step after it (60 frames a second; started in frame 0)
        { new WaitForSeconds(0f), 1f, 1 },
        { new WaitForSeconds(0.5f), 1f, 30 },
        { new WaitForSeconds(0.5f), 2f, 15 },
        { new WaitForSeconds(0.01f), 1f, 1 },
        { new WaitForSecondsRealtime(0.5f), 0f, 30 },
        { new WaitForSecondsRealtime(0f), 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void TimedWaitsEndAtTheFirstFrameTheirTimeHasPassedAndNeverInTheirOwnFrame(object wait, float timeScale, int frame)
    {
        Time.TimeScale = timeScale;
        StepHost.Create().StartCoroutine(Sequence("s", wait));

        // Stops one frame short to prove that the wait does not end early; for frame 1 that means
        // running no frames at all.
        Host.RunFrames(frame - 1);
        Assert.Equal(["s0@0"], steps);
        Host.RunFrame();
        Assert.Equal(["s0@0", $"s1@{frame}"], steps);
    }

    [Fact]
    public void OnAStoppedClockGameTimeWaitsHoldWhileFrameAndRealTimeWaitsGoOn()
    {
        var host = StepHost.Create();
        Time.TimeScale = 0f;
        host.StartCoroutine(Sequence("game", new WaitForSeconds(0f)));
        host.StartCoroutine(Sequence("frame", Frame));
        host.StartCoroutine(Sequence("real", new WaitForSecondsRealtime(0.1f)));
        host.StartCoroutine(Sequence("object", new WaitUntil(() => Time.FrameCount >= 3)));

        Host.RunSeconds(10);
        // Ten seconds are 600 frames. The real-time wait of 0.1 s ends at frame 6, while the
        // game-time wait holds although its length is zero: it needs the clock to move, and so
        // ends only in frame 601.
        Assert.Equal(["game0@0", "frame0@0", "real0@0", "object0@0", "frame1@1", "object1@3", "real1@6"], steps);

        Time.TimeScale = 1f;
        Host.RunFrame();
        Assert.Equal("game1@601", steps[^1]);
    }

    /// <summary>
    /// Derives from Probe so that the sequence writes into the same journal as the life-cycle
    /// calls, which makes their order comparable.
    /// </summary>
    private sealed class Phases : Probe
    {
        public IEnumerator EndOfFrame()
        {
            Write("before");
            yield return new WaitForEndOfFrame();
            Write("end of frame");
            yield return new WaitForEndOfFrame();
            Write("next end of frame");
        }
    }

    [Fact]
    public void EndOfFrameWaitsRunAfterLateUpdate()
    {
        var probe = new GameObject("p").AddComponent<Phases>();
        // This frame takes the probe through its start-up calls, and clearing the journal then
        // leaves only the two frames under test.
        Host.RunFrame();
        Journal.Clear();
        probe.OnUpdateHook = p =>
        {
            // The hook removes itself first, so the sequence starts in one Update only and not
            // again in the second frame.
            p.OnUpdateHook = null;
            p.StartCoroutine(((Phases)p).EndOfFrame());
        };

        Host.RunFrames(2);

        // The second wait begins during the end of a frame and must last until the end of the
        // following one, not finish in the same phase.
        Assert.Equal(["Update", "before", "LateUpdate", "end of frame", "Update", "LateUpdate", "next end of frame"], Journal.Of("p"));
    }

    /// <summary>A reusable wait that lasts a number of polls from the start of each wait.</summary>
    private sealed class CountingWait(int polls) : WaitObject
    {
        private int left;

        public List<int> PolledAt { get; } = new();

        public int Starts { get; private set; }

        public override bool KeepWaiting
        {
            // Reading this property changes it: every read records the frame and uses up one poll.
            // With polls at 3, left goes 2, 1, 0, and the third read ends the wait.
            get
            {
                PolledAt.Add(Time.FrameCount);
                return --left > 0;
            }
        }

        protected internal override void OnWaitStarted()
        {
            Starts++;
            // Refilling the count here is what makes the object reusable. Without it left would
            // begin at 0, and the first poll would already end the wait.
            left = polls;
        }
    }

    [Fact]
    public void AWaitObjectIsPolledOncePerFrameFromTheNextFrameAndToldOfEachWait()
    {
        var wait = new CountingWait(polls: 3);
        StepHost.Create().StartCoroutine(Sequence("s", wait, wait));

        Host.RunFrames(7);

        Assert.Equal(["s0@0", "s1@3", "s2@6"], steps);
        // The first wait is polled in frames 1 to 3. The second begins in frame 3 but is first
        // polled in frame 4, and nothing is polled in frame 7 because the sequence is over.
        Assert.Equal([1, 2, 3, 4, 5, 6], wait.PolledAt);
        Assert.Equal(2, wait.Starts);
    }

    [Fact]
    public void WaitWhileHoldsAsLongAsItsConditionDoes()
    {
        var busy = true;
        StepHost.Create().StartCoroutine(Sequence("s", new WaitWhile(() => busy)));
        Host.RunFrames(5);
        busy = false;
        Host.RunFrame();

        Assert.Equal(["s0@0", "s1@6"], steps);
    }

    [Fact]
    public void ANestedRoutineRunsAtOnceAndItsCallerGoesOnInTheFrameItEnds()
    {
        StepHost.Create().StartCoroutine(Sequence("outer", Sequence("inner", Frame, Frame), Frame));

        Host.RunFrames(3);

        // The inner routine starts within the outer's own start call, in frame 0. When it ends in
        // frame 2 the outer goes on in that same frame, so nesting costs no extra frame.
        Assert.Equal(["outer0@0", "inner0@0", "inner1@1", "inner2@2", "outer1@2", "outer2@3"], steps);
    }

    [Fact]
    public void WaitingOnAHandleEndsWhenItFinishesOrIsStopped()
    {
        var host = StepHost.Create();
        var finishing = host.StartCoroutine(Sequence("a", Frame, Frame));
        var stopped = host.StartCoroutine(Sequence("b", new WaitForSeconds(100f)));
        host.StartCoroutine(Sequence("waitA", finishing));
        host.StartCoroutine(Sequence("waitB", stopped));

        Host.RunFrames(2);
        // The stop falls between frames 2 and 3, so the sequence waiting on this handle goes on in
        // frame 3. The one waiting on the finished handle resumes in frame 2, where that sequence
        // ends.
        host.StopCoroutine(stopped);
        Host.RunFrames(2);

        Assert.Contains("waitA1@2", steps);
        Assert.Contains("waitB1@3", steps);
        // The comparison is case-sensitive, so "waitB1" does not count as "b1".
        Assert.DoesNotContain("b1", string.Join(",", steps));
    }

    /// <summary>
    /// These labels must match the cases of the switch in the test below; a label without a case
    /// would leave the host running.
    /// </summary>
    public static TheoryData<string> WaysToStopAHost => new() { "stop all", "disable", "deactivate", "deactivate parent", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToStopAHost))]
    public void StoppingDisablingDeactivatingOrDestroyingTheHostEndsItsSequences(string how)
    {
        var parent = new GameObject("parent");
        var host = StepHost.Create();
        host.Transform.SetParent(parent.Transform);
        // This host sits outside the parent and is never stopped, so its full four entries show
        // that only the chosen host is affected.
        var other = StepHost.Create("other");
        var handle = host.StartCoroutine(Sequence("s", Frame, Frame, Frame));
        other.StartCoroutine(Sequence("o", Frame, Frame, Frame));
        Host.RunFrame();

        switch (how)
        {
            case "stop all": host.StopAllCoroutines(); break;
            case "disable": host.Enabled = false; break;
            case "deactivate": host.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": EngineObject.Destroy(host.GameObject); break;
        }

        Host.RunFrames(3);

        Assert.True(handle.IsDone);
        // Only the start and the one frame before the stop left entries; the waits still open
        // never resume.
        Assert.Equal(["s0@0", "s1@1"], steps.Where(s => s.StartsWith('s')));
        Assert.Equal(4, steps.Count(s => s.StartsWith('o')));
    }

    [Fact]
    public void AnInactiveHostRefusesToStartASequence()
    {
        var host = StepHost.Create();
        host.GameObject.SetActive(false);

        var handle = host.StartCoroutine(Sequence("s", Frame));

        Assert.True(handle.IsDone);
        // A refused sequence does not run even its first step, and its handle counts as done at
        // once, so nothing can wait on it forever.
        Assert.Empty(steps);
        Assert.Contains(Errors, e => e.Contains("cannot host a step sequence"));
    }

    /// <summary>
    /// Stops all the host's sequences, itself included, while it is running. Its body still goes on
    /// to the next yield, but the last entry must never be written, since the sequence is not
    /// resumed after that.
    /// </summary>
    private IEnumerator ChangeOfState(StepHost host)
    {
        steps.Add("state A waits");
        yield return null;
        steps.Add("state A ends its host's steps");
        host.StopAllCoroutines();
        host.StartCoroutine(Sequence("B", Frame));
        steps.Add("state A went on after stopping");
        yield return null;
        steps.Add("state A resumed");
    }

    [Fact]
    public void StoppingAllStepsFromInsideOneOfThemIsSafeAndNewStepsRun()
    {
        var host = StepHost.Create();
        var sibling = host.StartCoroutine(Sequence("sibling", Frame, Frame, Frame));
        var state = host.StartCoroutine(ChangeOfState(host));

        Host.RunFrames(3);

        Assert.True(state.IsDone);
        Assert.True(sibling.IsDone);
        // The sibling runs first in frame 1 and then ends with the stop. B starts after the stop,
        // so it is untouched: its first step runs inside the start call and its second in frame 2.
        Assert.Equal(
            ["sibling0@0", "state A waits", "sibling1@1", "state A ends its host's steps", "B0@1", "state A went on after stopping", "B1@2"],
            steps);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Throws only after a wait, so the fault arises while the engine is advancing a frame and not
    /// inside the caller's StartCoroutine.
    /// </summary>
    private IEnumerator Throwing()
    {
        steps.Add("throwing0");
        yield return null;
        throw new InvalidOperationException("broken step");
    }

    [Fact]
    public void AThrowingStepEndsOnlyItsOwnSequenceAndIsLogged()
    {
        var host = StepHost.Create();
        var broken = host.StartCoroutine(Throwing());
        var healthy = host.StartCoroutine(Sequence("ok", Frame, Frame, Frame));

        Host.RunFrames(3);

        Assert.True(broken.IsDone);
        Assert.True(healthy.IsDone);
        Assert.Equal(["throwing0", "ok0@0", "ok1@1", "ok2@2", "ok3@3"], steps);
        var error = Assert.Single(Errors);
        Assert.Contains("broken step", error);
        // "host" is the default name StepHost.Create gives the object, so the log tells which
        // object the failing sequence ran on.
        Assert.Contains("host", error);
        Assert.True(host.IsActiveAndEnabled);
    }
}
