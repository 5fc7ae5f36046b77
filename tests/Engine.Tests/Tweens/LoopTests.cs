/*
 * Checks the three loop types on single tweens and sequences, finite and endless. X is the
 * animated value, and expected strings give each callback with the clock time of its frame. Loop
 * counts, step callbacks and completion are checked alongside the values.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

[Collection("Tweens")]
public class LoopTests : TweenTestBase
{

    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 2.75f, 7.5f)]
    [InlineData(LoopType.Restart, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3.5f, 10f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3.5f, 30f)]
    public void ThreeLoopsGiveTheseValuesInSmallStepsAndInOneStep(LoopType type, float seconds, float expected)
    {
        // The same time is covered in small steps and in one jump, which must agree even when the
        // jump skips whole loops. Manager and X are reset because both passes share them.
        foreach (var step in new[] { 0.125f, seconds })
        {
            TweenManager.Reset();
            X = 0f;
            var tween = MoveX(10f, 1f).SetLoops(3, type);

            Run(seconds, step);

            // At 2.25, Yoyo is a quarter into its third loop, forward again, so 2.5. At 2.5,
            // Incremental has two loops of 10 behind it plus half of another: 25.
            Assert.Equal(expected, X);
            Assert.Equal(seconds > 3f, tween.IsComplete);
        }
    }

    /// <summary>
    /// Yoyo runs its second loop backwards, so the callback at 0.25 fires at 2 - 0.25 = 1.75 and
    /// the one at 0 fires at 2, before the loop's end is reported.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, "at 0@0.125 at 0.25@0.25 loop@1 at 0@1 at 0.25@1.25 loop@2 done@2", 10f)]
    [InlineData(LoopType.Yoyo, "at 0@0.125 at 0.25@0.25 loop@1 at 0.25@1.75 at 0@2 loop@2 done@2", 0f)]
    [InlineData(LoopType.Incremental, "at 0@0.125 at 0.25@0.25 loop@1 at 0@1 at 0.25@1.25 loop@2 done@2", 20f)]
    public void ASequenceFiresItsCallbacksOnEveryLoop(LoopType type, string expected, float expectedX)
    {
        new Sequence()
            .Append(MoveX(10f, 1f))
            .InsertCallback(0.25f, Marker("at 0.25"))
            .InsertCallback(0f, Marker("at 0"))
            .SetLoops(2, type)
            .OnStepComplete(Marker("loop"))
            .OnComplete(Marker("done"));

        Run(3f, 0.125f);

        Assert.Equal(expected, Fired);
        Assert.Equal(expectedX, X);
    }

    [Fact]
    public void AnEndlessLoopRunsUntilKilledAndNeverCompletes()
    {
        var loops = 0;
        var tween = MoveX(10f, 1f)
            .SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => loops++)
            .OnComplete(Marker("complete"))
            .OnKill(Marker("kill"));

        Run(10.5f, 0.25f);
        Assert.Equal(10, loops);
        Assert.True(tween.IsPlaying);
        Assert.Equal(5f, X);

        tween.Kill();
        Run(1f, 0.25f);

        Assert.Equal("kill@10.5", Fired);
        Assert.Equal(5f, X);
    }

    [Fact]
    public void CompletingAnEndlessLoopEndsTheLoopItIsIn()
    {
        var tween = MoveX(10f, 1f)
            .SetLoops(-1, LoopType.Incremental)
            .OnComplete(Marker("complete"));
        Run(1.5f, 0.5f);

        // With no last loop to jump to, Complete finishes the current one: the second loop of an
        // incremental tween ends at 20, with two loops counted.
        tween.Complete();

        Assert.Equal(20f, X);
        Assert.Equal("complete@1.5", Fired);
        Assert.Equal(2, tween.CompletedLoops);
    }
}
