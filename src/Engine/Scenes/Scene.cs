using Engine.Objects;

namespace Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>False once the scene has been replaced by a load.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The objects without a parent, in sibling order.</summary>
    public IReadOnlyList<GameObject> RootObjects => Roots;

    internal List<GameObject> Roots { get; } = new();

    public override string ToString() => Name;
}
