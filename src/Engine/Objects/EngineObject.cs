namespace Engine.Objects;

/// <summary>
/// The base of everything that lives in a scene: game objects and their components. Destruction is
/// explicit: a destroyed object keeps existing as a C# reference, so code holding one asks
/// <see cref="IsDestroyed"/> (or <see cref="IsAlive"/>) instead of comparing it with null.
/// </summary>
public abstract class EngineObject
{
    /// <summary>The object's name; a component answers with the name of its game object.</summary>
    public abstract string Name { get; set; }

    /// <summary>True once the object has been torn down (after its OnDestroy ran).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment <see cref="Destroy"/> was called until the object is torn down.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>True when the object exists and is neither destroyed nor waiting to be destroyed.</summary>
    public static bool IsAlive(EngineObject? target) => target is { IsDestroyed: false, IsDestroying: false };

    /// <summary>
    /// Destroys a game object (with its children) or a component at the end of the current frame. From now
    /// on it gets no Update, LateUpdate or step; its OnDisable and OnDestroy run when it is torn down.
    /// Destroying something already destroyed does nothing.
    /// </summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroying)
        {
            return;
        }

        if (target is Transform)
        {
            Platform.Log.Error($"A transform cannot be destroyed on its own; destroy its game object ({target.Name}).");
            return;
        }

        World.ScheduleDestroy(target);
    }

    /// <summary>
    /// Keeps the hierarchy of a game object (its root, with everything under it) alive across scene loads.
    /// </summary>
    public static void KeepAcrossLoads(GameObject target) => Scenes.SceneLoader.Keep(target);

    /// <summary>
    /// The first live component of the type (derived types and interfaces count) on an object that is
    /// active in the hierarchy, searching the loaded scenes in load order, each depth first.
    /// </summary>
    public static T? FindFirstOfType<T>() where T : class => ActiveComponents<T>().FirstOrDefault();

    /// <summary>How many live components of the type sit on objects active in the hierarchy.</summary>
    public static int CountOfType<T>() where T : class => ActiveComponents<T>().Count();

    public override string ToString() => Name;

    private static IEnumerable<T> ActiveComponents<T>() where T : class
    {
        foreach (var scene in Scenes.SceneLoader.LoadedScenes)
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                foreach (var component in root.GetComponentsInChildren<T>())
                {
                    if (component is EngineObject candidate && IsAlive(candidate))
                    {
                        yield return component;
                    }
                }
            }
        }
    }
}
