using System.Text;
using System.Text.Json.Nodes;
using Engine.Json;
using Engine.Platform;
using Engine.Storage;

namespace Cribbage.App.Data;

/// <summary>
/// The one gate to the preference store: single values, the saved records' texts, and JSON objects kept
/// whole under one key.
/// </summary>
public static class SaveTool
{
    private static readonly Dictionary<string, JsonObject> jsonDic = new(StringComparer.Ordinal);

    // The store whose texts jsonDic holds; a host or test that opens another store must not see them.
    private static PreferenceStore? jsonDicStore;

    /// <summary>The application's folder for persistent files.</summary>
    public static string persistentDataPath => Store.DataFolder;

    private static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>Where a key is kept, for a message about its saved value: the key and the store's file.</summary>
    public static string Describe(string key) => $"{key} in {Store.FilePath}";

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static int GetInt(string key) => Store.GetInt(key);

    public static float GetFloat(string key) => Store.GetFloat(key);

    public static string GetString(string key) => Store.GetString(key);

    public static int GetInt(string key, int back) => Store.GetInt(key, back);

    public static float GetFloat(string key, float back) => Store.GetFloat(key, back);

    public static string GetString(string key, string back) => Store.GetString(key, back);

    /// <summary>Writes the store's file if anything changed since it was last written.</summary>
    public static void Save() => Store.Save();

    public static byte[] GetBytes(string text) => Encoding.ASCII.GetBytes(text);

    public static string GetString(byte[] bytes) => Encoding.ASCII.GetString(bytes);

    public static bool HasJson(string key) => HasKey(key);

    /// <summary>
    /// The object stored under the key, parsed once and cached; a new empty object when the key is absent
    /// or was deleted since. A stored text that is no JSON object is kept under a backup key.
    /// </summary>
    public static JsonObject GetJson(string key)
    {
        if (!ReferenceEquals(jsonDicStore, Store))
        {
            jsonDic.Clear();
            jsonDicStore = Store;
        }

        if (jsonDic.TryGetValue(key, out var cached) && HasKey(key))
        {
            return cached;
        }

        var json = HasKey(key) ? Parse(key) : new JsonObject();
        jsonDic[key] = json;
        return json;
    }

    public static void SetJson(string key, JsonObject json)
    {
        jsonDic[key] = json;
        SetString(key, JsonTree.ToText(json));
    }

    public static void DeleteJson(string key)
    {
        DeleteKey(key);
        jsonDic.Remove(key);
    }

    public static bool JsonHasKey(string jsonKey, string argKey) => HasKey(jsonKey) && GetJson(jsonKey).ContainsKey(argKey);

    public static void JsonDeleteKey(string jsonKey, string argKey)
    {
        if (JsonHasKey(jsonKey, argKey))
        {
            var json = GetJson(jsonKey);
            json.Remove(argKey);
            SetJson(jsonKey, json);
        }
    }

    /// <exception cref="JsonFormatException">The member is not a number.</exception>
    public static int JsonGetInt(string jsonKey, string argKey, int back) =>
        !JsonHasKey(jsonKey, argKey) ? back
        : JsonTree.TryGetInt(GetJson(jsonKey)[argKey], out var value) ? value
        : throw TypeError(jsonKey, argKey, "number");

    /// <exception cref="JsonFormatException">The member is not a number.</exception>
    public static float JsonGetFloat(string jsonKey, string argKey, float back) =>
        !JsonHasKey(jsonKey, argKey) ? back
        : JsonTree.TryGetFloat(GetJson(jsonKey)[argKey], out var value) ? value
        : throw TypeError(jsonKey, argKey, "number");

    /// <exception cref="JsonFormatException">The member is not a string.</exception>
    public static string JsonGetString(string jsonKey, string argKey, string back) =>
        !JsonHasKey(jsonKey, argKey) ? back
        : JsonTree.TryGetString(GetJson(jsonKey)[argKey], out var value) ? value
        : throw TypeError(jsonKey, argKey, "string");

    public static void JsonSetInt(string jsonKey, string argKey, int value) => JsonSet(jsonKey, argKey, JsonValue.Create(value));

    public static void JsonSetFloat(string jsonKey, string argKey, float value) => JsonSet(jsonKey, argKey, JsonValue.Create(value));

    public static void JsonSetString(string jsonKey, string argKey, string value) => JsonSet(jsonKey, argKey, JsonValue.Create(value));

    /// <summary>
    /// Moves the text of a key that cannot be read to a backup key of its own ("key.unreadable",
    /// "key.unreadable2", ...), so it is neither lost nor read again.
    /// </summary>
    /// <returns>The backup key.</returns>
    internal static string KeepAside(string key)
    {
        var backup = key + ".unreadable";
        for (var n = 2; HasKey(backup); n++)
        {
            backup = $"{key}.unreadable{n}";
        }

        SetString(backup, GetString(key));
        DeleteKey(key);
        return backup;
    }

    private static void JsonSet(string jsonKey, string argKey, JsonNode value)
    {
        var json = GetJson(jsonKey);
        json[argKey] = value;
        SetJson(jsonKey, json);
    }

    private static JsonObject Parse(string key)
    {
        try
        {
            return JsonTree.ParseObject(GetString(key));
        }
        catch (JsonFormatException e)
        {
            Log.Warning($"The stored text of {Describe(key)} is no JSON object ({e.Message}); it was kept as {KeepAside(key)} and its values start from their defaults.");
            return new JsonObject();
        }
    }

    private static JsonFormatException TypeError(string jsonKey, string argKey, string expected) =>
        new($"Data({jsonKey}:{argKey}) type error,The data not an {expected}");
}
