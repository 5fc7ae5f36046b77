/*
 * Checks the motion components by building them on game objects, advancing the test host by frames
 * or seconds and reading their state afterwards. FlipBook and StillParticles prepare the subjects,
 * so each test sets only what it is about. The path functions are static and are called directly,
 * without the host. Times are chosen to fall clearly inside a phase, because the host moves in
 * whole frames.
 */
using System.Numerics;
using Cribbage.App.Motion;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;

namespace Cribbage.Tests.App.Motion;

public sealed class MotionTests : FrameTest
{
    /// <summary>
    /// Compared by reference, so a test can tell a flip book at rest from one showing a numbered
    /// frame.
    /// </summary>
    private static readonly Sprite Blank = new("blank", 1, 1, _ => { });

    [Fact]
    public void AFlipBookShowsEachSpriteInTurnAndEndsOnItsDefault()
    {
        var (tool, shown) = FlipBook(10);
        var frames = new List<int>();
        tool.animaFrameEvent += frames.Add;
        tool.Play();
        // Ten sprites last a sixth of a second, which is 60 sprites a second.
        Assert.Equal(1f / 6f, tool.animaLength, 0.0001f);

        // The extra 0.02 s carries the run past the last sprite to the end. The event reports
        // frames 1 to 9; frame 0, shown at the start, is not reported.
        Host.RunSeconds(1f / 6f + 0.02f);
        Assert.Equal(Enumerable.Range(1, 9), frames);
        Assert.False(tool.playing);
        Assert.Same(Blank, shown[^1]);
    }

    /// <summary>
    /// Ten sprites have indexes 0 to 9, so 12 and -1 are out of range: both start at 0 and log a
    /// warning, while 5 is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(12, 0, true)]
    [InlineData(-1, 0, true)]
    public void PlayingFromAFrameStartsThereOrAtTheFirst(int from, int at, bool warned)
    {
        var (tool, _) = FlipBook(10);
        tool.PlayByFrame(from);
        Assert.Equal(at, tool.GetCurFrameIdx());
        Assert.Equal(warned, Warnings.Contains("frame[idx],idx out range"));
        Host.RunFrame();
        Assert.Equal(at + 1, tool.GetCurFrameIdx());
    }

    [Fact]
    public void ALoopWithADelayRestsOnTheDefaultBetweenPasses()
    {
        var (tool, shown) = FlipBook(10);
        (tool.loop, tool.loopDelay) = (true, 0.5f);
        tool.Play();
        // A pass takes about 0.17 s and the rest 0.5 s, so 0.3 s falls in the rest and 0.7 s in
        // the second pass, which begins at about 0.67 s.
        Host.RunSeconds(0.3f);
        Assert.True(tool.delayCtrl);
        Assert.Same(Blank, shown[^1]);
        Host.RunSeconds(0.4f);
        Assert.True(tool.playCtrl);
        Assert.NotSame(Blank, shown[^1]);
    }

    [Fact]
    public void AFlipBookWithoutSpritesDoesNothing()
    {
        var (tool, shown) = FlipBook(0);
        tool.Play();
        tool.ResumePlay();
        Host.RunFrames(3);
        Assert.False(tool.playing);
        Assert.Empty(shown);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void TheDefaultTurnTakesThreeSeconds()
    {
        var owner = new GameObject("spinner");
        owner.AddComponent<CustomRot>();
        // Half of the three seconds gives half a turn, and the sign gives its direction. The
        // tolerance of one degree allows for whole frames.
        Host.RunSeconds(1.5f);
        Assert.Equal(-180f, owner.Transform.LocalRotation, 1f);
    }

    [Fact]
    public void ASmoothPathEndsEachSegmentOnItsAnchor()
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(100f, 50f, 0f);
        // Two anchors make one segment of four points, the last exactly on b. A single anchor
        // makes no segment, so the path is empty.
        var path = GUIBezierPathTool.bezierPathForPoints([a, b], 4);
        Assert.Equal(4, path.Length);
        Assert.Equal(b, path[^1]);
        Assert.Empty(GUIBezierPathTool.bezierPathForPoints([a], 4));

        var curve = GUIBezierPathTool.bezierPathForTwoPointWithControlPoint(a, b, new Vector3(200f, 0f, 0f), 4);
        Assert.Equal(a, curve[0]);
        Assert.Equal(4, curve.Length);
    }

    [Fact]
    public void ParticlesArePulledTowardTheTarget()
    {
        var (system, move) = StillParticles();
        move.speed = 0.5f;
        system.Emit(3);
        Host.RunFrames(10);
        Assert.All(system.Particles, p => Assert.Equal(300f, p.Position.X, 1f));
    }

    [Fact]
    public void DelayedParticlesWaitBeforeTheyMove()
    {
        // The two runs check either side of the 0.5 s delay: at 0.4 s the particle has not moved,
        // and at 0.6 s it has arrived.
        var (system, move) = StillParticles();
        (move.speed, move.isTest, move.delay) = (1f, true, 0.5f);
        system.Emit(1);
        Host.RunSeconds(0.4f);
        Assert.Equal(0f, system.Particles[0].Position.X, 1f);
        Host.RunSeconds(0.2f);
        Assert.Equal(300f, system.Particles[0].Position.X, 1f);
    }

    /// <summary>Particles that stand still where they are born, pulled toward a target 300 to the right.</summary>
    private static (ParticleSystem System, ParMove Move) StillParticles()
    {
        var owner = new GameObject("particles");
        // With no start speed and no emission rate, particles come only from Emit and move only by
        // the pull; a lifetime of 10 s outlasts the tests.
        var system = owner.AddComponent<ParticleSystem>();
        (system.StartSpeed, system.StartLifetime, system.RateOverTime) = (0f, 10f, 0f);
        var target = new GameObject("target").Transform;
        target.LocalPosition = new Vector3(300f, 0f, 0f);
        var move = owner.AddComponent<ParMove>();
        move.SetTarget(target);
        return (system, move);
    }

    /// <summary>
    /// The setter records each sprite in order, so the last entry of the list is the one now
    /// showing. A count of 0 gives an empty book.
    /// </summary>
    private (FrameAnimaTool Tool, List<Sprite?> Shown) FlipBook(int count)
    {
        var shown = new List<Sprite?>();
        var tool = new GameObject("flip").AddComponent<FrameAnimaTool>();
        tool.useCustom = true;
        tool.spriteSetter = shown.Add;
        tool.defaultSprite = Blank;
        tool.sprites = Enumerable.Range(0, count).Select(i => new Sprite("frame" + i, 1, 1, _ => { })).ToList();
        return (tool, shown);
    }
}
