/*
 * Checks how tweens end: killed directly, by target, through their sequence, from inside callbacks
 * or by an exception. Run advances the manager in fixed steps, and Marker logs each callback with
 * the clock, so the expected strings fix both the order and the frame. Running on after a kill
 * shows that nothing fires or moves afterwards.
 */
using Engine.Platform;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

[Collection("Tweens")]
public class KillTests : TweenTestBase
{
    private float y;

    [Theory]
    [InlineData(false, 5f, "kill@0.5")]
    [InlineData(true, 10f, "complete@0.5 kill@0.5")]
    public void KillLeavesTheValueOrCompletesItFirst(bool complete, float expectedX, string expectedLog)
    {
        var tween = MoveX(10f, 1f).OnComplete(Marker("complete")).OnKill(Marker("kill"));
        Run(0.5f, 0.25f);

        // At half time X is 5. A plain kill leaves it there; with true the tween first jumps to 10
        // and fires OnComplete, then OnKill.
        tween.Kill(complete);
        Run(1f, 0.25f);

        Assert.Equal(expectedX, X);
        Assert.Equal(expectedLog, Fired);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void OnKillFollowsOnCompleteInTheFrameTheTweenEnds()
    {
        var tween = MoveX(10f, 1f).OnComplete(Marker("complete")).OnKill(Marker("kill"));

        Run(1.5f, 0.5f);

        Assert.Equal("complete@1 kill@1", Fired);
        Assert.False(tween.IsActive);
        // A finished tween is killed automatically and leaves the manager in that same frame,
        // without a call to Kill.
        Assert.Equal(0, TweenManager.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingItselfInsideOnCompleteFiresEachCallbackOnce(bool complete)
    {
        // Declared before the assignment because the callback refers to the tween itself; it has
        // its value by the time Run fires the callback.
        Tweener<float>? tween = null;
        tween = MoveX(10f, 1f)
            .OnComplete(() =>
            {
                Mark("complete");
                // The tween is already completing and about to be killed automatically, so this
                // call must not fire either callback a second time, even when asked to complete.
                tween!.Kill(complete);
            })
            .OnKill(Marker("kill"));

        Run(2f, 0.5f);

        Assert.Equal("complete@1 kill@1", Fired);
    }

    [Fact]
    public void KillingASequenceKillsItsTweensAndDropsItsLaterCallbacks()
    {
        // The callback sits at 1, after the tween, so a kill at 0.5 must drop it. The inner
        // tween's OnKill fires before that of the sequence.
        var sequence = new Sequence()
            .Append(MoveX(10f, 1f).OnKill(Marker("inner kill")))
            .AppendCallback(Marker("callback"))
            .OnKill(Marker("kill"));
        Run(0.5f, 0.25f);

        sequence.Kill();
        Run(1f, 0.25f);

        Assert.Equal("inner kill@0.5 kill@0.5", Fired);
        Assert.Equal(5f, X);
    }

    [Fact]
    public void KillByTargetReachesNestedTweensAndSparesOtherTargets()
    {
        var card = new object();
        var other = new object();
        MoveX(10f, 1f).SetTarget(card);
        // The target is set on the nested tween and not on the sequence around it.
        var sequence = new Sequence()
            .Append(Tween.To(() => y, v => y = v, 10f, 1f).SetEase(Ease.Linear).SetTarget(card).OnKill(Marker("nested kill")))
            .AppendCallback(Marker("sequence goes on"));
        var spared = Tween.To(() => 0f, _ => { }, 1f, 5f).SetTarget(other);
        Run(0.5f, 0.25f);

        // Two tweens match: the free one on X and the nested one on y. Both jump to 10, yet the
        // sequence keeps its timeline and fires its callback at 1 as planned.
        Assert.Equal(2, TweenManager.Kill(card, complete: true));
        Run(1f, 0.25f);

        Assert.Equal((10f, 10f), (X, y));
        Assert.Equal("nested kill@0.5 sequence goes on@1", Fired);
        Assert.False(TweenManager.IsTweening(card));
        Assert.True(TweenManager.IsTweening(other));
        Assert.True(spared.IsPlaying);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void AKeptTweenStaysAfterCompletingAndReplaysFromItsFirstStart()
    {
        var tween = MoveX(10f, 1f).SetAutoKill(false).OnStart(Marker("start")).OnKill(Marker("kill"));
        Run(1.5f, 0.5f);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);

        // Restart goes back to the start value read the first time, 0, and ignores this 7. OnStart
        // fires again with the replay, at 2.
        X = 7f;
        tween.Restart();
        Assert.Equal(0f, X);
        Run(0.5f, 0.5f);
        Assert.Equal(5f, X);

        tween.Kill();
        Assert.Equal("start@0.5 start@2 kill@2", Fired);
    }

    [Fact]
    public void CallbacksMayKillAndCreateTweensSafely()
    {
        var third = 0f;
        Tweener<float>? victim = null;
        MoveX(10f, 1f).OnUpdate(() =>
        {
            // Without this check, each later update would kill the victim again and add another
            // tween.
            if (victim!.IsActive)
            {
                victim.Kill();
                Tween.To(() => third, v => third = v, 10f, 1f).SetEase(Ease.Linear);
            }
        });
        victim = Tween.To(() => y, v => y = v, 10f, 1f).OnKill(Marker("victim kill"));

        Run(0.25f, 0.25f);
        // The victim, created after the tween that kills it, is stopped before its own first
        // update, so y stays 0. The tween made during the update waits for the next frame, which
        // takes it to 2.5.
        Assert.Equal((0f, 0f), (y, third));
        Run(0.25f, 0.25f);

        Assert.Equal("victim kill@0.25", Fired);
        Assert.Equal((5f, 0f, 2.5f), (X, y, third));
    }

    [Fact]
    public void ATweenWhoseCallbackThrowsIsLoggedAndKilledWhileOthersGoOn()
    {
        var errors = new List<string>();
        using var sink = Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(line);
            }
        });
        // Created before the tween on X, so X reaching 5 shows that the exception didn't cut the
        // manager's update short. The faulty tween still gets its OnKill.
        var faulty = Tween.To(() => y, v => y = v, 10f, 1f)
            .OnUpdate(() => throw new InvalidOperationException("broken"))
            .OnKill(Marker("faulty kill"));
        MoveX(10f, 1f);

        Run(0.5f, 0.25f);

        Assert.False(faulty.IsActive);
        Assert.Equal("faulty kill@0.25", Fired);
        Assert.Equal(5f, X);
        Assert.Contains(errors, e => e.Contains("broken"));
    }
}
