/*
 * Checks how a Sequence lays out tweens, intervals and callbacks on its timeline and plays them.
 * Whatever the frame length, callbacks must fire in timeline order and see the values of their own
 * moment. Further tests cover nesting, completing at once, and refusing changes after the start.
 * X, y and z are values for separate tweens to move, so their progress can be told apart.
 */
using Engine.Platform;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

[Collection("Tweens")]
public class SequenceTests : TweenTestBase
{
    private float y;
    private float z;

    // Layout after the prepended interval: a 0.25-1.25, b 0.25-0.75, c0 at 1, c1 at 1.75, c 1.75-2.
    [Theory]
    [InlineData(0.25f, "B@0.75 c0@1 A@1.25 c1@1.75 C@2 done@2")]
    [InlineData(0.125f, "B@0.75 c0@1 A@1.25 c1@1.75 C@2 done@2")]
    [InlineData(0.5f, "B@1 c0@1 A@1.5 c1@2 C@2 done@2")]
    [InlineData(4f, "B@4 c0@4 A@4 c1@4 C@4 done@4")]
    public void InsertJoinAndIntervalsFireEachCallbackInTheFirstFrameThatReachesIt(float step, string expected)
    {
        // Positions are given before PrependInterval shifts everything by 0.25: the callback at
        // 0.75 moves to 1 and the insert at 1.5 to 1.75. The interval counts from the end of the
        // longer tween A, so c1 lands at 1 + 0.5 + 0.25.
        new Sequence()
            .Append(Tween.To(() => X, v => X = v, 1f, 1f).OnComplete(Marker("A")))
            .Join(Tween.To(() => y, v => y = v, 1f, 0.5f).OnComplete(Marker("B")))
            .AppendInterval(0.5f)
            .AppendCallback(Marker("c1"))
            .InsertCallback(0.75f, Marker("c0"))
            .Insert(1.5f, Tween.To(() => z, v => z = v, 1f, 0.25f).OnComplete(Marker("C")))
            .PrependInterval(0.25f)
            .OnComplete(Marker("done"));

        Run(4f, step);

        Assert.Equal(expected, Fired);
        Assert.Equal((1f, 1f, 1f), (X, y, z));
    }

    [Fact]
    public void OneLargeStepShowsEveryCallbackTheValuesOfItsOwnTime()
    {
        var seen = new List<float>();
        new Sequence()
            .Append(MoveX(10f, 1f).OnComplete(() => seen.Add(-1f)))
            .InsertCallback(0.5f, () => seen.Add(X))
            .InsertCallback(0.75f, () => seen.Add(X));

        // A single step passes the whole sequence, yet the callbacks must see 5 and 7.5, not the
        // final 10. The sequence therefore has to bring its tweens to each callback's time before
        // firing it.
        Run(5f, 5f);

        Assert.Equal([5f, 7.5f, -1f], seen);
    }

    [Fact]
    public void ATweenReadsItsStartValueWhenTheSequenceReachesIt()
    {
        new Sequence()
            .Append(MoveX(10f, 1f))
            .Append(MoveX(20f, 1f));

        Run(1.5f, 0.25f);

        Assert.Equal(15f, X);
    }

    [Fact]
    public void ANestedSequencePlaysItsOwnLoopsWithinTheOuterTimeline()
    {
        // Two loops make the inner sequence 2 seconds long in the outer one. Join then starts
        // beside the last appended item, the callback at 2, so y is still 0 at 1.5 and reaches 1
        // at 3.
        var inner = new Sequence()
            .Append(MoveX(10f, 1f))
            .SetLoops(2, LoopType.Yoyo);
        new Sequence()
            .Append(inner)
            .AppendCallback(Marker("after inner"))
            .Join(Tween.To(() => y, v => y = v, 1f, 1f));

        Run(1.5f, 0.25f);
        Assert.Equal(5f, X);
        Assert.Equal(0f, y);

        Run(1.5f, 0.25f);
        Assert.Equal("after inner@2", Fired);
        Assert.Equal((0f, 1f), (X, y));
    }

    [Fact]
    public void CompletingASequenceBeforeItsFirstFrameRunsItWholeAtOnce()
    {
        var sequence = new Sequence()
            .Append(Tween.To(() => X, v => X = v, 10f, 1f).OnStart(() => Mark("tween start " + X)))
            .AppendCallback(Marker("callback"))
            .OnStart(Marker("start"))
            .OnComplete(Marker("complete"))
            .OnKill(Marker("kill"));
        // Set after building but before Complete, and seen by the inner OnStart: the start value
        // is read during completion. No frame has run, so all callbacks are stamped 0.
        X = 3f;

        sequence.Complete();

        Assert.Equal("start@0 tween start 3@0 callback@0 complete@0 kill@0", Fired);
        Assert.Equal(10f, X);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void AStartedSequenceKeepsItsLayoutAndAPlayingTweenCannotBeNested()
    {
        var warnings = new List<string>();
        // Messages of every level are collected, so the count of three below covers all that was
        // logged.
        using var sink = Log.AddSink((_, line) => warnings.Add(line));
        var running = Tween.To(() => y, v => y = v, 1f, 1f);
        var sequence = new Sequence().Append(Tween.To(() => X, v => X = v, 1f, 1f));
        Run(0.5f, 0.5f);

        // Once started, the sequence refuses both additions with a warning each and still ends at
        // 1. The refused tween plays on by itself: after 0.5 of its 2 seconds z is 0.25.
        sequence.Append(Tween.To(() => z, v => z = v, 1f, 2f).SetEase(Ease.Linear)).AppendInterval(5f);
        // The running tween is refused with the third warning and ends on its own at 1, while the
        // new sequence keeps its 3-second interval and is still active.
        var other = new Sequence().Append(running).AppendInterval(3f);
        Run(0.5f, 0.5f);

        Assert.Equal(3, warnings.Count);
        Assert.False(sequence.IsActive);
        Assert.False(running.IsActive);
        Assert.True(other.IsActive);
        Assert.Equal((1f, 1f, 0.25f), (X, y, z));
    }
}
