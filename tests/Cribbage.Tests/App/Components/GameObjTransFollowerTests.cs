/*
 * Checks how a follower takes over its target's position, scale and turn. Two tests call
 * ForceFollow for an immediate update, and the other turns on followInUpdate and lets the headless
 * host run frames. The host is created before the objects and disposed after each test.
 */
using Cribbage.App.Motion;
using System.Numerics;
using Cribbage.App.Components;
using Engine.Hosting;
using Engine.Objects;

namespace Cribbage.Tests.App.Components;

public class GameObjTransFollowerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void InWorldTermsTheParentsScaleIsTakenOutSoTheObjectLooksAsLargeAsItsTarget()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var target = new GameObject("Target");
        var follower = new GameObject("Follower");
        follower.Transform.SetParent(parent.Transform, false);
        var follow = follower.AddComponent<GameObjTransFollower>();
        (follow.target, follow.scaleFollow) = (target.Transform, true);

        follow.ForceFollow();

        // The target's world scale is 1 and the parent's is 2 on x and y, so the local scale must
        // be 1 / 2 = 0.5 there; z stays 1 / 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), follower.Transform.LocalScale);
    }

    [Fact]
    public void ItTakesTheTargetsPlacePlusItsOffsetEveryFrameWhenAskedAndItsTurnPlusItsOffset()
    {
        var target = new GameObject("Target");
        var follower = new GameObject("Follower").AddComponent<GameObjTransFollower>();
        (follower.target, follower.followInUpdate, follower.positionFollow, follower.positionOffest) = (target.Transform, true, true, new Vector3(0f, 20f, 0f));
        (follower.angleFollow, follower.angleSpace, follower.angleOffest) = (true, Space.Self, new Vector3(0f, 0f, 90f));
        target.Transform.LocalRotation = 15f;

        target.Transform.Position = new Vector3(100f, 200f, 0f);
        host.RunFrame();
        Assert.Equal(new Vector3(100f, 220f, 0f), follower.Transform.Position);
        // A second move shows that the place is taken again each frame: 7 + 20 = 27 on y. The turn
        // is 15 + 90 = 105.
        target.Transform.Position = new Vector3(-5f, 7f, 0f);
        host.RunFrame();

        Assert.Equal(new Vector3(-5f, 27f, 0f), follower.Transform.Position);
        Assert.Equal(105f, follower.Transform.LocalRotation);
    }

    [Fact]
    public void WithoutATargetNothingMoves()
    {
        // Both follow flags are on, so the missing target is what keeps the object in place.
        var follower = new GameObject("Follower").AddComponent<GameObjTransFollower>();
        (follower.positionFollow, follower.scaleFollow) = (true, true);
        follower.Transform.Position = new Vector3(3f, 4f, 0f);

        follower.ForceFollow();

        Assert.Equal(new Vector3(3f, 4f, 0f), follower.Transform.Position);
    }
}
