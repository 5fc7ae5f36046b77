/*
 * Starts one-second linear tweens on local variables through getter and setter lambdas, advances
 * them by half a second and compares the values reached. With linear easing the expected halfway
 * value is the mean of the two ends, so each number can be checked by hand. The last test kills
 * its tween by target instead of letting it finish.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

[Collection("Tweens")]
public class ValueTweenTests : TweenTestBase
{
    [Theory]
    [InlineData("to", 7.5f, 10f)]
    [InlineData("relative", 10f, 15f)]
    [InlineData("from", 7.5f, 5f)]
    [InlineData("from value", 3.5f, 5f)]
    [InlineData("from relative", 10f, 5f)]
    public void RelativeAndFromTweensTakeTheValueStandingAtTheStart(string kind, float halfway, float end)
    {
        // The getter yields 5 at the start and the end value is 10. Relative adds them, so 5 runs
        // to 15 through 10; from swaps the ends, so 10 runs back to 5; from with 2 runs 2 to 5
        // through 3.5; from and relative together run 15 to 5 through 10.
        var x = 5f;
        var tween = Tween.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear);
        _ = kind switch
        {
            "relative" => tween.SetRelative(),
            "from" => tween.From(),
            "from value" => tween.From(2f),
            "from relative" => tween.From().SetRelative(),
            _ => tween,
        };

        Run(0.5f, 0.5f);
        Assert.Equal(halfway, x);
        Run(0.5f, 0.5f);
        Assert.Equal(end, x);
    }

    [Theory]
    [InlineData(350f, 10f, RotateMode.Fast, 360f)]
    [InlineData(10f, 350f, RotateMode.Fast, 0f)]
    [InlineData(350f, 10f, RotateMode.FastBeyond360, 180f)]
    [InlineData(0f, 270f, RotateMode.Fast, -45f)]
    [InlineData(180f, 90f, RotateMode.Fast, 135f)]
    [InlineData(0f, 720f, RotateMode.FastBeyond360, 360f)]
    public void AnglesTurnTheWayTheModeSays(float start, float end, RotateMode mode, float halfway)
    {
        // Fast takes the shorter turn and lets the value leave 0 to 360: 350 to 10 is +20, so
        // halfway is 360, and 0 to 270 is -90, so halfway is -45. FastBeyond360 takes the numbers
        // as they stand, so 350 to 10 passes 180.
        var angle = start;
        Tween.ToAngle(() => angle, v => angle = v, end, 1f, mode).SetEase(Ease.Linear);

        Run(0.5f, 0.5f);

        Assert.Equal(halfway, angle, 0.001f);
    }

    [Fact]
    public void EulerAnglesTakeTheShortestWayOnEachAxis()
    {
        // Z is exactly half a turn, where both ways are equally long; the expected 0 fixes the way
        // down from 90 to -90.
        var angles = new Vector3(0f, 350f, 90f);
        Tween.ToAngles(() => angles, v => angles = v, new Vector3(90f, 10f, -90f), 1f).SetEase(Ease.Linear);

        Run(0.5f, 0.5f);

        Assert.Equal(new Vector3(45f, 360f, 0f), angles);
    }

    [Fact]
    public void VectorsAndColoursMoveEveryComponent()
    {
        var position = new Vector2(0f, 10f);
        var scale = Vector3.One;
        var colour = Color.White;
        Tween.To(() => position, v => position = v, new Vector2(10f, 0f), 1f).SetEase(Ease.Linear);
        Tween.To(() => scale, v => scale = v, new Vector3(2f, 0f, 1f), 1f).SetEase(Ease.Linear);
        Tween.To(() => colour, v => colour = v, new Color(0f, 0.5f, 1f, 0f), 1f).SetEase(Ease.Linear);

        Run(0.5f, 0.5f);

        Assert.Equal(new Vector2(5f, 5f), position);
        Assert.Equal(new Vector3(1.5f, 0.5f, 1f), scale);
        Assert.Equal(new Color(0.5f, 0.75f, 1f, 0.5f), colour);
    }

    [Fact]
    public void AFadeTweensTheAlphaAndCountsTheComponentAsItsTarget()
    {
        // Kill is given the component, not the tween, so it works only if Fade registers the mask
        // as its target.
        var mask = new Mask { Alpha = 1f };

        mask.Fade(0f, 1f).SetEase(Ease.Linear);
        Run(0.5f, 0.5f);
        Assert.Equal(0.5f, mask.Alpha);
        Assert.True(TweenManager.IsTweening(mask));

        TweenManager.Kill(mask);
        Run(1f, 0.5f);
        Assert.Equal(0.5f, mask.Alpha);
    }

    private sealed class Mask : IAlphaTarget
    {
        public float Alpha { get; set; }
    }
}
