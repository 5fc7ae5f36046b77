/*
 * Checks when the tween components start, restart, replace or drop their running sequence, and
 * what they leave on the transform. A test builds a bare object, lets Host run some frames or
 * seconds, then reads the transform or the component's own sequence field. Set-up order matters:
 * the highlight and the scale sequences get their fields while their owner is inactive, because
 * activating it starts them. Player does this for the two scale sequence types.
 */
using System.Numerics;
using Cribbage.App.Animation;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Tests.App.Animation;

public sealed class TweenPlayerTests : FrameTest
{
    [Fact]
    public void ACurveScaleWithNoDurationShowsItsStartOnceThenCallsBack()
    {
        var owner = new GameObject("curve");
        var host = owner.AddComponent<TestHost>();
        var called = 0;
        ScaleCurveAnima.Play(host, owner.Transform, AnimationCurve.Linear(0f, 0.5f, 1f, 2f), 0f, new Vector3(2f), () => called++);
        Host.RunFrame();
        // The curve starts at 0.5 and the scale given is 2, so the start shows as 0.5 × 2 = 1 on
        // each axis. The callback follows one frame later.
        Assert.Equal(new Vector3(1f), owner.Transform.LocalScale);
        Assert.Equal(0, called);
        Host.RunFrame();
        Assert.Equal(1, called);
    }

    [Fact]
    public void ALoopWithoutItsCurveWarnsOnceAndEnds()
    {
        var owner = new GameObject("curve");
        var anima = owner.AddComponent<ScaleCurveAnima>();
        anima.startCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        anima.startDura = 0.1f;
        // One second is ten times the start curve's 0.1 s, so a loop that kept retrying without
        // its curve would warn again and fail the Single check.
        Host.RunSeconds(1f);
        Assert.Single(Warnings, w => w == ScaleCurveAnima.MissingWarning);
        Assert.Equal(1f, owner.Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void AHighlightSweepIsKeptOrBegunAfresh()
    {
        var owner = new GameObject("button");
        owner.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 80f);
        var light = new GameObject("light").AddComponent<RectTransform>();
        light.SizeDelta = new Vector2(40f, 80f);
        light.SetParent(owner.Transform, keepWorldPosition: false);
        owner.SetActive(false);
        var anima = owner.AddComponent<UIHeightLightAnima>();
        anima.lightObj = light;
        owner.SetActive(true);

        Host.RunSeconds(0.3f);
        var sweep = anima.animaSeq;
        Assert.True(light.GameObject.ActiveSelf);
        // After 0.3 s the light is near the middle of the 200-wide button. Being left of -100 one
        // frame after Play(true) therefore tells a fresh sweep from one carried on.
        Assert.InRange(light.AnchoredPosition.X, -30f, 30f);
        Assert.Same(sweep, anima.Play(false));

        var again = anima.Play(true);
        Assert.NotSame(sweep, again);
        Host.RunFrame();
        Assert.True(light.AnchoredPosition.X < -100f);

        owner.SetActive(false);
        Assert.False(light.GameObject.ActiveSelf);
        Assert.False(again!.IsActive);
    }

    [Fact]
    public void AScaleSequenceIsRestartedButAnObjectScaleSequenceIsBuiltAnew()
    {
        var kept = Player<GUIScaleSequenceAnimation>(out var keptOwner);
        var rebuilt = Player<GUIGameObjectScaleSequenceAnimation>(out var rebuiltOwner);
        rebuilt.self = rebuiltOwner.Transform;
        Host.RunSeconds(0.2f);
        var (first, firstRebuilt) = (kept.sq, rebuilt.sq);
        Assert.NotNull(first);

        keptOwner.SetActive(false);
        rebuiltOwner.SetActive(false);
        keptOwner.SetActive(true);
        rebuiltOwner.SetActive(true);
        Host.RunFrame();

        // Hiding and showing leaves the kept player with the same sequence, playing again, while
        // the other kills its old one and makes another.
        Assert.Same(first, kept.sq);
        Assert.True(first!.IsPlaying);
        Assert.NotSame(firstRebuilt, rebuilt.sq);
        Assert.False(firstRebuilt!.IsActive);
    }

    [Fact]
    public void PlayingAgainKillsTheSequenceBefore()
    {
        var owner = new GameObject("mover");
        owner.AddComponent<RectTransform>();
        var mover = owner.AddComponent<GUIAnchorMoveSequenceAnimation>();
        // The owner is already active here, so the moves must be set before the first frame runs.
        mover.allSequence = [new GUIAnchorMove { endValue = new Vector2(100f, 0f), duration = 1f }];
        Host.RunFrames(2);
        var first = mover.sq;
        mover.Play();
        Assert.False(first!.IsActive);
        Host.RunSeconds(1.1f);
        Assert.Equal(new Vector2(100f, 0f), RectTransform.Of(mover).AnchoredPosition);
    }

    /// <summary>
    /// Builds the player on an inactive owner, so PlayOnEnable and the key frame are in place when
    /// activation starts it.
    /// </summary>
    private static T Player<T>(out GameObject owner)
        where T : ScaleSequencePlayer
    {
        owner = new GameObject(typeof(T).Name);
        owner.AddComponent<RectTransform>();
        owner.SetActive(false);
        var player = owner.AddComponent<T>();
        player.PlayOnEnable = true;
        player.allSequence = [new GUIKeyFrame { endValue = new Vector3(2f), duration = 1f }];
        owner.SetActive(true);
        return player;
    }

    /// <summary>
    /// An empty behaviour, there to give ScaleCurveAnima.Play a component to run on.
    /// </summary>
    private sealed class TestHost : Behaviour
    {
    }
}
