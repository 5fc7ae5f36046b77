using System.Text;
using Engine.Scenes;

namespace Engine.Objects;

/// <summary>
/// A node of a scene: a name, an active flag, a transform (which holds its place in the hierarchy) and a
/// list of components. A new object is a root of the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private string name;
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
        : this(name, Type.EmptyTypes)
    {
    }

    /// <summary>
    /// Makes an object with the given components, added in order. A transform type among them (such as a
    /// rect transform) replaces the plain transform every object starts with.
    /// </summary>
    public GameObject(string name, params Type[] componentTypes)
    {
        this.name = name;
        Transform = new Transform();
        Attach(Transform);
        Scene = SceneLoader.ActiveScene;
        Scene.Roots.Add(this);
        foreach (var type in componentTypes)
        {
            AddComponent(type);
        }
    }

    public override string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    /// <summary>The transform: position, rotation, scale, parent and children.</summary>
    public Transform Transform { get; private set; }

    /// <summary>The scene this object belongs to.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The names from the root down to this object, joined by "/" ("Root/Child/Leaf").</summary>
    public string ScenePath
    {
        get
        {
            var names = new List<string>();
            for (var t = Transform; t != null; t = t.Parent)
            {
                names.Add(t.GameObject.Name);
            }

            names.Reverse();
            return new StringBuilder().AppendJoin('/', names).ToString();
        }
    }

    /// <summary>
    /// The components in the order they were added. The list itself, not an interface over it: the walks of
    /// the scenes index it for every object every frame. Only this class changes it.
    /// </summary>
    internal List<Component> Components => components;

    /// <summary>
    /// How many components have been put on objects so far (never reset): what a walk found among the
    /// components is still complete while this has not moved.
    /// </summary>
    internal static long ComponentsAttached { get; private set; }

    /// <summary>Activates or deactivates the object; components below it get OnEnable or OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        World.SyncTree(this);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component of the given type; a behaviour is awoken and enabled at once when the object is
    /// active. Adding a transform type replaces the current transform, keeping its place and values.
    /// </summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {type.Name} to the destroyed object {name}.");
        }

        var component = (Component)Activator.CreateInstance(type)!;
        if (component is Transform transform)
        {
            ReplaceTransform(transform);
            return transform;
        }

        Attach(component);
        component.IsDestroying = IsDestroying;
        if (component is Behaviour behaviour)
        {
            World.Register(behaviour);
            World.Sync(behaviour);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class => components.OfType<T>().ToArray();

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var match in Descendants<T>(includeInactive))
        {
            return match;
        }

        return null;
    }

    /// <summary>Every component of the type on this object and below it, depth first in sibling order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Descendants<T>(includeInactive).ToArray();

    /// <summary>The first component of the type on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if ((includeInactive || t.GameObject.ActiveInHierarchy) && t.GameObject.GetComponent<T>() is { } match)
            {
                return match;
            }
        }

        return null;
    }

    private IEnumerable<T> Descendants<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }

        var stack = new Stack<Transform>();
        stack.Push(Transform);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (!includeInactive && !node.GameObject.activeSelf)
            {
                continue;
            }

            foreach (var component in node.GameObject.components)
            {
                if (component is T match)
                {
                    yield return match;
                }
            }

            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(node.GetChild(i));
            }
        }
    }

    private void Attach(Component component)
    {
        ComponentsAttached++;
        component.Attach(this);
        components.Add(component);
    }

    private void ReplaceTransform(Transform replacement)
    {
        var old = Transform;
        ComponentsAttached++;
        replacement.Attach(this);
        replacement.TakePlaceOf(old);
        components[components.IndexOf(old)] = replacement;
        Transform = replacement;
        old.IsDestroyed = true;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);
}
