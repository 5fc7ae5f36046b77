using System.Text.Json.Nodes;
using Engine.Json;

namespace Cribbage.Services;

/// <summary>The advertising library's settings of the build: its configuration domain, the publisher, the test devices and the ad units.</summary>
public sealed record AdSettings
{
    /// <summary>The bound of every question put to the library when the settings name none.</summary>
    public const float DefaultQueryTimeoutSeconds = 2f;

    public string ConfigDomain { get; init; } = string.Empty;

    public string PublisherId { get; init; } = string.Empty;

    public IReadOnlyList<string> TestDevices { get; init; } = [];

    /// <summary>The ad units by their role ("bannerMax", "interNetwork" ...).</summary>
    public IReadOnlyDictionary<string, string> Units { get; init; } = new Dictionary<string, string>();

    public float QueryTimeoutSeconds { get; init; } = DefaultQueryTimeoutSeconds;

    public string Unit(string role) => Units.GetValueOrDefault(role, string.Empty);

    internal static AdSettings Read(JsonObject? json) => json is null
        ? new AdSettings()
        : new AdSettings
        {
            ConfigDomain = ServiceSettings.ReadText(json["configDomain"]),
            PublisherId = ServiceSettings.ReadText(json["publisherId"]),
            TestDevices = (json["testDevices"] as JsonArray)?.Select(ServiceSettings.ReadText).Where(id => id.Length > 0).ToList() ?? [],
            Units = ServiceSettings.ReadMap(json["units"] as JsonObject),
            QueryTimeoutSeconds = JsonTree.TryGetFloat(json["queryTimeoutSeconds"], out var seconds) && seconds > 0f ? seconds : DefaultQueryTimeoutSeconds,
        };
}
