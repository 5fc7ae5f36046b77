using System.Text.Json.Nodes;
using Engine.Json;
using Engine.Platform;
using Engine.Resources;

namespace Cribbage.Services;

/// <summary>
/// The identifiers and addresses of the outside services, settings of the build read from the resource
/// "Settings/Services". A missing or unreadable file, or a missing value, leaves the value empty: an empty
/// token sends nothing and an empty address is never asked.
/// </summary>
public sealed record ServiceSettings
{
    public const string ResourceName = "Settings/Services";

    private static ServiceSettings? current;

    /// <summary>The settings of this build, read on first use; tests may replace them.</summary>
    public static ServiceSettings Current
    {
        get => current ??= Load(Resources.LoadText(ResourceName));
        set => current = value;
    }

    public string AttributionAppToken { get; init; } = string.Empty;

    /// <summary>The attribution token of each win milestone, by the milestone's event name.</summary>
    public IReadOnlyDictionary<string, string> MilestoneTokens { get; init; } = new Dictionary<string, string>();

    /// <summary>The page the network check fetches.</summary>
    public string NetworkProbe { get; init; } = string.Empty;

    /// <summary>The API key of the second analytics service.</summary>
    public string SessionAnalyticsKey { get; init; } = string.Empty;

    public AdSettings Ads { get; init; } = new();

    public string MilestoneToken(string eventName) => MilestoneTokens.GetValueOrDefault(eventName, string.Empty);

    /// <summary>Reads the settings from their text; null or unreadable text gives empty settings.</summary>
    public static ServiceSettings Load(string? text)
    {
        if (text is null)
        {
            Log.Warning($"The resource {ResourceName} is missing; attribution, the network check and ads are off.");
            return new ServiceSettings();
        }

        try
        {
            var json = JsonTree.ParseObject(text);
            var attribution = json["attribution"] as JsonObject;
            return new ServiceSettings
            {
                AttributionAppToken = ReadText(attribution?["appToken"]),
                MilestoneTokens = ReadMap(attribution?["milestoneTokens"] as JsonObject),
                NetworkProbe = ReadText(json["networkProbe"]),
                SessionAnalyticsKey = ReadText((json["sessionAnalytics"] as JsonObject)?["apiKey"]),
                Ads = AdSettings.Read(json["ads"] as JsonObject),
            };
        }
        catch (JsonFormatException exception)
        {
            Log.Warning($"The resource {ResourceName} cannot be read ({exception.Message}); attribution, the network check and ads are off.");
            return new ServiceSettings();
        }
    }

    internal static string ReadText(JsonNode? node) => JsonTree.TryGetString(node, out var value) ? value.Trim() : string.Empty;

    internal static Dictionary<string, string> ReadMap(JsonObject? json) =>
        json?.ToDictionary(pair => pair.Key, pair => ReadText(pair.Value), StringComparer.Ordinal) ?? new Dictionary<string, string>();
}
