namespace Engine.Hosting;

/// <summary>Facts and requests about the running application, as the host sets them.</summary>
public static class Application
{
    /// <summary>The folder for saved data and logs; every host provides one.</summary>
    public static string DataFolder { get; internal set; } = Path.GetTempPath();

    /// <summary>Whether the application has the input focus.</summary>
    public static bool IsFocused { get; internal set; } = true;

    /// <summary>True from the moment the quit notifications begin.</summary>
    public static bool IsQuitting { get; internal set; }

    internal static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to quit at the end of this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void Reset(string dataFolder)
    {
        DataFolder = dataFolder;
        IsFocused = true;
        IsQuitting = false;
        QuitRequested = false;
    }
}
