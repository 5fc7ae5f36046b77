/*
 * Checks that GameTask waits advance with the frames of the game loop, and what happens on
 * cancellation, failure and a change of host. Tests start async methods without awaiting them,
 * then run frames through Host, which resumes the waits. Delayed records each outcome in the
 * shared event list with its frame number.
 */
namespace Engine.Tests.Tasks;

using Engine.Tasks;
using Engine.Time;

public class GameTaskTests : EngineTest
{
    private readonly List<string> events = new();

    /// <summary>
    /// Runs up to the await at the call and finishes in a later frame. Catching the cancellation
    /// turns it into an event, so the returned task itself doesn't fail.
    /// </summary>
    private async Task Delayed(float seconds, CancellationToken cancellation = default)
    {
        try
        {
            await GameTask.Delay(seconds, cancellation);
            events.Add($"done@{Time.FrameCount} on {Environment.CurrentManagedThreadId}");
        }
        catch (OperationCanceledException)
        {
            events.Add($"cancelled@{Time.FrameCount}");
        }
    }

    [Fact]
    public void ADelayCountsGameTimeAndResumesOnTheMainLoop()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var task = Delayed(0.5f);

        // At 60 frames a second, 0.5 seconds take 30 frames, so after 29 the wait must still be
        // open.
        Host.RunFrames(29);
        Assert.Empty(events);
        Host.RunFrame();

        Assert.Equal([$"done@30 on {mainThread}"], events);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void ADelayHoldsWhileTheClockIsStopped()
    {
        Time.TimeScale = 0f;
        // Even a zero delay needs a frame in which game time moves. Once the clock runs, one frame
        // ends it, while 0.1 seconds need six.
        _ = Delayed(0f);
        _ = Delayed(0.1f);
        Host.RunSeconds(5f);
        Assert.Empty(events);

        Time.TimeScale = 1f;
        Host.RunFrame();
        Assert.Single(events);
        Host.RunSeconds(0.1f);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void CancellingEndsTheWaitWithAnExceptionInTheAwaitingMethod()
    {
        using var source = new CancellationTokenSource();
        _ = Delayed(10f, source.Token);
        Host.RunFrames(3);
        source.Cancel();
        Host.RunFrame();

        // This token is already cancelled, so the wait ends at the call: its event carries frame
        // 4, before the next frame runs.
        _ = Delayed(1f, source.Token);
        Host.RunFrame();

        Assert.Equal(["cancelled@4", "cancelled@4"], events);
    }

    [Fact]
    public void WaitUntilAndNextFrameAskFromTheNextFrameOn()
    {
        var asked = new List<int>();
        // The condition is not asked at the call: the recorded frames start at 1, and asking stops
        // at 3, when it holds.
        var wait = GameTask.WaitUntil(() =>
        {
            asked.Add(Time.FrameCount);
            return Time.FrameCount >= 3;
        });
        var next = GameTask.NextFrame();
        Assert.False(next.IsCompleted);

        Host.RunFrames(3);

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.True(next.IsCompletedSuccessfully);
        Assert.Equal([1, 2, 3], asked);
    }

    private static async Task FailLater(string message)
    {
        // Waiting a frame lets the caller return first, so the exception arises with nobody there
        // to catch it.
        await GameTask.NextFrame();
        throw new InvalidOperationException(message);
    }

    private static async void FailLaterAsyncVoid(string message) => await FailLater(message);

    [Fact]
    public void FailuresOfTasksNobodyAwaitsAreLogged()
    {
        using var source = new CancellationTokenSource();
        Probe.Create("game code").OnUpdateHook = probe =>
        {
            // Clearing the hook makes this run in one frame only.
            probe.OnUpdateHook = null;
            FailLater("forgotten task").Forget("The dealer's task");
            FailLaterAsyncVoid("async void");
            // A forgotten task that is cancelled counts as no failure, so two errors are expected
            // from three tasks.
            GameTask.Delay(1f, source.Token).Forget();
            source.Cancel();
        };

        Host.RunFrames(3);

        Assert.Contains(Errors, e => e.StartsWith("The dealer's task failed") && e.Contains("forgotten task"));
        Assert.Contains(Errors, e => e.Contains("async void"));
        Assert.Equal(2, Errors.Count());
    }

    [Fact]
    public void ANewHostDropsTheWaitsOfTheOldOne()
    {
        _ = Delayed(0.1f);

        // Creating a second host must discard the pending wait; a full second would otherwise be
        // ample for its 0.1.
        using var fresh = new Engine.Hosting.HeadlessHost();
        fresh.RunSeconds(1f);

        Assert.Empty(events);
    }
}
