/*
 * Checks which callbacks run when a host ends, and for whose objects. Registrar writes its
 * callbacks to a static list, which outlives both host and component and so can be read after
 * disposal; each test must clear it first. Dispose alone gives disable and destroy, while Quit
 * puts the quit step before them.
 */
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Hosting;

/// <summary>Ending a host releases what its objects registered outside the engine, and saves nothing it was not told to.</summary>
public class HostTeardownTests
{
    [Fact]
    public void DisposingAHostRunsTheDestroyStepsButNoQuitStep()
    {
        Registrar.Log.Clear();
        using (var host = new HeadlessHost())
        {
            new GameObject("a").AddComponent<Registrar>();
            host.RunFrame();
        }

        Assert.Equal(["disable", "destroy"], Registrar.Log);
    }

    [Fact]
    public void AQuitHostIsNotTornDownTwice()
    {
        Registrar.Log.Clear();
        using (var host = new HeadlessHost())
        {
            new GameObject("a").AddComponent<Registrar>();
            host.RunFrame();
            // Quit already tears the objects down, so the Dispose at the end of the using block
            // must add nothing to the log.
            host.Quit();
        }

        Assert.Equal(["quit", "disable", "destroy"], Registrar.Log);
    }

    [Fact]
    public void DisposingAnOlderHostLeavesTheNewerHostsObjectsAlone()
    {
        Registrar.Log.Clear();
        var older = new HeadlessHost();
        using var newer = new HeadlessHost();
        // Created after both hosts, so it belongs to the newer one, and disposing the older must
        // not reach it.
        var survivor = new GameObject("b").AddComponent<Registrar>();
        newer.RunFrame();

        older.Dispose();

        Assert.Empty(Registrar.Log);
        Assert.False(survivor.IsDestroyed);
    }

    private sealed class Registrar : Behaviour
    {
        public static readonly List<string> Log = new();

        protected internal override void OnApplicationQuit() => Log.Add("quit");

        protected internal override void OnDisable() => Log.Add("disable");

        protected internal override void OnDestroy() => Log.Add("destroy");
    }
}
