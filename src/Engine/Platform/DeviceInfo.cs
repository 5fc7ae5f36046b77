using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Facts about the machine for reports and for choosing the language. The system language is read once,
/// when this class is first touched; the program calls <see cref="Capture"/> first thing, before it
/// switches the process to the invariant culture, which would otherwise hide the user's locale.
/// </summary>
public static class DeviceInfo
{
    private const string ModelFile = "/sys/devices/virtual/dmi/id/product_name";

    static DeviceInfo()
    {
        Language = ResolveLanguage(
            Environment.GetEnvironmentVariable("LC_ALL"),
            Environment.GetEnvironmentVariable("LC_MESSAGES"),
            Environment.GetEnvironmentVariable("LANG"),
            CultureInfo.CurrentUICulture.Name);
        Model = ReadModel();
    }

    /// <summary>The system language as a tag such as "en-US".</summary>
    public static string Language { get; }

    /// <summary>The two-letter code of the system language, such as "en".</summary>
    public static string LanguageCode => Language.Split('-')[0].ToLowerInvariant();

    public static string OsDescription => RuntimeInformation.OSDescription;

    /// <summary>The machine's product name, or "Desktop" when it does not say.</summary>
    public static string Model { get; }

    /// <summary>The screen size in pixels, as the backend reports it.</summary>
    public static int ScreenWidth { get; internal set; } = (int)Hosting.ReferenceCanvas.Width;

    public static int ScreenHeight { get; internal set; } = (int)Hosting.ReferenceCanvas.Height;

    /// <summary>Reads the system facts now; does nothing when they were already read.</summary>
    public static void Capture()
    {
    }

    /// <summary>
    /// The language of the first locale variable that names one (LC_ALL, then LC_MESSAGES, then LANG;
    /// "C" and "POSIX" name none), else the culture's, else English.
    /// </summary>
    internal static string ResolveLanguage(string? lcAll, string? lcMessages, string? lang, string cultureName)
    {
        foreach (var value in new[] { lcAll, lcMessages, lang })
        {
            var tag = (value ?? string.Empty).Split('.', '@')[0].Trim().Replace('_', '-');
            if (tag.Length > 0 && tag != "C" && tag != "POSIX")
            {
                return tag;
            }
        }

        return string.IsNullOrEmpty(cultureName) ? "en" : cultureName;
    }

    private static string ReadModel()
    {
        try
        {
            var name = File.Exists(ModelFile) ? File.ReadAllText(ModelFile).Trim() : string.Empty;
            return name.Length > 0 ? name : "Desktop";
        }
        catch (Exception)
        {
            return "Desktop";
        }
    }
}
