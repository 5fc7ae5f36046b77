/*
 * Checks what SaveTool and CommonData write to the preference store and how they read it back,
 * including absent, mistyped and unreadable values. SaveTool is reached through static members, so
 * each test depends on its StoreScope having made a fresh store current first; xUnit constructs
 * the class anew for each test, and Dispose then removes the folder. Tests that concern the saved
 * file go through Save and Relaunch, while the others stay within one open store.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Cribbage.App.Data;
using Engine.Json;

namespace Cribbage.Tests.Data;

public class SaveToolTests : IDisposable
{
    private readonly StoreScope store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void AbsentValuesReadAsZeroEmptyOrTheGivenDefault()
    {
        Assert.Equal((0, 0f, ""), (SaveTool.GetInt("k"), SaveTool.GetFloat("k"), SaveTool.GetString("k")));
        Assert.Equal((3, 1.5f, "x"), (SaveTool.GetInt("k", 3), SaveTool.GetFloat("k", 1.5f), SaveTool.GetString("k", "x")));

        // The counter starts from an absent key, so two increments give 2, and reading it by its
        // raw key pins where the property stores it.
        CommonData.InterADShowCount++;
        CommonData.InterADShowCount++;
        Assert.Equal(2, SaveTool.GetInt("InterADShowTimesKey", 0));
    }

    [Fact]
    public void JsonMembersRoundTripThroughTheStore()
    {
        SaveTool.JsonSetInt("cfg", "count", 3);
        SaveTool.JsonSetFloat("cfg", "ratio", 0.1f);
        SaveTool.JsonSetString("cfg", "name", "<b>Ann</b>");
        // Deleting a member that was not there must neither fail nor leave a trace in the text
        // checked below.
        SaveTool.JsonDeleteKey("cfg", "gone");
        SaveTool.Save();
        // Reopening makes the assertions read what reached the file, not what the earlier store
        // held in memory.
        store.Relaunch();

        // Members keep the order in which they were set, 0.1f is written as 0.1, and angle
        // brackets are not escaped.
        Assert.Equal("{\"count\":3,\"ratio\":0.1,\"name\":\"<b>Ann</b>\"}", SaveTool.GetString("cfg"));
        Assert.Equal((3, 0.1f, "<b>Ann</b>"), (SaveTool.JsonGetInt("cfg", "count", -1), SaveTool.JsonGetFloat("cfg", "ratio", -1f), SaveTool.JsonGetString("cfg", "name", "-")));
        // The default is returned both when the object lacks the member and when the whole key is
        // absent.
        Assert.Equal((-1, "-"), (SaveTool.JsonGetInt("cfg", "absent", -1), SaveTool.JsonGetString("absent", "name", "-")));

        SaveTool.JsonDeleteKey("cfg", "count");
        Assert.False(SaveTool.JsonHasKey("cfg", "count"));
        Assert.True(SaveTool.JsonHasKey("cfg", "ratio"));
    }

    [Theory]
    [InlineData("number")]
    [InlineData("string")]
    public void AMemberOfTheWrongTypeIsAnError(string asked)
    {
        // The stored value has the opposite type to the one asked for: text for "number", and 5
        // for "string".
        SaveTool.SetJson("cfg", new JsonObject { ["n"] = asked == "number" ? "text" : 5 });

        // A default covers absence only; a member of the wrong type throws, and the message names
        // both key and member.
        var error = Assert.Throws<JsonFormatException>(() => asked == "number" ? SaveTool.JsonGetInt("cfg", "n", 0) : SaveTool.JsonGetString("cfg", "n", ""));

        Assert.Equal($"Data(cfg:n) type error,The data not an {asked}", error.Message);
    }

    [Fact]
    public void ADeletedKeyGivesAnEmptyObjectThoughAnOlderOneIsCached()
    {
        SaveTool.JsonSetInt("cfg", "a", 1);
        // The reference is taken before the delete, so NotSame can show that the old object, still
        // holding member a, is not handed out again.
        var cached = SaveTool.GetJson("cfg");

        SaveTool.DeleteKey("cfg");

        Assert.NotSame(cached, SaveTool.GetJson("cfg"));
        Assert.Empty(SaveTool.GetJson("cfg"));
    }

    [Fact]
    public void AStoredTextThatIsNoJsonObjectIsKeptAsideAndReadsAsEmpty()
    {
        SaveTool.SetString("cfg", "{\"a\":");

        Assert.Empty(SaveTool.GetJson("cfg"));
        // The raw text is copied under the key plus ".unreadable", and exactly one problem is
        // logged, so the broken value can still be inspected.
        Assert.Equal("{\"a\":", SaveTool.GetString("cfg.unreadable"));
        Assert.Single(store.Problems);
    }

    [Fact]
    public void BytesAreAscii()
    {
        Assert.Equal("Cribbage Support"u8.ToArray(), SaveTool.GetBytes("Cribbage Support"));
        Assert.Equal("31", SaveTool.GetString("31"u8.ToArray()));
    }

    [Fact]
    public void DatesAreStoredInTheInvariantFormAndReadBackUnderAnyCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German dates use dots and ar-SA defaults to another calendar, so writing under one
            // culture and reading under the other fails if either step follows the current
            // culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var install = new DateTime(2024, 12, 31, 23, 5, 9);

            CommonData.FirstInstallTime = install;
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");

            Assert.Equal("12/31/2024 23:05:09", SaveTool.GetString(GameKey.Data.FirstInstallTimeKey));
            Assert.Equal(install, CommonData.FirstInstallTime);
        }
        finally
        {
            // The culture is put back even when an assertion throws, so that later tests on this
            // thread do not inherit it.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("31.12.2024 23:05:09")]
    [InlineData("yesterday")]
    public void AMissingOrUnreadableDateReadsAsTheEarliestDate(string? stored)
    {
        // Null stands for a key that was not written; the other cases store text that cannot be
        // read as a date in the expected form.
        if (stored is not null)
        {
            SaveTool.SetString(GameKey.Data.LastSplashTimeKey, stored);
        }

        Assert.Equal(DateTime.MinValue, CommonData.LastSplashTime);
    }
}
