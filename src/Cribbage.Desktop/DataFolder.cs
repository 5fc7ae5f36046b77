namespace Cribbage.Desktop;

/// <summary>Where the program keeps its saved data and logs.</summary>
public static class DataFolder
{
    private const string AppFolder = "cribbage";

    /// <summary>
    /// The folder given on the command line, else $XDG_DATA_HOME/cribbage, else ~/.local/share/cribbage.
    /// A relative XDG_DATA_HOME is ignored, as the base-directory convention requires.
    /// </summary>
    public static string Resolve(string? given, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrEmpty(given))
        {
            return Path.GetFullPath(given);
        }

        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolder);
    }

    /// <summary>Creates the folder if needed and proves it writable; answers why not, or null when it is fine.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, string.Empty);
            File.Delete(probe);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return exception.Message;
        }
    }
}
