/*
 * Exercises the language lookup, from device code to the text a widget shows, against a temporary
 * assets folder. The constructor makes the folder, points Resources at it and resets
 * LanguageManager, so a test writes its JSON before it first asks the manager for anything. Some
 * tests call LanguageUtils or LanguageManager directly; others build an inactive label with
 * MakeText and run a frame so that its LanguageText fills the widget. Logged errors and warnings
 * are checked along with the results. Dispose undoes the shared static state, since the manager,
 * the device-language delegate and the event listeners outlive a test instance.
 */
using Cribbage.App.Events;
using Cribbage.App.Language;
using Engine.Objects;

namespace Cribbage.Tests.App;

using Resources = Engine.Resources.Resources;

public sealed class LanguageTests : FrameTest
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so one test's files can neither be read
    /// nor deleted by another.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), "language-tests-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body and the test, so this holds the delegate
    /// as it was before a test replaced it; Dispose puts it back.
    /// </summary>
    private readonly Func<string> deviceLanguage = LanguageUtils.deviceLanguageCode;

    /// <summary>
    /// The reset comes after the folder is set, so nothing loaded for an earlier test can answer
    /// for this one.
    /// </summary>
    public LanguageTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "Languages"));
        Resources.AssetsFolder = assets;
        LanguageManager.Reset();
    }

    /// <summary>
    /// Listeners are cleared because a LanguageText left alive by a test would otherwise still hear
    /// language changes made in later tests.
    /// </summary>
    public override void Dispose()
    {
        LanguageManager.Reset();
        LanguageUtils.deviceLanguageCode = deviceLanguage;
        EventManager.ClearEventListening(EventKey.Language.LanguageChange);
        Directory.Delete(assets, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The rows also fix the special cases: "id" and "in" both give Indonesian, "nb" and "nn" both
    /// give Norwegian, "FR" shows that case is ignored, and an unknown or empty code falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("af", MySystemLanguage.Afrikaans)]
    [InlineData("ar", MySystemLanguage.Arabic)]
    [InlineData("eu", MySystemLanguage.Basque)]
    [InlineData("be", MySystemLanguage.Belarusian)]
    [InlineData("bg", MySystemLanguage.Bulgarian)]
    [InlineData("ca", MySystemLanguage.Catalan)]
    [InlineData("cs", MySystemLanguage.Czech)]
    [InlineData("da", MySystemLanguage.Danish)]
    [InlineData("nl", MySystemLanguage.Dutch)]
    [InlineData("en", MySystemLanguage.English)]
    [InlineData("et", MySystemLanguage.Estonian)]
    [InlineData("fo", MySystemLanguage.Faroese)]
    [InlineData("fi", MySystemLanguage.Finnish)]
    [InlineData("fr", MySystemLanguage.French)]
    [InlineData("de", MySystemLanguage.German)]
    [InlineData("el", MySystemLanguage.Greek)]
    [InlineData("he", MySystemLanguage.Hebrew)]
    [InlineData("hu", MySystemLanguage.Hungarian)]
    [InlineData("is", MySystemLanguage.Icelandic)]
    [InlineData("id", MySystemLanguage.Indonesian)]
    [InlineData("in", MySystemLanguage.Indonesian)]
    [InlineData("hr", MySystemLanguage.Croatian)]
    [InlineData("it", MySystemLanguage.Italian)]
    [InlineData("ja", MySystemLanguage.Japanese)]
    [InlineData("ko", MySystemLanguage.Korean)]
    [InlineData("lv", MySystemLanguage.Latvian)]
    [InlineData("lt", MySystemLanguage.Lithuanian)]
    [InlineData("nb", MySystemLanguage.Norwegian)]
    [InlineData("nn", MySystemLanguage.Norwegian)]
    [InlineData("pl", MySystemLanguage.Polish)]
    [InlineData("pt", MySystemLanguage.Portuguese)]
    [InlineData("ro", MySystemLanguage.Romanian)]
    [InlineData("ru", MySystemLanguage.Russian)]
    [InlineData("sr", MySystemLanguage.SerboCroatian)]
    [InlineData("sk", MySystemLanguage.Slovak)]
    [InlineData("sl", MySystemLanguage.Slovenian)]
    [InlineData("es", MySystemLanguage.Spanish)]
    [InlineData("sv", MySystemLanguage.Swedish)]
    [InlineData("th", MySystemLanguage.Thai)]
    [InlineData("tr", MySystemLanguage.Turkish)]
    [InlineData("uk", MySystemLanguage.Ukrainian)]
    [InlineData("vi", MySystemLanguage.Vietnamese)]
    [InlineData("hi", MySystemLanguage.Hindi)]
    [InlineData("ms", MySystemLanguage.Malay)]
    [InlineData("FR", MySystemLanguage.French)]
    [InlineData("xx", MySystemLanguage.English)]
    [InlineData("", MySystemLanguage.English)]
    public void ALanguageCodeNamesItsDeviceLanguageAndAnUnknownOneEnglish(string code, MySystemLanguage language) =>
        Assert.Equal(language, LanguageUtils.StrToSysLanguage(code, "unknow"));

    /// <summary>
    /// Only "zh" needs the country: "tw" and "hk" give ChineseTW, while "cn" and the unrecognised
    /// "unknow" give ChineseSimplified. The upper-case row shows that both arguments ignore case.
    /// </summary>
    [Theory]
    [InlineData("zh", "unknow", MySystemLanguage.ChineseSimplified)]
    [InlineData("zh", "cn", MySystemLanguage.ChineseSimplified)]
    [InlineData("ZH", "TW", MySystemLanguage.ChineseTW)]
    [InlineData("zh", "hk", MySystemLanguage.ChineseTW)]
    public void ChineseIsToldApartByTheCountry(string code, string country, MySystemLanguage language) =>
        Assert.Equal(language, LanguageUtils.StrToSysLanguage(code, country));

    /// <summary>
    /// The result is English for every row, even where StrToSysLanguage knows the code, as it does
    /// "fr". The empty code differs only in that it also logs an error.
    /// </summary>
    [Theory]
    [InlineData("fr", false)]
    [InlineData("de", false)]
    [InlineData("zh", false)]
    [InlineData("en", false)]
    [InlineData("", true)]
    public void EveryDeviceLanguageShowsTheEnglishTexts(string deviceCode, bool unreadable)
    {
        // Replaces a static delegate, so the change would leak into other tests if Dispose did not
        // restore it.
        LanguageUtils.deviceLanguageCode = () => deviceCode;

        Assert.Equal(LanguageEnum.English, LanguageManager.GetSysLanguage());
        Assert.Equal(unreadable, Errors.Contains("GetAndroidLanguageError"));
    }

    [Fact]
    public void ABackslashNInATextBecomesALineBreakOnlyWhenAsked()
    {
        // In a raw literal the JSON holds two backslashes and an n, which the parser turns into
        // one backslash and an n, not into a line break. Turning that pair into a real break is
        // left to GetText, and only when its flag is true.
        WriteTexts("""{ "two": "Line one\\nLine two", "plain": "One line" }""");

        Assert.Equal("Line one\nLine two", LanguageManager.instance.GetText("two", true));
        Assert.Equal("Line one\\nLine two", LanguageManager.instance.GetText("two", false));
        Assert.Equal("One line", LanguageManager.instance.GetText("plain", true));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The rows are a missing file, JSON cut off in the middle, and a valid file that lacks the
    /// key. All three show the key itself, but only the first two log an error about the resource.
    /// </summary>
    [Theory]
    [InlineData(null, "The text resource Languages/English is missing; its keys show as they are.")]
    [InlineData("{ \"other\": ", "The text resource Languages/English cannot be read")]
    [InlineData("{ \"other\": \"text\" }", null)]
    public void AKeyWithoutATextShowsAsItIsAndIsLogged(string? resource, string? resourceError)
    {
        if (resource != null)
        {
            WriteTexts(resource);
        }

        Assert.Equal("Title_Key", LanguageManager.instance.GetText("Title_Key", true));

        // The missing key is logged in every case. A resource error must be the first entry,
        // because loading fails before the key can be looked up.
        Assert.Contains("not found languagetext key:Title_Key", Errors);
        if (resourceError != null)
        {
            Assert.StartsWith(resourceError, Errors.First());
        }
    }

    [Fact]
    public void ALanguageTheNameListLacksIsLoggedAndNamedAsItIs()
    {
        // The list names English alone, so UnKnow has to fall back to its enum name. Comparing the
        // whole error list also proves that the successful English lookup logged nothing.
        File.WriteAllText(Path.Combine(assets, "Languages", "LanguageNames.json"), """{ "English": "English (UK)" }""");

        Assert.Equal("English (UK)", LanguageManager.instance.GetLanguageName(LanguageEnum.English));
        Assert.Equal("UnKnow", LanguageManager.instance.GetLanguageName(LanguageEnum.UnKnow));
        Assert.Equal(["not found languagename key:UnKnow"], Errors);
    }

    public static TheoryData<Action<LanguageText>, string> Presentations => new()
    {
        { _ => { }, "Deal the cards" },
        { t => t.replaceSpace = true, "Deal\u00A0the\u00A0cards" },
        { t => t.toUpper = true, "DEAL THE CARDS" },
        { t => t.toLower = true, "deal the cards" },
        { t => { t.toLower = true; t.toUpper = true; }, "DEAL THE CARDS" },
    };

    [Theory]
    [MemberData(nameof(Presentations))]
    public void ATextComponentShowsItsKeysTextAsItIsSetUpWhenItStarts(Action<LanguageText> setUp, string shown)
    {
        WriteTexts("""{ "Deal": "Deal the cards" }""");
        var (component, widget) = MakeText("Deal", setUp);

        // The component needs a frame to start and write its text; until then the widget holds the
        // empty string.
        Host.RunFrame();

        Assert.Equal(shown, widget.text);
        // MakeText never assigns component.text, so this shows that the component found the widget
        // on its own game object.
        Assert.Same(widget, component.text);
    }

    /// <summary>
    /// Two arguments fill indexes 0 and 1, so {2} does not fit and the raw text is shown with a
    /// warning. The unclosed brace warns only when there are arguments; with an empty array the
    /// text is shown without being treated as a format.
    /// </summary>
    [Theory]
    [InlineData("Level {0} of {1}", new[] { "3", "50" }, "Level 3 of 50", false)]
    [InlineData("Level {0} of {2}", new[] { "3", "50" }, "Level {0} of {2}", true)]
    [InlineData("Odd {brace", new[] { "3" }, "Odd {brace", true)]
    [InlineData("Odd {brace", new string[0], "Odd {brace", false)]
    public void FormatArgumentsFillTheTextAndATextTheyDoNotFitShowsAsItIs(string text, string[] args, string shown, bool warns)
    {
        // With two dollar signs only doubled braces interpolate, so the single braces of the JSON
        // object stay literal.
        WriteTexts($$"""{ "Level": "{{text}}" }""");
        var (_, widget) = MakeText("Level", t => t.args = args);

        Host.RunFrame();

        Assert.Equal(shown, widget.text);
        // The warning is recognised by the quoted key, which tells a maintainer which text to
        // correct; a bad format must not count as an error.
        Assert.Equal(warns, Warnings.Any(w => w.Contains("\"Level\"", StringComparison.Ordinal)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnEmptyKeyKeepsTheWidgetsText()
    {
        // No text file is written here, so any lookup would log an error. The empty error list
        // therefore proves that an empty key is not looked up at all.
        var (_, widget) = MakeText(string.Empty, _ => { });
        widget.text = "set in the scene";

        Host.RunFrame();

        Assert.Equal("set in the scene", widget.text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AChangeOfLanguageShowsTheTextAgainUntilTheComponentIsDestroyed()
    {
        WriteTexts("""{ "Deal": "Deal the cards" }""");
        var (component, widget) = MakeText("Deal", _ => { });
        Host.RunFrame();

        // Overwriting the widget makes the refresh visible, because the language stays English and
        // the text would otherwise look the same. It also shows that choosing the current language
        // again still notifies the components.
        widget.text = "changed by hand";
        LanguageManager.instance.ChangeLanguage(LanguageEnum.English);
        Assert.Equal("Deal the cards", widget.text);

        EngineObject.Destroy(component.GameObject);
        // The frame lets the destruction take effect before the next change of language. The
        // widget remains readable as a plain object, so a listener that was not removed would show
        // up as a changed text.
        Host.RunFrame();
        widget.text = "changed by hand";
        LanguageManager.instance.ChangeLanguage(LanguageEnum.English);
        Assert.Equal("changed by hand", widget.text);
    }

    [Fact]
    public void TheShippedTextsAndLanguageNamesLoadWithoutErrors()
    {
        // Swaps the temporary folder for the assets beside the test binaries, before the manager
        // is first used and loads its texts.
        Resources.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        var texts = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(Resources.AssetsFolder, "Languages", "English.json")))!.AsObject();

        Assert.NotEmpty(texts);
        // A key that was not found would come back as itself and pass this check, so the empty
        // error list at the end is what proves that each one was found.
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(LanguageManager.instance.GetText(t.Key, true))));
        Assert.Equal("English", LanguageManager.instance.GetLanguageName(LanguageEnum.English));
        Assert.Empty(Errors);
    }

    private void WriteTexts(string json) => File.WriteAllText(Path.Combine(assets, "Languages", "English.json"), json);

    /// <summary>
    /// The owner is inactive while it is put together, so the component does not wake before its
    /// key and settings are in place. Activating it last lets it start with them on the next frame.
    /// </summary>
    private static (LanguageText Component, TextWidget Widget) MakeText(string key, Action<LanguageText> setUp)
    {
        var owner = new GameObject("Label");
        owner.SetActive(false);
        var widget = owner.AddComponent<TextWidget>();
        var component = owner.AddComponent<LanguageText>();
        component.key = key;
        setUp(component);
        owner.SetActive(true);
        return (component, widget);
    }

    /// <summary>A text widget that only holds its text.</summary>
    public sealed class TextWidget : Component, ITextTarget
    {
        public string text { get; set; } = string.Empty;
    }
}
