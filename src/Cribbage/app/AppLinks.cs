using Engine.Json;
using Engine.Platform;
using Engine.Resources;

namespace Cribbage.App;

/// <summary>
/// The addresses the game sends the player to (support mail, store page, privacy page). They are
/// settings of the build, read from the resource "Settings/Links"; a missing or unreadable file leaves
/// them empty, and an empty address opens nothing.
/// </summary>
public sealed record AppLinks(string SupportEmail, string StoreDetailsPage, string PackageName, string PrivacyPage)
{
    public const string ResourceName = "Settings/Links";

    private static AppLinks? current;

    /// <summary>The links of this build, read on first use; tests may replace them.</summary>
    public static AppLinks Current
    {
        get => current ??= Load(Resources.LoadText(ResourceName));
        set => current = value;
    }

    /// <summary>The store page of the running package: the details page with the package name as its id.</summary>
    public string StorePageUrl =>
        StoreDetailsPage.Length == 0 || PackageName.Length == 0
            ? string.Empty
            : $"{StoreDetailsPage}?id={Uri.EscapeDataString(PackageName)}";

    /// <summary>Reads the links from their settings text; null or unreadable text gives empty links.</summary>
    public static AppLinks Load(string? text)
    {
        if (text is null)
        {
            Log.Warning($"The resource {ResourceName} is missing; the support and store links are off.");
            return new AppLinks(string.Empty, string.Empty, string.Empty, string.Empty);
        }

        try
        {
            var json = JsonTree.ParseObject(text);
            return new AppLinks(
                Read(json, "supportEmail"), Read(json, "storeDetailsPage"), Read(json, "packageName"), Read(json, "privacyPage"));
        }
        catch (JsonFormatException exception)
        {
            Log.Warning($"The resource {ResourceName} cannot be read ({exception.Message}); the support and store links are off.");
            return new AppLinks(string.Empty, string.Empty, string.Empty, string.Empty);
        }
    }

    private static string Read(System.Text.Json.Nodes.JsonObject json, string key) =>
        JsonTree.TryGetString(json[key], out var value) ? value.Trim() : string.Empty;
}
