using Engine.Platform;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Copies of what the window shows: to a PNG file, or into a render texture, taken once the current frame is
/// drawn. Only a backend that draws takes them; headless they are dropped.
/// </summary>
public static class ScreenCapture
{
    private static readonly List<string> Files = new();
    private static readonly List<(RenderTexture Target, Rect Area)> Textures = new();

    /// <summary>Set by a backend that draws frames and serves the requests.</summary>
    internal static bool Served { get; set; }

    /// <summary>Writes the frame being drawn to a PNG file once it is complete.</summary>
    public static void CaptureScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (!Served)
        {
            Log.Warning($"Nothing is drawn, so no screenshot is written to {path}.");
            return;
        }

        Files.Add(path);
    }

    /// <summary>Copies a region of the canvas, once this frame is drawn, into the texture (stretched to its size).</summary>
    public static void CaptureIntoTexture(RenderTexture target, Rect canvasArea)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Served)
        {
            Textures.Add((target, canvasArea));
        }
    }

    internal static IReadOnlyList<string> PendingFiles => Files;

    internal static IReadOnlyList<(RenderTexture Target, Rect Area)> PendingTextures => Textures;

    internal static void ClearPending()
    {
        Files.Clear();
        Textures.Clear();
    }
}
