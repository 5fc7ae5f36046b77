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

    // Written from signal handlers too, so every frame must see it fresh.
    private static volatile bool quitRequested;

    internal static bool QuitRequested => quitRequested;

    /// <summary>Asks the host to quit at the end of this frame; safe to call from any thread.</summary>
    public static void Quit() => quitRequested = true;

    internal static void Reset(string dataFolder)
    {
        DataFolder = dataFolder;
        IsFocused = true;
        IsQuitting = false;
        quitRequested = false;
    }
}
