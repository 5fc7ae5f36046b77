/*
 * Passes one value of each kind through TazuEventReporter.Convert and checks that numbers, flags,
 * texts and null come out unchanged, while other types become text.
 */
using Cribbage.Services.ConfigUtility;

namespace Cribbage.Tests.Services.Ads;

public class TazuEventReporterTests
{
    [Fact]
    public void NumbersFlagsAndTextsKeepTheirTypesAndAnythingElseGoesAsText()
    {
        var converted = TazuEventReporter.Convert(new Dictionary<string, object?>
        {
            ["int"] = 3,
            ["long"] = 4L,
            ["float"] = 1.5f,
            ["double"] = 2.25,
            ["bool"] = true,
            ["text"] = "t",
            ["none"] = null,
            ["date"] = new DateTime(2026, 12, 27, 18, 0, 0, DateTimeKind.Utc),
        });

        // The date stands for the other types: its text is month first with a 24-hour clock, the
        // invariant culture's form.
        Assert.Equal(
            [3, 4L, 1.5f, 2.25, true, "t", null, "12/27/2026 18:00:00"],
            new[] { "int", "long", "float", "double", "bool", "text", "none", "date" }.Select(key => converted[key]));
    }
}
