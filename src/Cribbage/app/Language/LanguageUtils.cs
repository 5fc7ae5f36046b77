using Engine.Platform;

namespace Cribbage.App.Language;

/// <summary>The device's own language, for choosing the text language and for the support mail's report.</summary>
public static class LanguageUtils
{
    private static readonly Dictionary<string, MySystemLanguage> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = MySystemLanguage.Afrikaans,
        ["ar"] = MySystemLanguage.Arabic,
        ["eu"] = MySystemLanguage.Basque,
        ["be"] = MySystemLanguage.Belarusian,
        ["bg"] = MySystemLanguage.Bulgarian,
        ["ca"] = MySystemLanguage.Catalan,
        ["cs"] = MySystemLanguage.Czech,
        ["da"] = MySystemLanguage.Danish,
        ["nl"] = MySystemLanguage.Dutch,
        ["en"] = MySystemLanguage.English,
        ["et"] = MySystemLanguage.Estonian,
        ["fo"] = MySystemLanguage.Faroese,
        ["fi"] = MySystemLanguage.Finnish,
        ["fr"] = MySystemLanguage.French,
        ["de"] = MySystemLanguage.German,
        ["el"] = MySystemLanguage.Greek,
        ["he"] = MySystemLanguage.Hebrew,
        ["hu"] = MySystemLanguage.Hungarian,
        ["is"] = MySystemLanguage.Icelandic,
        ["id"] = MySystemLanguage.Indonesian,
        ["in"] = MySystemLanguage.Indonesian,
        ["hr"] = MySystemLanguage.Croatian,
        ["it"] = MySystemLanguage.Italian,
        ["ja"] = MySystemLanguage.Japanese,
        ["ko"] = MySystemLanguage.Korean,
        ["lv"] = MySystemLanguage.Latvian,
        ["lt"] = MySystemLanguage.Lithuanian,
        ["nb"] = MySystemLanguage.Norwegian,
        ["nn"] = MySystemLanguage.Norwegian,
        ["pl"] = MySystemLanguage.Polish,
        ["pt"] = MySystemLanguage.Portuguese,
        ["ro"] = MySystemLanguage.Romanian,
        ["ru"] = MySystemLanguage.Russian,
        ["sr"] = MySystemLanguage.SerboCroatian,
        ["sk"] = MySystemLanguage.Slovak,
        ["sl"] = MySystemLanguage.Slovenian,
        ["es"] = MySystemLanguage.Spanish,
        ["sv"] = MySystemLanguage.Swedish,
        ["th"] = MySystemLanguage.Thai,
        ["tr"] = MySystemLanguage.Turkish,
        ["uk"] = MySystemLanguage.Ukrainian,
        ["vi"] = MySystemLanguage.Vietnamese,
        ["hi"] = MySystemLanguage.Hindi,
        ["ms"] = MySystemLanguage.Malay,
    };

    /// <summary>
    /// Where the device's language code comes from. The device facts read it when the program starts,
    /// before start-up switches the process to the invariant culture, which would hide the user's locale.
    /// </summary>
    internal static Func<string> deviceLanguageCode { get; set; } = () => DeviceInfo.LanguageCode;

    /// <summary>The lower-case language code of the device's locale, such as "fr"; "en" when it cannot be read.</summary>
    public static string GetAndroidLanguageStr()
    {
        string code;
        try
        {
            code = deviceLanguageCode();
        }
        catch (Exception)
        {
            code = string.Empty;
        }

        if (string.IsNullOrWhiteSpace(code))
        {
            Log.Error("GetAndroidLanguageError");
            return "en";
        }

        return code.Trim().ToLowerInvariant();
    }

    /// <summary>The device language of an ISO 639-1 code; Chinese is told apart by the country; unknown codes give English.</summary>
    public static MySystemLanguage StrToSysLanguage(string language, string country)
    {
        var code = (language ?? string.Empty).ToLowerInvariant();
        if (code == "zh")
        {
            var region = (country ?? string.Empty).ToLowerInvariant();
            return region is "hk" or "tw" ? MySystemLanguage.ChineseTW : MySystemLanguage.ChineseSimplified;
        }

        return ByCode.GetValueOrDefault(code, MySystemLanguage.English);
    }
}
