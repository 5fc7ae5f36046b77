namespace Engine.Scenes;

/// <summary>
/// The scenes the program knows, each a named builder that creates the scene's objects and sets their
/// values. Registrations are part of the program, not of a run, so a new host keeps them; registering a
/// name again replaces its builder.
/// </summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);

    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        Builders[name] = builder;
    }

    public static bool Contains(string name) => Builders.ContainsKey(name);

    /// <summary>The registered names, sorted.</summary>
    public static IReadOnlyList<string> Names => Builders.Keys.Order(StringComparer.Ordinal).ToArray();

    internal static Action<Scene> Get(string name) =>
        Builders.TryGetValue(name, out var builder)
            ? builder
            : throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
}
