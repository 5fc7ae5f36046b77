/*
 * Checks when behaviours receive their notifications, by comparing the journal that Probe writes
 * with an expected sequence. Adding a component to an active object wakes and enables it at once,
 * while Start, Update and LateUpdate wait for a frame run by Host. Destroy takes effect in two
 * steps: the object stops being alive immediately, and OnDisable and OnDestroy follow later.
 * Journal.Of filters by object name, so components on one object share a list, and tests clear the
 * journal to drop start-up entries.
 */
namespace Engine.Tests.Objects;

using Engine.Objects;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void NotificationsComeInTheDocumentedOrder()
    {
        var probe = Probe.Create("p");
        Host.RunFrames(2);
        // The frame run while disabled adds nothing, and enabling again brings OnEnable without a
        // second Start.
        probe.Enabled = false;
        Host.RunFrame();
        probe.Enabled = true;
        Host.RunFrame();
        Host.LoseFocus();
        EngineObject.Destroy(probe.GameObject);
        Host.RunFrame();

        Assert.Equal(
            [
                "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "OnDisable",
                "OnEnable", "Update", "LateUpdate", "Focus(False)", "Update", "LateUpdate", "OnDisable", "OnDestroy",
            ],
            Journal.Of("p"));
        Assert.True(probe.IsDestroyed);
        Assert.True(probe.GameObject.IsDestroyed);
    }

    [ExecutionOrder(-1000)]
    private class First : Probe;

    [ExecutionOrder(-999)]
    private sealed class Second : Probe;

    private sealed class Third : Probe;

    /// <summary>
    /// Carries no attribute of its own and must take -1000 from its base class.
    /// </summary>
    private sealed class InheritsFirst : First;

    [Fact]
    public void UpdatesRunByExecutionOrderThenByCreation()
    {
        // Created out of order on purpose: a2 precedes a because it was created earlier at the
        // same order, and classes without an attribute run after -999.
        new GameObject("c1").AddComponent<Third>();
        new GameObject("a2").AddComponent<InheritsFirst>();
        new GameObject("b").AddComponent<Second>();
        new GameObject("c2").AddComponent<Third>();
        new GameObject("a").AddComponent<First>();
        Journal.Clear();

        Host.RunFrame();

        // The colon in the suffix keeps LateUpdate entries out, since they also end in Update.
        var updates = Journal.Entries.Where(e => e.EndsWith(":Update", StringComparison.Ordinal)).ToList();
        Assert.Equal(["a2:Update", "a:Update", "b:Update", "c1:Update", "c2:Update"], updates);
        Assert.Equal("c2:LateUpdate", Journal.Entries[^1]);
    }

    private sealed class LateOnly : Behaviour
    {
        protected internal override void LateUpdate() => Journal.Add($"{Name}:LateUpdate");
    }

    /// <summary>
    /// The override sits on a generic base, so finding which notifications a class has must look
    /// through constructed generic types as well.
    /// </summary>
    private abstract class UpdatingBase<T> : Behaviour
    {
        protected internal override void Update() => Journal.Add($"{Name}:Update");
    }

    private sealed class FromGenericBase : UpdatingBase<int>;

    private sealed class Quiet : Behaviour;

    [Fact]
    public void EachBehaviourGetsTheFrameNotificationsItsClassesHaveInExecutionOrder()
    {
        new GameObject("late").AddComponent<LateOnly>();
        new GameObject("quiet").AddComponent<Quiet>();
        new GameObject("generic").AddComponent<FromGenericBase>();
        Probe.Create("probe");
        new GameObject("first").AddComponent<First>();
        // This frame uses up the Start calls, so that after the clear only per-frame notifications
        // are recorded.
        Host.RunFrame();
        Journal.Clear();

        Host.RunFrame();

        // The late object was created first but has the default order, so its LateUpdate comes
        // after that of first. Quiet overrides nothing and leaves no entry.
        Assert.Equal(
            ["first:Update", "generic:Update", "probe:Update", "first:LateUpdate", "late:LateUpdate", "probe:LateUpdate"],
            Journal.Entries);
    }

    [Fact]
    public void ComponentAddedDuringAFrameStartsInTheNextOne()
    {
        Probe? added = null;
        var creator = Probe.Create("creator");
        creator.OnUpdateHook = p =>
        {
            // The assignment happens only while the variable is null, so a single component is
            // added however often the hook runs.
            added ??= p.GameObject.AddComponent<Probe>();
        };
        Host.RunFrame();

        Assert.NotNull(added);
        // The new probe sits on the same object and writes under the same name. Its Awake and
        // OnEnable fall inside the creator's Update, and the one LateUpdate is the creator's.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Awake", "OnEnable", "LateUpdate"], Journal.Of("creator"));
        Journal.Clear();
        creator.OnUpdateHook = null;
        Host.RunFrame();
        // The added probe's Start comes before both Updates, and both Updates come before either
        // LateUpdate.
        Assert.Equal(["Start", "Update", "Update", "LateUpdate", "LateUpdate"], Journal.Of("creator"));
    }

    [Fact]
    public void ObjectDestroyedDuringUpdateGetsNoFurtherCallsAndTearsDownItsChildren()
    {
        var killer = Probe.Create("killer");
        var victim = Probe.Create("victim");
        var child = new GameObject("child").AddComponent<Probe>();
        child.Transform.SetParent(victim.Transform);
        killer.OnUpdateHook = _ =>
        {
            EngineObject.Destroy(victim.GameObject);
            // Inside the same Update the victim already counts as dead, yet IsDestroyed stays
            // false until its teardown has run.
            Assert.False(EngineObject.IsAlive(victim));
            Assert.False(victim.IsDestroyed);
        };
        Host.RunFrame();

        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"], Journal.Of("victim"));
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"], Journal.Of("child"));
        // Skips Awake, OnEnable and Start of both objects, six entries in all. What is left shows
        // that the whole subtree is disabled, parent first, before anything in it gets OnDestroy.
        var order = Journal.Entries.Where(e => e.StartsWith("victim") || e.StartsWith("child")).Skip(6).ToList();
        Assert.Equal(["victim:OnDisable", "child:OnDisable", "victim:OnDestroy", "child:OnDestroy"], order);
        Assert.True(child.GameObject.IsDestroyed);
        Assert.Equal(0, killer.Transform.ChildCount);
    }

    [Fact]
    public void DestroyingOneComponentLeavesItsObject()
    {
        var probe = Probe.Create("p");
        var other = probe.GameObject.AddComponent<Third>();
        Host.RunFrame();
        Journal.Clear();

        EngineObject.Destroy(other);
        Host.RunFrame();

        Assert.True(other.IsDestroyed);
        Assert.False(probe.GameObject.IsDestroyed);
        Assert.Null(probe.GetComponent<Third>());
        // Both components write as p, so the removed one's teardown lands in this list too; only
        // the first two entries, the survivor's, are compared.
        Assert.Equal(["Update", "LateUpdate"], Journal.Of("p").Where((_, i) => i < 2));
    }

    [Fact]
    public void InactiveObjectsWakeWhenActivatedAndStartOnlyOnce()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var childObject = new GameObject("child");
        childObject.Transform.SetParent(parent.Transform);
        var child = childObject.AddComponent<Probe>();
        Host.RunFrame();
        // Being under an inactive parent is enough to hold back Awake, even though the child's own
        // active flag is set.
        Assert.Empty(Journal.Of("child"));
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);

        parent.SetActive(true);
        Host.RunFrame();
        parent.SetActive(false);
        Host.RunFrame();
        parent.SetActive(true);
        Host.RunFrame();

        // The second activation brings only OnEnable, since Awake and Start are each given once in
        // a component's life.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate"],
            Journal.Of("child"));
    }

    [Fact]
    public void ComponentAddedToAnInactiveObjectIsNotAwokenUntilActivation()
    {
        var gameObject = new GameObject("p");
        gameObject.SetActive(false);
        var probe = gameObject.AddComponent<Probe>();
        probe.Enabled = false;
        Assert.Empty(Journal.Of("p"));

        gameObject.SetActive(true);
        // Awake depends on the object being active, while OnEnable also needs the component to be
        // enabled.
        Assert.Equal(["Awake"], Journal.Of("p"));
        probe.Enabled = true;
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("p"));
    }

    private sealed class Faulty : Probe
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AThrowingUpdateIsLoggedAndTheOthersRunOn()
    {
        new GameObject("bad").AddComponent<Faulty>();
        Probe.Create("good");

        Host.RunFrames(2);

        Assert.Equal(2, Journal.Of("good").Count(e => e == "Update"));
        // One error per frame: a behaviour that throws is not switched off and is called again in
        // the next frame.
        Assert.Equal(2, Errors.Count(e => e.Contains("Update of Faulty on bad failed") && e.Contains("boom")));
    }

    [Fact]
    public void FocusChangesAndQuitReachEveryActiveBehaviour()
    {
        Probe.Create("a");
        var disabled = Probe.Create("b");
        disabled.Enabled = false;
        Host.RunFrame();

        Host.LoseFocus();
        // Losing focus while already unfocused must not send a second notification.
        Host.LoseFocus();
        Host.RegainFocus();
        Host.Quit();

        // Drops the per-frame entries, then the three start-up ones. The disabled b gets no Quit
        // but is still destroyed, as it had been awoken.
        Assert.Equal(["Focus(False)", "Focus(True)", "Quit", "OnDisable", "OnDestroy"], Journal.Of("a").Where(e => !e.EndsWith("Update")).Skip(3));
        Assert.DoesNotContain("Quit", Journal.Of("b"));
        Assert.Contains("OnDestroy", Journal.Of("b"));
        Assert.True(Host.HasQuit);
        Assert.Throws<InvalidOperationException>(Host.RunFrame);
    }

    [Fact]
    public void ApplicationQuitRequestedDuringAFrameQuitsAtItsEnd()
    {
        var probe = Probe.Create("p");
        probe.OnUpdateHook = _ => Engine.Hosting.Application.Quit();

        Host.RunFrame();

        // The frame in which quitting is requested still completes its LateUpdate before Quit and
        // the teardown.
        Assert.Equal(["Update", "LateUpdate", "Quit", "OnDisable", "OnDestroy"], Journal.Of("p").Skip(3));
        Assert.True(Host.HasQuit);
    }
}
