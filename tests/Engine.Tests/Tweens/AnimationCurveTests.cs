/*
 * Checks AnimationCurve values between, at and outside its keys, and a tween that uses a curve as
 * its ease. Theory rows name their curve, and the Curve method builds it from that name.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

[Collection("Tweens")]
public class AnimationCurveTests : TweenTestBase
{
    /// <summary>
    /// Between keys the value follows a cubic shaped by the tangents: ease in-out at 0.25 gives 3 *
    /// 0.0625 - 2 * 0.015625 = 0.15625. Outside the keys the nearest end value holds.
    /// </summary>
    [Theory]
    [InlineData("linear 0,0 to 2,4", 0.5f, 1f)]
    [InlineData("linear 0,0 to 2,4", 1f, 2f)]
    [InlineData("linear 0,0 to 2,4", -1f, 0f)]
    [InlineData("linear 0,0 to 2,4", 3f, 4f)]
    [InlineData("ease in-out 0,0 to 1,1", 0.25f, 0.15625f)]
    [InlineData("ease in-out 0,0 to 1,1", 0.5f, 0.5f)]
    [InlineData("flat keys given out of order", 0.5f, 5f)]
    [InlineData("flat keys given out of order", 1f, 10f)]
    [InlineData("flat keys given out of order", 1.5f, 7.5f)]
    [InlineData("flat keys given out of order", 9f, 5f)]
    [InlineData("steep start", 0.5f, 0.75f)]
    [InlineData("one key", -3f, 7f)]
    [InlineData("one key", 3f, 7f)]
    [InlineData("no keys", 0.5f, 0f)]
    public void EvaluateFollowsTheKeysAndHoldsOutsideThem(string curve, float time, float expected)
    {
        Assert.Equal(expected, Curve(curve).Evaluate(time), 0.0001f);
    }

    [Fact]
    public void ATweenEasedByACurveTakesItsProgressFromTheCurve()
    {
        var x = 0f;
        Tween.To(() => x, v => x = v, 10f, 1f)
            .SetEase(new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f)));

        // A quarter of the way, the curve is halfway up its first segment, giving 5. At 0.75 it is
        // already at 1, so x reaches 10 before the tween ends.
        Run(0.25f, 0.25f);
        Assert.Equal(5f, x, 0.0001f);
        Run(0.5f, 0.25f);
        Assert.Equal(10f, x, 0.0001f);
    }

    /// <summary>
    /// A name without its own arm, such as "no keys", gives the empty curve, which evaluates to 0.
    /// </summary>
    private static AnimationCurve Curve(string name) => name switch
    {
        "linear 0,0 to 2,4" => AnimationCurve.Linear(0f, 0f, 2f, 4f),
        "ease in-out 0,0 to 1,1" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        "flat keys given out of order" => new AnimationCurve(new Keyframe(2f, 5f), new Keyframe(0f, 0f), new Keyframe(1f, 10f)),
        "steep start" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f)),
        "one key" => new AnimationCurve(new Keyframe(1f, 7f)),
        _ => new AnimationCurve(),
    };
}
