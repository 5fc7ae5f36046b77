/*
 * Checks trail points and tween shortcuts by running the host for a set time and reading the
 * results. Both tests place the moving object under an offset parent, so mixing up local and world
 * coordinates would give wrong numbers.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Engine.Tests.UI;

public class TrailAndTweenTests : EngineTest
{
    [Fact]
    public void ATrailDropsPointsAsItMovesAndTheyFadeAfterItsTime()
    {
        var peg = new GameObject("peg");
        peg.Transform.SetParent(new GameObject("board").Transform);
        peg.Transform.Parent!.LocalPosition = new Vector3(100f, 0f, 0f);
        var trail = peg.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        peg.Transform.LocalMoveX(300f, 0.5f).SetEase(Ease.Linear);

        Host.RunSeconds(0.5f);
        Assert.InRange(trail.PositionCount, 20, 31);
        var ribbon = new RecordingSurface();
        new SceneRenderer().Render(ribbon);
        var xs = ribbon.Meshes.Single().Vertices.Select(v => v.Position.X).ToArray();
        // The trail is drawn in world space: the board's 100 plus the local 300 puts its leading
        // end at 400.
        Assert.InRange(xs.Max(), 399f, 401f);

        trail.Emitting = false;
        // Longer than the trail's 0.5 seconds, so with no new points added the last one expires
        // too.
        Host.RunSeconds(0.6f);
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void ShortcutsTweenTheRightValueAndDieWithTheirTarget()
    {
        var canvas = Ui.Canvas("canvas");
        var parent = Ui.Rect("parent", canvas, new Vector2(100f, 100f));
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var child = Ui.Rect("child", parent);
        child.MoveX(500f, 0.2f);
        child.AnchorPosY(40f, 0.2f);
        var image = child.Add<Image>();
        image.Fade(0f, 0.2f);

        Host.RunSeconds(0.25f);
        // The world target of 500 under a parent at 100 with scale 2 means a local 200, while the
        // anchored y stays in the parent's units.
        Assert.Equal(500f, child.Position.X, 2);
        Assert.Equal(40f, child.AnchoredPosition.Y, 2);
        Assert.Equal(0f, image.Alpha, 3);

        child.LocalMoveX(0f, 1f);
        // The earlier tweens have run out, so one live tween is left to kill.
        Assert.Equal(1, TweenManager.Kill(child));
    }
}
