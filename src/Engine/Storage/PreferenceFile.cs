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
/// <remarks>
/// Damage to one value must cost only that value, so the file is made to be read in pieces: every key
/// stands on a line of its own, which parses alone when the rest of the file does not, and every write
/// also replaces a copy beside the file (<see cref="CopyPath"/>), which gives back whatever the damaged
/// lines held. A damaged file is kept aside for inspection, never deleted.
/// </remarks>
internal static class PreferenceFile
{
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    /// <summary>The copy that every write leaves beside the file.</summary>
    public static string CopyPath(string path) => path + ".copy";

    /// <summary>
    /// The stored values, or none when neither the file nor its copy is there. A file that cannot be read
    /// whole is copied aside; its readable lines load, and what they lack comes from the copy.
    /// </summary>
    /// <param name="recovered">True when the file was damaged or missing, so the values should be written again.</param>
    public static Dictionary<string, object> Load(string path, out bool recovered)
    {
        recovered = false;
        var copy = CopyPath(path);
        var (values, problems) = Read(path);
        if (problems.Count == 0 && File.Exists(path))
        {
            return values;
        }

        if (!File.Exists(path) && !File.Exists(copy))
        {
            return values;
        }

        var aside = File.Exists(path) ? CopyAside(path) : null;
        var (spare, spareProblems) = Read(copy);

        // A whole copy is the last write in full, so it knows the damaged values better than the damaged
        // file; a damaged copy only fills in what the file lost.
        var (first, second) = spareProblems.Count == 0 ? (spare, values) : (values, spare);
        var fromCopy = spare.Keys.Where(key => ReferenceEquals(first, spare) || !values.ContainsKey(key)).Order(StringComparer.Ordinal).ToList();
        foreach (var (key, value) in second)
        {
            first.TryAdd(key, value);
        }

        recovered = true;
        Log.Warning(Report(path, aside, problems, copy, fromCopy, spareProblems));
        return first;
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
        AtomicFile.WriteAllText(CopyPath(path), text.ToString());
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

    /// <summary>The values of a file, and what in it could not be read; a missing file holds nothing and is no problem.</summary>
    private static (Dictionary<string, object> values, List<string> problems) Read(string path)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var problems = new List<string>();
        if (!File.Exists(path))
        {
            return (values, problems);
        }

        string text;
        try
        {
            text = File.ReadAllText(path, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            // Bytes that are no text spoil only their lines: the rest is read as it stands.
            text = TryReadLoosely(path, problems, e.Message);
        }

        try
        {
            ReadWhole(text, values, problems);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            problems.Add($"the file is no JSON object ({e.Message})");
            values.Clear();
            ReadLines(text, values, problems);
        }

        return (values, problems);
    }

    private static string TryReadLoosely(string path, List<string> problems, string reason)
    {
        problems.Add($"the file could not be read as text ({reason})");
        try
        {
            return Encoding.UTF8.GetString(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"the file could not be read at all ({e.Message})");
            return "";
        }
    }

    private static void ReadWhole(string text, Dictionary<string, object> values, List<string> problems)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the file does not hold a JSON object");
        }

        foreach (var entry in root.EnumerateObject())
        {
            Take(entry, values, problems);
        }
    }

    /// <summary>Each line that holds one whole key and its value, as the file is written, is read on its own.</summary>
    private static void ReadLines(string text, Dictionary<string, object> values, List<string> problems)
    {
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.Trim().TrimStart('{').TrimEnd('}', ',', ' ', '\r', '\t');
            if (line.Length == 0)
            {
                continue;
            }

            try
            {
                using var document = JsonDocument.Parse("{" + line + "}}");
                foreach (var entry in document.RootElement.EnumerateObject())
                {
                    Take(entry, values, problems);
                }
            }
            catch (JsonException)
            {
                problems.Add($"line {number} ({Excerpt(line)}) could not be read");
            }
        }
    }

    private static void Take(JsonProperty entry, Dictionary<string, object> values, List<string> problems)
    {
        try
        {
            values[entry.Name] = ParseValue(entry);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            problems.Add(e.Message);
        }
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

    // Damaged bytes are often control characters, which a log line must not carry.
    private static string Excerpt(string line)
    {
        var shown = new string(line.Take(40).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return line.Length <= 40 ? shown : shown + "...";
    }

    private static string Report(string path, string? aside, List<string> problems, string copy, List<string> fromCopy, List<string> spareProblems)
    {
        var text = new StringBuilder();
        text.Append(aside is null
            ? $"The preference file {path} is missing"
            : $"The preference file {path} is damaged ({string.Join("; ", problems)}); it was kept as {aside}, and its readable values were loaded");
        text.Append(fromCopy.Count > 0
            ? $"; {string.Join(", ", fromCopy)} came back from the copy {copy}"
            : $"; the copy {copy} gave nothing back");
        if (spareProblems.Count > 0)
        {
            text.Append($", which is damaged too ({string.Join("; ", spareProblems)})");
        }

        text.Append("; every other value starts from its default.");
        return text.ToString();
    }

    private static string? CopyAside(string path)
    {
        var aside = path + ".unreadable";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.unreadable{n}";
        }

        try
        {
            File.Copy(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged preference file {path} could not be kept as {aside} ({e.Message}).");
            return null;
        }
    }
}
