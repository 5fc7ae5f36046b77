namespace Engine.Objects;

/// <summary>
/// A part of a game object. Components are made only through <see cref="Objects.GameObject.AddComponent{T}"/>,
/// which binds them to their object before anything else runs.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    /// <summary>The game object this component is part of.</summary>
    public GameObject GameObject =>
        owner ?? throw new InvalidOperationException($"{GetType().Name} was made outside AddComponent and has no game object.");

    /// <summary>The transform of the game object.</summary>
    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>
    /// What the frame's walk of the scenes makes of this component, worked out at its first walk and kept here
    /// (0 until then): the walk meets every component of every object each frame, and a type check each time
    /// costs more than the rest of its work.
    /// </summary>
    internal int WalkRoles { get; set; }

    internal void Attach(GameObject gameObject) => owner = gameObject;
}
