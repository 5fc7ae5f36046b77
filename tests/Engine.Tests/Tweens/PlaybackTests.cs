/*
 * Checks when a tween starts, pauses, resumes and finishes, and which clock it follows. Run feeds
 * equal game and real time to the manager; tests of a stopped clock call TweenManager.Update
 * themselves with a game step of 0. Start values matter throughout, since a tween reads its own
 * when it starts, not when it is created.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

[Collection("Tweens")]
public class PlaybackTests : TweenTestBase
{

    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 10f, true)]
    public void OnlyUnscaledTweensRunWhileTheGameClockIsStopped(bool unscaled, float expectedX, bool expectedComplete)
    {
        var tween = MoveX(10f, 1f).SetUpdate(unscaled).OnStart(Marker("start"));

        for (var i = 0; i < 20; i++)
        {
            // Twenty steps give 2 real seconds, enough for the one-second tween. The test clock
            // advances in Run alone, so the start is stamped 0.
            TweenManager.Update(0f, 0.1f);
        }

        Assert.Equal(expectedX, X);
        Assert.Equal(expectedComplete, tween.IsComplete);
        Assert.Equal(unscaled ? "start@0" : "", Fired);
    }

    [Fact]
    public void AStoppedScaledTweenGoesOnWhenTheClockRunsAgain()
    {
        MoveX(10f, 1f);
        Run(0.5f, 0.25f);
        // Three real seconds without game time must add nothing: the tween continues from 0.5 to
        // 0.75, giving 7.5.
        TweenManager.Update(0f, 3f);

        Run(0.25f, 0.25f);

        Assert.Equal(7.5f, X);
    }

    [Fact]
    public void ATweenReadsItsStartValueInItsFirstUpdateNotAtCreation()
    {
        MoveX(10f, 1f);
        // Set before the first update, so the tween runs from 4 to 10 and stands at 7 halfway.
        X = 4f;

        Run(0.5f, 0.5f);

        Assert.Equal(7f, X);
    }

    [Fact]
    public void ADelayedTweenReadsItsStartValueWhenTheDelayEnds()
    {
        MoveX(10f, 1f).SetDelay(1f).OnStart(Marker("start"));
        Run(0.5f, 0.5f);
        // The delay ends at 1, where 2 is read as the start; half a second later X is 2 + 8 * 0.5
        // = 6.
        X = 2f;

        Run(1f, 0.5f);

        Assert.Equal("start@1", Fired);
        Assert.Equal(6f, X);
    }

    [Fact]
    public void APausedTweenWaitsForPlayAndResumesWhereItStood()
    {
        var tween = MoveX(10f, 1f).OnPlay(Marker("play")).OnStart(Marker("start"));
        tween.Pause();
        Run(1f, 0.5f);
        Assert.Equal(0f, X);

        tween.Play();
        Run(0.5f, 0.5f);
        tween.Pause();
        Run(1f, 0.5f);
        tween.Play();
        Run(0.25f, 0.25f);

        Assert.Equal(7.5f, X);
        // OnPlay fires on each resume, in the update after Play and not inside the call, while
        // OnStart fires once. Paused time doesn't count: 0.5 + 0.25 = 0.75 elapsed.
        Assert.Equal("play@1.5 start@1.5 play@2.75", Fired);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.75f, tween.Elapsed);
    }

    [Fact]
    public void AZeroLengthTweenCompletesInItsFirstUpdate()
    {
        // No duration means progress can't be elapsed time divided by length; the tween goes
        // straight to its end value, and the second frame adds no callback.
        MoveX(10f, 0f).OnComplete(Marker("complete")).OnKill(Marker("kill"));

        Run(0.5f, 0.25f);

        Assert.Equal(10f, X);
        Assert.Equal("complete@0.25 kill@0.25", Fired);
    }

    [Fact]
    public void ATweenPlayedFromAnotherTweensCallbackStartsInTheNextUpdate()
    {
        var next = MoveX(10f, 1f).OnStart(Marker("next start"));
        // Pausing before the first update keeps the tween from starting until the callback plays
        // it at 0.5. It then runs in the frames at 0.75 and 1, which makes X 5.
        next.Pause();
        Tween.To(() => 0f, _ => { }, 1f, 0.5f).OnComplete(() =>
        {
            Mark("first complete");
            next.Play();
        });

        Run(1f, 0.25f);

        Assert.Equal("first complete@0.5 next start@0.75", Fired);
        Assert.Equal(5f, X);
    }

    [Fact]
    public void SettingACallbackAgainReplacesTheOneBefore()
    {
        var sequence = new Sequence().Append(MoveX(1f, 0.5f)).OnComplete(Marker("first"));
        sequence.Pause();
        // A tween holds one callback of each kind, so this one takes the place of the first and
        // isn't added to it.
        sequence.OnComplete(Marker("second"));

        sequence.Play();
        Run(1f, 0.5f);

        Assert.Equal("second@0.5", Fired);
    }
}
