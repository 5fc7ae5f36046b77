/*
 * Checks helpers for hierarchy paths, destroying children, finding or adding components, and
 * running a server request as a coroutine. The destroy tests compare the state before and after a
 * frame, because ordinary destruction leaves the child in place until then. The request tests
 * start the coroutine on a Host behaviour and collect its answers in a list, which shows both the
 * result and how many times the callback ran. FakeRequest records whether it was sent and
 * disposed.
 */
using Cribbage.App;
using Engine.Hosting;
using Engine.Objects;
using Cribbage.Tests.Services;
using Engine.Time;

namespace Cribbage.Tests.App.Startup;

public class SceneHelpersTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PathsNameTheAncestorsFromTheRootDown()
    {
        var root = new GameObject("Root");
        var mid = new GameObject("Mid");
        var leaf = new GameObject("Leaf");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);

        Assert.Equal("Root/Mid/Leaf", leaf.Transform.GetFullSencePath());
        // The shorter path leaves out the object itself, so for a root it is empty.
        Assert.Equal("Root/Mid", leaf.Transform.GetSencePath());
        Assert.Equal(string.Empty, root.Transform.GetSencePath());
        Assert.Equal("Root", root.Transform.GetFullSencePath());
    }

    [Fact]
    public void ForceDestroyTakesTheChildOffItsParentAtOnce()
    {
        var parent = new GameObject("Row");
        var doomed = Child(parent, "A");
        var kept = Child(parent, "B");

        doomed.ForceDestroyGameObject();

        // Detaching and deactivating are immediate, but IsDestroyed is checked after a frame has
        // run.
        Assert.Equal([kept.Transform], parent.Transform.GetChilds());
        Assert.False(doomed.ActiveSelf);
        host.RunFrame();
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void DestroyingChildrenHonoursTheCheckAndOnlyForcedOnesLeaveAtOnce()
    {
        var parent = new GameObject("Row");
        Child(parent, "keep");
        Child(parent, "drop1");
        Child(parent, "drop2");

        parent.Transform.DestroyAllChilds(t => t.Name.StartsWith("drop"));
        // All three are still counted here, so code that needs the row empty in the same frame has
        // to use the forced variant.
        Assert.Equal(3, parent.Transform.ChildCount);
        host.RunFrame();
        Assert.Equal(["keep"], parent.Transform.Children.Select(c => c.Name));

        Child(parent, "drop3");
        parent.Transform.ForceDestroyAllChilds(t => t.Name.StartsWith("drop"));
        Assert.Equal(["keep"], parent.Transform.Children.Select(c => c.Name));
    }

    [Fact]
    public void RequireComponentAddsOnlyWhenMissing()
    {
        var obj = new GameObject("Holder");
        var first = obj.RequireComponent<Host>();

        Assert.Same(first, obj.Transform.RequireComponent<Host>());
        // Inner has no Host of its own and finds its parent's. The holder does have one, but with
        // startBySelf false it is skipped, and with no parent above the result is null.
        Assert.Same(first, Child(obj, "Inner").Transform.FindComponentInParent<Host>(startBySelf: false));
        Assert.Null(obj.Transform.FindComponentInParent<Host>(startBySelf: false));
    }

    /// <summary>
    /// The rows are a normal finish, a finish with an error, and a request whose 1 s limit passes
    /// before its frame 200.
    /// </summary>
    public static TheoryData<int, string, float, bool> Requests => new()
    {
        { 10, "", 30f, true },
        { 10, "connection refused", 30f, false },
        { 200, "", 1f, false },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void ServerRequestReportsOnceAndReleasesTheRequest(int doneAtFrame, string error, float timeOut, bool expected)
    {
        var request = new FakeRequest(doneAtFrame, error);
        var answers = new List<bool>();

        new GameObject("Net").AddComponent<Host>().StartCoroutine(HelpsFunction.DoServerRequest(request, answers.Add, timeOut));
        // Runs beyond frame 200 on purpose, so that a request finishing after its timeout would
        // show up as a second answer.
        host.RunFrames(240);

        Assert.Equal([expected], answers);
        Assert.True(request.Sent);
        Assert.True(request.Disposed);
    }

    [Fact]
    public void TheTimeLimitCountsRealTimeWhileTheGameClockIsStopped()
    {
        // A limit counted in game time would never pass at scale 0, and the request itself never
        // finishes.
        Time.TimeScale = 0f;
        var answers = new List<bool>();
        new GameObject("Net").AddComponent<Host>().StartCoroutine(
            HelpsFunction.DoServerRequest(new FakeRequest(int.MaxValue, string.Empty), answers.Add, 0.5f));

        host.RunSeconds(1f);

        Assert.Equal([false], answers);
    }

    [Fact]
    public void AStoppedRequestIsReleasedWithoutAnAnswer()
    {
        var request = new FakeRequest(int.MaxValue, string.Empty);
        var answers = new List<bool>();
        var net = new GameObject("Net");
        net.AddComponent<Host>().StartCoroutine(HelpsFunction.DoServerRequest(request, answers.Add, 30f));
        host.RunFrames(3);

        // Deactivating the object stops its coroutine midway, so the release has to happen in the
        // coroutine's cleanup and not after its last step.
        net.SetActive(false);

        Assert.True(request.Disposed);
        Assert.Empty(answers);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// An empty behaviour that serves as an owner for coroutines and as a component to look for.
    /// </summary>
    public sealed class Host : Behaviour;
}
