using System.Text;
using System.Text.Json;
using Cribbage.Services.ConfigUtility;

namespace Cribbage.Services;

/// <summary>
/// The local advertising configuration handed to the library at start: for the banner, the interstitial
/// and the rewarded ad, the units to try in order, the mediation layer's first, then the ad network's.
/// The unit ids are settings of the build; the text is written by a JSON writer, so no id can break its form.
/// </summary>
public sealed class LocalConfigCreator(AdSettings settings) : ILocalConfigCreator
{
    public const int BannerValid = 30;

    public LocalConfigCreator()
        : this(ServiceSettings.Current.Ads)
    {
    }

    public string CreateLocalConfig()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("ad");
            Format(json, "banner", () =>
            {
                Unit(json, "max", settings.Unit("bannerMax"), banner: true);
                Unit(json, "google", NetworkUnit("bannerNetwork1"), banner: true, bid: 0.6);
                Unit(json, "google", NetworkUnit("bannerNetwork2"), banner: true, bid: 0.3);
            });
            Format(json, "inter", () =>
            {
                Unit(json, "max", settings.Unit("interMax"));
                Unit(json, "google", NetworkUnit("interNetwork"));
            });
            Format(json, "_rewarded", () =>
            {
                Unit(json, "max", settings.Unit("rewardedMax"));
                Unit(json, "google", NetworkUnit("rewardedNetwork"));
            });
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>An ad network unit: the publisher id, "/", the unit number.</summary>
    private string NetworkUnit(string role) => settings.PublisherId + "/" + settings.Unit(role);

    private static void Format(Utf8JsonWriter json, string name, Action units)
    {
        json.WriteStartObject(name);
        json.WriteString("type", "priority");
        json.WriteStartArray("ad");
        units();
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void Unit(Utf8JsonWriter json, string type, string id, bool banner = false, double? bid = null)
    {
        json.WriteStartObject();
        json.WriteString("type", type);
        json.WriteString("id", id);
        if (banner)
        {
            json.WriteNumber("valid", BannerValid);
        }

        if (bid is { } value)
        {
            json.WriteNumber("bid", value);
        }

        json.WriteEndObject();
    }
}
