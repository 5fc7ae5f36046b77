/*
 * Steps a SequenceQueue through simulated frames and checks the order, timing and end of what it
 * plays. PopUp builds a linear tween from 0 to 1 that writes its start and completion frame into
 * the shared events list. A test appends such sequences, runs a set number of frames, then
 * compares that list, the tweened value and the queue's count and isPlaying. Expected frame
 * numbers follow from the frame length set in the constructor, so changing it shifts them.
 */
using Cribbage.App.Utils;
using Engine.Tweens;

namespace Cribbage.Tests.App;

using Time = Engine.Time.Time;

public class SequenceQueueTests : FrameTest
{
    private readonly SequenceQueue queue = new();
    private readonly List<string> events = new();

    public SequenceQueueTests()
    {
        // An eighth of a second is exact in binary, so 0.5 s is four whole frames with no rounding
        // drift.
        Host.FrameSeconds = 0.125f;
    }

    [Fact]
    public void SequencesPlayOneAfterAnotherAndTheQueueCountsThemUntilTheLastIsDone()
    {
        var a = PopUp("A", 0.5f);
        queue.Append(a.Sequence);
        queue.Play();
        Host.RunFrames(2);

        var b = PopUp("B", 0.5f);
        queue.Append(b.Sequence);
        Assert.True(a.Value > 0f && b.Value == 0f);
        Assert.Equal(2, queue.count);

        // Four frames have now run, 4 x 0.125 = 0.5 s, so A ends on frame 4 and B may begin on
        // frame 5 at the earliest.
        Host.RunFrames(2);
        Assert.Equal(["A starts @1", "A completes @4"], events);
        Assert.Equal(1, queue.count);
        Assert.True(queue.isPlaying);

        Host.RunFrames(5);
        Assert.Equal(["A starts @1", "A completes @4", "B starts @5", "B completes @8"], events);
        Assert.Equal(0, queue.count);
        Assert.False(queue.isPlaying);
        Assert.Equal(1f, b.Value);
    }

    [Fact]
    public void AnAppendedSequenceWaitsPausedAndItsOwnCompletionCallbackStillRuns()
    {
        var a = PopUp("A", 0.25f);
        a.Sequence.OnComplete(() => events.Add($"A's own completion @{Time.FrameCount}"));
        queue.Append(a.Sequence);
        // These frames pass before Play, which is why the start is later logged at frame 5 and the
        // 0.25 s end at frame 6.
        Host.RunFrames(4);
        Assert.Equal(0f, a.Value);
        Assert.Empty(events);

        queue.Play();
        Host.RunFrames(4);

        Assert.Equal(["A starts @5", "A completes @6", "A's own completion @6"], events);
        Assert.False(queue.isPlaying);
    }

    [Fact]
    public void KillStopsTheHeadWhereItIsWithoutCompletingItAndDropsTheRest()
    {
        var a = PopUp("A", 1f);
        var b = PopUp("B", 1f);
        a.Sequence.OnComplete(() => events.Add("A's own completion"));
        queue.Append(a.Sequence);
        queue.Append(b.Sequence);
        queue.Play();
        // Half of the one-second tween has run here, well inside the 0.1 to 0.9 range checked
        // below.
        Host.RunFrames(4);
        var stoppedAt = a.Value;

        queue.Kill();
        Host.RunFrames(20);

        Assert.Equal(["A starts @1"], events);
        Assert.InRange(stoppedAt, 0.1f, 0.9f);
        Assert.Equal(stoppedAt, a.Value);
        Assert.Equal(0f, b.Value);
        Assert.Equal(0, queue.count);
        Assert.False(queue.isPlaying);
    }

    [Fact]
    public void PauseHoldsTheHeadUntilPlayResumesIt()
    {
        var a = PopUp("A", 0.5f);
        queue.Append(a.Sequence);
        queue.Play();
        Host.RunFrames(2);

        queue.Pause();
        var held = a.Value;
        Host.RunFrames(6);
        Assert.False(queue.isPlaying);
        Assert.Equal(held, a.Value);

        queue.Play();
        // Two frames were played before the pause, so two more finish the 0.5 s tween and the
        // third is slack.
        Host.RunFrames(3);
        Assert.Equal(1f, a.Value);
        Assert.False(queue.isPlaying);
    }

    [Fact]
    public void PlayOnAnEmptyQueueLeavesItIdle()
    {
        queue.Play();

        Assert.False(queue.isPlaying);
        Assert.Equal(0, queue.count);
    }

    [Fact]
    public void AQueueWhoseTweensAreKilledFromOutsideDoesNotStayPlaying()
    {
        queue.Append(PopUp("A", 1f).Sequence);
        queue.Append(PopUp("B", 1f).Sequence);
        queue.Play();
        Host.RunFrame();

        // The queue's own Kill is not called, so it has to notice the loss by itself within the
        // next frame.
        TweenManager.KillAll();
        Host.RunFrame();

        Assert.False(queue.isPlaying);
        Assert.Equal(0, queue.count);
    }

    private PopUpTween PopUp(string name, float seconds)
    {
        var popUp = new PopUpTween();
        popUp.Sequence = new Sequence()
            .Append(Tween.To(() => popUp.Value, v => popUp.Value = v, 1f, seconds).SetEase(Ease.Linear))
            .OnStart(() => events.Add($"{name} starts @{Time.FrameCount}"));
        // Appended after the tween, this logs completion from inside the sequence and leaves
        // OnComplete free for a test's own callback.
        popUp.Sequence.AppendCallback(() => events.Add($"{name} completes @{Time.FrameCount}"));
        return popUp;
    }

    private sealed class PopUpTween
    {
        public float Value { get; set; }

        public Sequence Sequence { get; set; } = null!;
    }
}
