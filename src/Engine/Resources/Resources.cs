using Engine.Objects;
using Engine.Platform;

namespace Engine.Resources;

/// <summary>
/// Named resources: text files shipped in the assets folder next to the program, and object templates
/// registered in code (a template is a function that builds its object tree). Templates are part of the
/// program, so a new host keeps them.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".json", ".txt"];
    private static readonly string[] BinaryExtensions = [".bytes", ".zip"];
    private static readonly string DefaultAssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly Dictionary<string, Func<GameObject>> Templates = new(StringComparer.Ordinal);

    /// <summary>The folder text resources are read from; "assets" beside the program unless changed.</summary>
    public static string AssetsFolder { get; set; } = DefaultAssetsFolder;

    /// <summary>
    /// The text of a resource by name without extension ("Languages/English" reads
    /// assets/Languages/English.json, else .txt), or null when there is none or it cannot be read.
    /// </summary>
    public static string? LoadText(string name)
    {
        foreach (var extension in TextExtensions)
        {
            var path = Path.Combine(AssetsFolder, name + extension);
            if (!File.Exists(path))
            {
                continue;
            }

            try
            {
                return File.ReadAllText(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The resource {name} could not be read: {exception.Message}");
                return null;
            }
        }

        return null;
    }

    /// <summary>
    /// The raw bytes of a binary resource by name without extension ("Data/Levels" reads
    /// assets/Data/Levels.bytes, else .zip), or null when there is none or it cannot be read.
    /// </summary>
    public static byte[]? LoadBytes(string name)
    {
        foreach (var extension in BinaryExtensions)
        {
            var path = Path.Combine(AssetsFolder, name + extension);
            if (!File.Exists(path))
            {
                continue;
            }

            try
            {
                return File.ReadAllBytes(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The resource {name} could not be read: {exception.Message}");
                return null;
            }
        }

        return null;
    }

    /// <summary>Registers (or replaces) the template of a name.</summary>
    public static void RegisterTemplate(string name, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Templates[name] = build;
    }

    public static bool HasTemplate(string name) => Templates.ContainsKey(name);

    /// <summary>
    /// Builds a new object tree from the named template, under the given parent (its local values kept)
    /// or as a root of the active scene. Null, with a warning, when no template has that name.
    /// </summary>
    public static GameObject? Instantiate(string name, Transform? parent = null)
    {
        if (!Templates.TryGetValue(name, out var build))
        {
            Log.Warning($"No template named \"{name}\" is registered.");
            return null;
        }

        var instance = build();
        if (parent != null)
        {
            instance.Transform.SetParent(parent, keepWorldPosition: false);
        }

        return instance;
    }

    internal static void Reset() => AssetsFolder = DefaultAssetsFolder;
}
