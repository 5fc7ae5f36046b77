/*
 * Checks the JSON text that LocalConfigCreator builds from the publisher id and the named ad units
 * in AdSettings. One test compares the whole document with a golden text, so order, key names and
 * number formats all count; the other parses the result to show that ids are escaped.
 */
using Cribbage.Services;

namespace Cribbage.Tests.Services.Ads;

public class LocalConfigTests
{
    /// <summary>
    /// Shared by both tests. The repeated digits and letters make it plain in the golden text which
    /// unit ended up where.
    /// </summary>
    private static readonly AdSettings Settings = new()
    {
        PublisherId = "ca-app-pub-1234",
        Units = new Dictionary<string, string>
        {
            ["bannerMax"] = "aaaaaaaaaaaaaaaa",
            ["bannerNetwork1"] = "1111111111",
            ["bannerNetwork2"] = "2222222222",
            ["interMax"] = "bbbbbbbbbbbbbbbb",
            ["interNetwork"] = "3333333333",
            ["rewardedMax"] = "cccccccccccccccc",
            ["rewardedNetwork"] = "4444444444",
        },
    };

    [Fact]
    public void TheConfigurationListsTheUnitsOfEachFormatInOrder()
    {
        // In each format the "max" unit comes first with its id unchanged, and the "google" units
        // follow with the publisher id in front: "ca-app-pub-1234" and "3333333333" give
        // "ca-app-pub-1234/3333333333". Only banner entries carry "valid", and only the banner's
        // google entries carry "bid", falling from 0.6 to 0.3.
        const string golden = """
            {
              "ad": {
                "banner": {
                  "type": "priority",
                  "ad": [
                    {
                      "type": "max",
                      "id": "aaaaaaaaaaaaaaaa",
                      "valid": 30
                    },
                    {
                      "type": "google",
                      "id": "ca-app-pub-1234/1111111111",
                      "valid": 30,
                      "bid": 0.6
                    },
                    {
                      "type": "google",
                      "id": "ca-app-pub-1234/2222222222",
                      "valid": 30,
                      "bid": 0.3
                    }
                  ]
                },
                "inter": {
                  "type": "priority",
                  "ad": [
                    {
                      "type": "max",
                      "id": "bbbbbbbbbbbbbbbb"
                    },
                    {
                      "type": "google",
                      "id": "ca-app-pub-1234/3333333333"
                    }
                  ]
                },
                "_rewarded": {
                  "type": "priority",
                  "ad": [
                    {
                      "type": "max",
                      "id": "cccccccccccccccc"
                    },
                    {
                      "type": "google",
                      "id": "ca-app-pub-1234/4444444444"
                    }
                  ]
                }
              }
            }
            """;

        // A raw string takes the line endings of the source file, which depend on the checkout, so
        // both sides are brought to "\n" first.
        Assert.Equal(golden.ReplaceLineEndings("\n"), new LocalConfigCreator(Settings).CreateLocalConfig().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void AnIdThatLooksLikeJsonCannotBreakTheDocument()
    {
        // Unescaped, the quote and brace would close the entry early and open another one. The
        // copy made by "with" leaves the shared settings as they are.
        var creator = new LocalConfigCreator(Settings with { PublisherId = "x\"}, {\"evil\": 1" });

        var json = System.Text.Json.Nodes.JsonNode.Parse(creator.CreateLocalConfig())!;

        // Index 1 is the google entry, the one that contains the publisher id; it must come back
        // character for character.
        Assert.Equal("x\"}, {\"evil\": 1/3333333333", json["ad"]!["inter"]!["ad"]![1]!["id"]!.GetValue<string>());
        Assert.Equal(["banner", "inter", "_rewarded"], json["ad"]!.AsObject().Select(p => p.Key));
    }
}
