using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Json;
using Engine.Platform;

namespace Engine.Storage;

/// <summary>
/// The store's file: one JSON object whose members are the keys, each holding an object with one member
/// that names the value's type: {"SplashTimesKey":{"int":2},"volume":{"float":0.75},"name":{"string":"x"}}.
/// A float that JSON cannot hold as a number (NaN, the infinities) is written as its name in a string.
/// </summary>
internal static class PreferenceFile
{
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    /// <summary>
    /// The stored values, or none when the file is absent. A file that cannot be read is moved aside,
    /// never deleted, so whatever it still holds can be recovered by hand. A readable file with values that
    /// are not is copied aside, and its other values load: one odd entry must not cost all the others.
    /// </summary>
    public static Dictionary<string, object> Load(string path)
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }

        try
        {
            var values = Parse(File.ReadAllText(path, Encoding.UTF8), out var refused);
            if (refused.Count > 0)
            {
                CopyAside(path, string.Join("; ", refused));
            }

            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
        {
            MoveAside(path, e.Message);
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    public static void Write(string path, IReadOnlyDictionary<string, object> values)
    {
        var text = new StringBuilder("{");
        var first = true;
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            text.Append(first ? "\n" : ",\n");
            first = false;
            JsonText.AppendString(text, key);
            text.Append(":{");
            AppendValue(text, value);
            text.Append('}');
        }

        text.Append("\n}\n");
        AtomicFile.WriteAllText(path, text.ToString());
    }

    private static void AppendValue(StringBuilder text, object value)
    {
        switch (value)
        {
            case int number:
                JsonText.AppendString(text, IntTag);
                text.Append(':').Append(number.ToString(CultureInfo.InvariantCulture));
                break;
            case float number:
                JsonText.AppendString(text, FloatTag);
                text.Append(':');
                if (float.IsFinite(number))
                {
                    text.Append(JsonText.Number(number));
                }
                else
                {
                    JsonText.AppendString(text, JsonText.Number(number));
                }

                break;
            default:
                JsonText.AppendString(text, StringTag);
                text.Append(':');
                JsonText.AppendString(text, (string)value);
                break;
        }
    }

    /// <param name="refused">Why each value that could not be read was left out.</param>
    private static Dictionary<string, object> Parse(string text, out List<string> refused)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the file does not hold a JSON object");
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        refused = [];
        foreach (var entry in root.EnumerateObject())
        {
            try
            {
                values[entry.Name] = ParseValue(entry);
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException)
            {
                refused.Add(e.Message);
            }
        }

        return values;
    }

    private static object ParseValue(JsonProperty entry)
    {
        var members = entry.Value.ValueKind == JsonValueKind.Object ? entry.Value.EnumerateObject().ToArray() : [];
        if (members.Length != 1)
        {
            throw new FormatException($"the value of \"{entry.Name}\" is not an object with one typed member");
        }

        var value = members[0].Value;
        return (members[0].Name, value.ValueKind) switch
        {
            (IntTag, JsonValueKind.Number) when value.TryGetInt32(out var number) => number,
            (FloatTag, JsonValueKind.Number) when value.TryGetSingle(out var number) => number,
            (FloatTag, JsonValueKind.String) when float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) => number,
            (StringTag, JsonValueKind.String) => value.GetString()!,
            _ => throw new FormatException($"the value of \"{entry.Name}\" is not a valid {members[0].Name}"),
        };
    }

    private static void MoveAside(string path, string reason)
    {
        var aside = AsideName(path);
        try
        {
            File.Move(path, aside);
            Log.Warning($"The preference file {path} could not be read ({reason}); it was kept as {aside} and the preferences start empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preference file {path} could not be read ({reason}) nor moved aside ({e.Message}); the preferences start empty.");
        }
    }

    private static void CopyAside(string path, string reasons)
    {
        var aside = AsideName(path);
        try
        {
            File.Copy(path, aside);
            Log.Warning($"The preference file {path} holds values that could not be read ({reasons}); they were left out, the file was kept as {aside}, and its other values were loaded.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preference file {path} holds values that could not be read ({reasons}) and could not be copied aside ({e.Message}); they were left out and its other values were loaded.");
        }
    }

    private static string AsideName(string path)
    {
        var aside = path + ".unreadable";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.unreadable{n}";
        }

        return aside;
    }
}
