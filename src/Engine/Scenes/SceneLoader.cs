using Engine.Objects;
using Engine.Platform;

namespace Engine.Scenes;

/// <summary>
/// Loads the registered scenes. A load replaces every loaded scene: their objects are torn down
/// (OnDisable, OnDestroy) except those kept across loads, then the new scene becomes active and its
/// builder runs, so its objects are awoken as they are made.
/// </summary>
public static class SceneLoader
{
    private const string KeptSceneName = "KeptAcrossLoads";
    private static readonly List<Scene> Loaded = new();
    private static readonly Queue<SceneLoadOperation> Loads = new();
    private static Scene? kept;

    // Rebuilt whenever the scenes change, so each frame's walks read it without making a copy, and a walk
    // that loads or keeps something goes on over the scenes it began with.
    private static Scene[] loadedScenes = [];

    static SceneLoader()
    {
        Reset();
    }

    /// <summary>The scene new objects go into: the last one loaded.</summary>
    public static Scene ActiveScene { get; private set; } = null!;

    /// <summary>The loaded scenes in load order, then the scene of the objects kept across loads.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => loadedScenes;

    /// <summary>Fills the list with the active root objects of the loaded scenes, in order, without allocating.</summary>
    internal static void ListActiveRoots(List<Transform> into)
    {
        into.Clear();
        foreach (var scene in loadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.ActiveSelf)
                {
                    into.Add(root.Transform);
                }
            }
        }
    }

    /// <summary>Replaces the loaded scenes with the named one at once.</summary>
    public static void LoadScene(string name) => Activate(name, SceneRegistry.Get(name));

    /// <summary>
    /// Starts loading the named scene in the background. The load takes a few frames; hold it back with
    /// <see cref="SceneLoadOperation.AllowSceneActivation"/> = false and its progress stops at 0.9.
    /// </summary>
    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        SceneRegistry.Get(name);
        var operation = new SceneLoadOperation(name);
        Loads.Enqueue(operation);
        return operation;
    }

    /// <summary>Advances the background load at the head of the queue; the frame loop calls it once a frame.</summary>
    internal static void AdvanceLoads()
    {
        if (!Loads.TryPeek(out var operation) || !operation.Advance())
        {
            return;
        }

        Loads.Dequeue();
        Activate(operation.SceneName, SceneRegistry.Get(operation.SceneName));
        operation.MarkDone();
    }

    internal static void Keep(GameObject target)
    {
        var root = target.Transform;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        var gameObject = root.GameObject;
        if (kept is null)
        {
            kept = new Scene(KeptSceneName);
            ListScenes();
        }

        if (gameObject.Scene == kept)
        {
            return;
        }

        gameObject.Scene.Roots.Remove(gameObject);
        kept.Roots.Add(gameObject);
        World.MoveToScene(gameObject, kept);
    }

    /// <summary>Tears down every object of every scene, the kept ones too (at quit).</summary>
    internal static void UnloadAll()
    {
        foreach (var scene in LoadedScenes)
        {
            Unload(scene);
        }
    }

    /// <summary>Forgets all scenes and pending loads and starts with an empty active scene.</summary>
    internal static void Reset()
    {
        foreach (var scene in LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                foreach (var node in World.Subtree(root))
                {
                    node.IsDestroyed = true;
                }
            }

            scene.IsLoaded = false;
        }

        Loaded.Clear();
        Loads.Clear();
        kept = null;
        ActiveScene = new Scene("Untitled");
        Loaded.Add(ActiveScene);
        ListScenes();
    }

    private static void Activate(string name, Action<Scene> builder)
    {
        foreach (var old in Loaded.ToArray())
        {
            Unload(old);
        }

        Loaded.Clear();
        ActiveScene = new Scene(name);
        Loaded.Add(ActiveScene);
        ListScenes();
        try
        {
            builder(ActiveScene);
        }
        catch (Exception exception)
        {
            Log.Error($"Building the scene \"{name}\" failed", exception);
        }
    }

    private static void ListScenes() => loadedScenes = kept is null ? [.. Loaded] : [.. Loaded, kept];

    private static void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            World.TearDown(root);
        }

        scene.IsLoaded = false;
    }
}
