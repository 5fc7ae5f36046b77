using System.Text.Json.Nodes;
using Engine.Json;
using Engine.Platform;
using Cribbage.App.Events;

namespace Cribbage.App.Language;

using Resources = Engine.Resources.Resources;

/// <summary>
/// The fixed texts of the scenes by key, from the JSON resource "Languages/" + the current language. The
/// current language is decided at the first lookup from the device's language; only English texts
/// exist, so every device shows them. A missing or unreadable resource, and a key it lacks, are logged
/// as errors (a missing key once) and the key itself is shown.
/// </summary>
public sealed class LanguageManager
{
    private const string ResourceFolder = "Languages/";
    private const string LanguageNamesResource = ResourceFolder + "LanguageNames";

    private static LanguageManager? _instance;
    private static LanguageEnum _curLanguage = LanguageEnum.UnKnow;

    private readonly Dictionary<LanguageEnum, JsonObject> jsonDic = new();
    private readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);
    private JsonObject? curJson;
    private JsonObject? _languageNameJson;

    private LanguageManager()
    {
    }

    public static LanguageManager instance => _instance ??= new LanguageManager();

    /// <summary>The current text language, decided from the device's language at the first use.</summary>
    public static LanguageEnum curLanguage
    {
        get
        {
            if (_curLanguage == LanguageEnum.UnKnow)
            {
                _curLanguage = GetSysLanguage();
            }

            return _curLanguage;
        }
    }

    private JsonObject languageNameJson => _languageNameJson ??= LoadResource(LanguageNamesResource);

    /// <summary>
    /// The text of the key in the current language; with <paramref name="replaceLineBreak"/>, each
    /// backslash followed by "n" becomes a line break. A missing key logs an error and gives the key.
    /// </summary>
    public string GetText(string key, bool replaceLineBreak)
    {
        if (!GetJSON().TryGetPropertyValue(key, out var node) || node is null)
        {
            // Once per key: every caption of a missing key would otherwise repeat it at each rebuild.
            if (reportedKeys.Add(key))
            {
                Log.Error("not found languagetext key:" + key);
            }

            return key;
        }

        var text = JsonTree.TryGetString(node, out var value) ? value : JsonTree.ToText(node);
        return replaceLineBreak ? text.Replace("\\n", "\n", StringComparison.Ordinal) : text;
    }

    /// <summary>Switches the text language; every language text shows its text again.</summary>
    public void ChangeLanguage(LanguageEnum language)
    {
        _curLanguage = language;
        curJson = null;
        GameEvents.Language.LanguageChange.Raise();
    }

    /// <summary>The display name of a text language; a name the resource lacks logs an error and is returned as it is.</summary>
    public string GetLanguageName(LanguageEnum language)
    {
        var name = language.ToString();
        if (languageNameJson.TryGetPropertyValue(name, out var node) && JsonTree.TryGetString(node, out var display))
        {
            return display;
        }

        Log.Error("not found languagename key:" + name);
        return name;
    }

    /// <summary>The text language of the device's language: English unless texts exist in that language.</summary>
    internal static LanguageEnum GetSysLanguage()
    {
        var device = LanguageUtils.StrToSysLanguage(LanguageUtils.GetAndroidLanguageStr(), "unknow");
        return Enum.TryParse<LanguageEnum>(device.ToString(), out var language) ? language : LanguageEnum.English;
    }

    /// <summary>Forgets the manager, its resources and the current language, as at start-up.</summary>
    internal static void Reset()
    {
        _instance = null;
        _curLanguage = LanguageEnum.UnKnow;
    }

    private static JsonObject LoadResource(string name)
    {
        var text = Resources.LoadText(name);
        if (text is null)
        {
            Log.Error($"The text resource {name} is missing; its keys show as they are.");
            return new JsonObject();
        }

        try
        {
            return JsonTree.ParseObject(text);
        }
        catch (JsonFormatException exception)
        {
            Log.Error($"The text resource {name} cannot be read ({exception.Message}); its keys show as they are.");
            return new JsonObject();
        }
    }

    private JsonObject GetJSON()
    {
        if (curJson is null)
        {
            var language = curLanguage;
            if (!jsonDic.TryGetValue(language, out curJson))
            {
                curJson = LoadResource(ResourceFolder + language);
                jsonDic[language] = curJson;
            }
        }

        return curJson;
    }
}
