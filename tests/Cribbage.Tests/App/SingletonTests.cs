/*
 * Checks how MonoSingleton finds, makes and gives up its instance, and that a plain Singleton is
 * constructed once under parallel access. The nested manager types are minimal subclasses, so what
 * is observed comes from the base classes. Tests place managers in the scene or let the instance
 * property make one, then load scenes, destroy objects or quit the host and ask again. IsNull is
 * the way to look without creating, so it is called before instance wherever absence matters.
 */
using Cribbage.App.Core;
using Engine.Objects;
using Engine.Scenes;

namespace Cribbage.Tests.App;

public class SingletonTests : FrameTest
{
    private const string OtherScene = "SingletonTests.Other";

    /// <summary>
    /// A static constructor runs once for the type, so the scene name is registered a single time
    /// however many tests run. The empty callback adds no objects to the scene.
    /// </summary>
    static SingletonTests()
    {
        SceneRegistry.Register(OtherScene, _ => { });
    }

    [Fact]
    public void AManagerNoSceneHoldsIsMadeOnceNamedAfterItsTypeAndSurvivesSceneLoads()
    {
        // This has to come before the first use of instance, which would create the manager and
        // hide a leftover one.
        Assert.True(SampleManager.IsNull());

        var made = SampleManager.instance;

        Assert.NotNull(made);
        Assert.Same(made, SampleManager.instance);
        Assert.Equal("(singleton) " + typeof(SampleManager).FullName, made.GameObject.Name);
        Assert.Single(AllObjects(), o => o.Name.StartsWith("(singleton)", StringComparison.Ordinal));

        // The frame after the load gives the old scene's objects time to go, so surviving it shows
        // the manager is not tied to that scene.
        SceneLoader.LoadScene(OtherScene);
        Host.RunFrame();

        Assert.False(made.IsDestroyed);
        Assert.Same(made, SampleManager.instance);
    }

    [Fact]
    public void AManagerPlacedInTheSceneIsTheInstanceAndNothingIsMade()
    {
        var placed = new GameObject("Managers").AddComponent<SampleManager>();

        Assert.False(SampleManager.IsNull());
        Assert.Same(placed, SampleManager.instance);
        Assert.DoesNotContain(AllObjects(), o => o.Name.StartsWith("(singleton)", StringComparison.Ordinal));

        // A placed manager lives with its scene; once it is gone a request makes a new one.
        SceneLoader.LoadScene(OtherScene);
        Assert.True(SampleManager.IsNull());
        Assert.NotSame(placed, SampleManager.instance);
    }

    [Fact]
    public void ASecondObjectOfAManagerTypeLogsWhereItIsAndTheFirstStaysTheInstance()
    {
        using var developers = new DevelopmentBuildScope();
        var first = new GameObject("First").AddComponent<SampleManager>();
        var root = new GameObject("Root");
        var child = new GameObject("Second");
        // The parent is set before the component is added, because the logged message carries the
        // path Root/Second as it stands when Awake runs.
        child.Transform.SetParent(root.Transform, keepWorldPosition: false);
        var second = child.AddComponent<SampleManager>();

        Assert.Contains("Root/Second:SampleManager在Awake时Instance不为null,请检查脚本先后顺序", Errors);
        Assert.Same(first, SampleManager.instance);
        Assert.False(second.IsDestroyed);

        // With the registered one gone, a request settles on one of those left and warns that there are several.
        var third = new GameObject("Third").AddComponent<SampleManager>();
        // Destruction is completed by the frame that follows. That leaves the second and third
        // managers, and the request below is expected to return the second.
        EngineObject.Destroy(first.GameObject);
        Host.RunFrame();

        Assert.Same(second, SampleManager.instance);
        // The warnings of a misplaced manager are written in development builds only.
        Assert.Equal(DevelopmentBuild.IsOn, Warnings.Contains("[Singleton] SampleManager should never be more than 1 in scene!"));
        Assert.False(third.IsDestroyed);
    }

    [Fact]
    public void IsNullNeverMakesAManagerAndSeesADestroyedOneAsGone()
    {
        Assert.True(SampleManager.IsNull());
        Assert.True(SampleManager.IsNull());
        // Two calls to IsNull have been made by now, and an empty scene proves that neither
        // created an object.
        Assert.Empty(AllObjects());

        var made = SampleManager.instance!;
        Assert.False(SampleManager.IsNull());

        EngineObject.Destroy(made.GameObject);
        Host.RunFrame();
        Assert.True(SampleManager.IsNull());
    }

    [Fact]
    public void AfterItsQuitStepAManagerIsNoLongerFoundWhileARecordStoreKeepsAnswering()
    {
        using var developers = new DevelopmentBuildScope();
        var manager = SampleManager.instance;
        var store = RecordStore.instance;
        // The two variables start with the opposite of the expected result: a manager that must
        // turn null and a null that must become the store. If the quit callback never ran, both
        // assertions would fail.
        SampleManager? managerDuringQuit = manager;
        RecordStore? storeDuringQuit = null;
        var asker = new GameObject("Asker").AddComponent<QuitProbe>();
        asker.OnQuit = () =>
        {
            managerDuringQuit = SampleManager.instance;
            storeDuringQuit = RecordStore.instance;
        };

        Host.Quit();

        Assert.Null(managerDuringQuit);
        Assert.Same(store, storeDuringQuit);
        Assert.Equal(
            DevelopmentBuild.IsOn,
            Warnings.Contains($"[Singleton] {typeof(SampleManager).FullName} already destroyed on application quit. Won't create again - returning null."));
        // Asked again after the quit has finished, the manager must still not be recreated.
        Assert.Null(SampleManager.instance);
    }

    [Fact]
    public void APlainSingletonIsMadeOnceEvenWhenManyThreadsAskAtOnce()
    {
        // Each parallel iteration writes its own slot, so the array needs no lock.
        var seen = new PlainService[32];
        Parallel.For(0, seen.Length, i => seen[i] = PlainService.Instance);

        Assert.All(seen, s => Assert.Same(PlainService.Instance, s));
        Assert.Equal(1, PlainService.Made);
    }

    /// <summary>
    /// Looks at root objects of the loaded scenes, which is enough for managers made by a request.
    /// Destroyed objects are filtered out so that they do not count as present.
    /// </summary>
    private static IEnumerable<GameObject> AllObjects() =>
        SceneLoader.LoadedScenes.SelectMany(s => s.RootObjects).Where(o => !o.IsDestroyed);

    public sealed class SampleManager : MonoSingleton<SampleManager>
    {
    }

    /// <summary>A manager that keeps answering while the application quits, as the saved records' store does.</summary>
    public sealed class RecordStore : MonoSingleton<RecordStore>
    {
        protected override bool AnswersDuringQuit => true;
    }

    public sealed class QuitProbe : Behaviour
    {
        /// <summary>
        /// Set by the test after the component is added, and null until then, hence the conditional
        /// call on quit.
        /// </summary>
        public Action? OnQuit { get; set; }

        protected override void OnApplicationQuit() => OnQuit?.Invoke();
    }

    public sealed class PlainService : Singleton<PlainService>
    {
        private static int made;

        public PlainService()
        {
            // Were several constructors to run at once, a plain increment could lose a count and
            // hide the duplicate.
            Interlocked.Increment(ref made);

            // Widens the window in which a second thread could make another one.
            Thread.Sleep(20);
        }

        public static int Made => made;
    }
}
