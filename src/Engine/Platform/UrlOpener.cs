using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens a URL (a web page, a mailto link) with the system's handler. The URL goes to xdg-open as one
/// argument of its own, never through a shell, so nothing in it can become a command or an option.
/// </summary>
public static class UrlOpener
{
    private static Action<string> opener = OpenWithSystem;

    /// <summary>Opens an absolute URL; anything else is refused with a warning. Failures are logged.</summary>
    public static void Open(string url)
    {
        if (!IsAbsoluteUrl(url))
        {
            Log.Warning($"Not opening \"{url}\": it is not an absolute URL.");
            return;
        }

        try
        {
            opener(url);
        }
        catch (Exception exception)
        {
            Log.Warning($"Could not open {url}: {exception.Message}");
        }
    }

    /// <summary>Replaces how URLs are opened (tests record them instead); null restores the system handler.</summary>
    public static void Use(Action<string>? handler) => opener = handler ?? OpenWithSystem;

    private static bool IsAbsoluteUrl(string? url) =>
        !string.IsNullOrWhiteSpace(url) && !Path.IsPathRooted(url) && Uri.TryCreate(url, UriKind.Absolute, out _);

    private static void OpenWithSystem(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        using var process = Process.Start(start);
    }
}
