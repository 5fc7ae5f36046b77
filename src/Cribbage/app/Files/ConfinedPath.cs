namespace Cribbage.App.Files;

/// <summary>
/// Keeps a relative path inside its base folder: a rooted path, a ".." step, or anything that resolves
/// outside the folder is refused, so a name from outside can never reach another file of the machine.
/// </summary>
public static class ConfinedPath
{
    /// <summary>The full path of <paramref name="path"/> inside <paramref name="folder"/>; throws when it would leave it.</summary>
    public static string Resolve(string folder, string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Split('/', '\\').Contains(".."))
        {
            throw new ArgumentException($"The path \"{path}\" must stay inside its folder.", nameof(path));
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var full = Path.GetFullPath(Path.Combine(root, path));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The path \"{path}\" must stay inside its folder.", nameof(path));
        }

        return full;
    }
}
