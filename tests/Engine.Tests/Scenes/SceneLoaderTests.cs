/*
 * Exercises immediate and background scene loads, and what they do to objects, running sequences
 * and faulty scene builders. The constructor registers two scenes that each build one Probe, whose
 * life-cycle calls are read back through Journal. Tests start a load, advance the engine with
 * Host.RunFrame or RunFrames, and then compare the active scene, the journal and the surviving
 * objects.
 */
namespace Engine.Tests.Scenes;

using System.Collections;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tests.Steps;

public class SceneLoaderTests : EngineTest
{
    public SceneLoaderTests()
    {
        SceneRegistry.Register("First", _ => Probe.Create("first"));
        SceneRegistry.Register("Second", _ => Probe.Create("second"));
    }

    [Fact]
    public void HeldActivationStopsAtNinetyPercentAndCompletesOnceAllowed()
    {
        SceneLoader.LoadScene("First");
        var operation = SceneLoader.LoadSceneAsync("Second");
        // Activation must be held back before the first frame runs, or the load could complete
        // within the loop below.
        operation.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            Host.RunFrame();
            progress.Add(operation.Progress);
        }

        Assert.Equal(0.9f, progress[^1], 5);
        Assert.All(progress, p => Assert.InRange(p, 0f, 0.9f));
        // Equality with its own sorted copy shows that progress never falls from one frame to the
        // next.
        Assert.Equal(progress.Order(), progress);
        Assert.False(operation.IsDone);
        Assert.Equal("First", SceneLoader.ActiveScene.Name);

        var completions = 0;
        // The handler is attached before activation is allowed, so the single completion in the
        // next frame is counted.
        operation.Completed += _ => completions++;
        operation.AllowSceneActivation = true;
        Host.RunFrame();

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completions);
        Assert.Equal("Second", SceneLoader.ActiveScene.Name);
        Assert.Contains("OnDestroy", Journal.Of("first"));
        // This is the probe's whole journal: the scene was not built while activation was held,
        // and its first full frame falls within the frame that activated it.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], Journal.Of("second"));
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveAndTheRestIsDestroyed()
    {
        SceneLoader.LoadScene("First");
        var keeper = Probe.Create("keeper");
        var keptChild = new GameObject("child");
        keptChild.Transform.SetParent(keeper.Transform);
        // Only the child is marked, yet its parent must survive too: keeping an object keeps the
        // tree it belongs to.
        EngineObject.KeepAcrossLoads(keptChild);
        var loose = Probe.Create("loose");
        Host.RunFrame();

        SceneLoader.LoadScene("Second");
        Host.RunFrame();

        Assert.False(keeper.IsDestroyed);
        Assert.False(keptChild.IsDestroyed);
        Assert.True(loose.IsDestroyed);
        Assert.DoesNotContain("OnDestroy", Journal.Of("keeper"));
        // The two left are the keeper and the probe built by Second; the probe of First and the
        // loose one are gone.
        Assert.Equal(2, EngineObject.CountOfType<Probe>());
        Assert.Equal(["Second", "KeptAcrossLoads"], SceneLoader.LoadedScenes.Select(s => s.Name));
    }

    /// <summary>
    /// Yields the operation itself as a wait. The report is written on resuming, so it shows the
    /// state the waiting sequence finds: the new scene active and progress at 1.
    /// </summary>
    private IEnumerator LoadThenReport(List<string> report)
    {
        var operation = SceneLoader.LoadSceneAsync("Second");
        yield return operation;
        report.Add($"loaded {SceneLoader.ActiveScene.Name} at {operation.Progress}");
    }

    [Fact]
    public void AStepCanWaitForABackgroundLoad()
    {
        var host = StepHost.Create();
        // Without this the load would destroy the host, which ends its sequences, and the report
        // would stay empty.
        EngineObject.KeepAcrossLoads(host.GameObject);
        var report = new List<string>();
        host.StartCoroutine(LoadThenReport(report));

        Host.RunFrames(SceneLoadOperation.LoadFrames + 2);

        Assert.Equal(["loaded Second at 1"], report);
    }

    private sealed class RestartsOnDisable : Behaviour
    {
        public List<string>? Steps { get; set; }

        public IEnumerator Ticking()
        {
            while (true)
            {
                Steps!.Add("tick");
                yield return null;
            }
        }

        /// <summary>
        /// Tries to start a new sequence at the very moment the object is torn down, when the
        /// engine must refuse it.
        /// </summary>
        protected internal override void OnDisable() => StartCoroutine(Ticking());
    }

    [Fact]
    public void StepsOfObjectsTornDownByALoadNeverRunAgain()
    {
        SceneLoader.LoadScene("First");
        var steps = new List<string>();
        var owner = new GameObject("owner").AddComponent<RestartsOnDisable>();
        owner.Steps = steps;
        owner.StartCoroutine(owner.Ticking());
        Host.RunFrames(2);

        SceneLoader.LoadScene("Second");
        Host.RunFrames(3);

        // One tick comes from the start call and one from each of the two frames. The restart from
        // OnDisable is refused before its first step, so no fourth tick appears, and the refusal
        // is logged.
        Assert.Equal(3, steps.Count);
        Assert.Contains(Errors, e => e.Contains("cannot host a step sequence"));
    }

    [Fact]
    public void BadScenesAreReportedWithoutLeavingTheGameBroken()
    {
        SceneRegistry.Register("Broken", _ =>
        {
            Probe.Create("built before the fault");
            throw new InvalidOperationException("bad builder");
        });

        // An unregistered name is a caller's mistake and throws at the call. A builder that fails,
        // as below, is logged instead and LoadScene returns normally.
        Assert.Throws<ArgumentException>(() => SceneLoader.LoadScene("Missing"));
        Assert.Throws<ArgumentException>(() => SceneLoader.LoadSceneAsync("Missing"));
        SceneLoader.LoadScene("Broken");
        Host.RunFrame();

        Assert.Equal("Broken", SceneLoader.ActiveScene.Name);
        Assert.Contains(Errors, e => e.Contains("Broken") && e.Contains("bad builder"));
        // What the builder made before it threw stays in the scene and goes on receiving updates.
        Assert.Contains("Update", Journal.Of("built before the fault"));
    }
}
