/*
 * Walks a parsed element tree by recursion and stores what it finds through reflection. ReadInto
 * goes through an object's members, ReadValue converts each by the kind of its field's type, and
 * nested records and arrays lead back into ReadInto and ReadElements. The path grows on the way
 * down, as in $.items[2].name, only to say where a failure was. There is no depth check here:
 * JsonCodec's parser options bound the nesting before this runs. A failure leaves earlier members
 * already set, so the record must then be dropped, as FromJson does by throwing.
 */
using System.Collections;
using System.Text.Json;

namespace Engine.Json;

/// <summary>
/// Reads a parsed text into a record made with its defaults. Members the record does not have are
/// skipped, members the text lacks (or gives as null) keep their defaults, and a member of the wrong
/// kind fails the whole read, naming where it was.
/// </summary>
internal static class RecordReader
{
    public static void ReadInto(JsonElement element, object record, TypeShape shape, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Mismatch(path, "an object", element);
        }

        foreach (var member in element.EnumerateObject())
        {
            // A name that occurs twice is read twice: the later value wins, but a nested record is
            // read into again, so members from both remain.
            if (member.Value.ValueKind == JsonValueKind.Null || !shape.TryGetField(member.Name, out var field))
            {
                continue;
            }

            var value = ReadValue(member.Value, field.FieldType, field.GetValue(record), $"{path}.{member.Name}");
            // Needed even for a record read in place: GetValue boxes a copy of a struct field, and
            // its changes would be lost without this write.
            field.SetValue(record, value);
        }

        // Nested records have run their own hooks by now, so an outer hook can rely on them.
        if (record is IAfterDeserialize hook)
        {
            try
            {
                hook.OnAfterDeserialize();
            }
            catch (Exception e) when (e is not JsonFormatException)
            {
                // What the text holds can still be wrong for the record (a key saved twice in a map).
                throw new JsonFormatException($"{path} could not be rebuilt from what was read: {e.Message}", e);
            }
        }
    }

    /// <param name="current">The value the member holds now; a nested record is read into it in place.</param>
    private static object? ReadValue(JsonElement element, Type type, object? current, string path)
    {
        var shape = TypeShape.Of(type);
        switch (shape.Kind)
        {
            case ValueKind.Bool:
                return element.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Mismatch(path, "true or false", element),
                };
            case ValueKind.Int32:
                // The kind is tested first because TryGetInt32 throws on anything but a number;
                // for 1.5 or 3000000000 it answers false.
                return IsNumber(element) && element.TryGetInt32(out var int32) ? int32 : throw Mismatch(path, "a 32-bit integer", element);
            case ValueKind.Int64:
                return IsNumber(element) && element.TryGetInt64(out var int64) ? int64 : throw Mismatch(path, "a 64-bit integer", element);
            case ValueKind.Single:
                // A number too large for a float, such as 1e39, can come out as infinity, which is
                // refused here.
                return IsNumber(element) && element.TryGetSingle(out var single) && float.IsFinite(single)
                    ? single
                    : throw Mismatch(path, "a float", element);
            case ValueKind.Double:
                return IsNumber(element) && element.TryGetDouble(out var number) && double.IsFinite(number)
                    ? number
                    : throw Mismatch(path, "a number", element);
            case ValueKind.String:
                return element.ValueKind == JsonValueKind.String ? element.GetString() : throw Mismatch(path, "a string", element);
            case ValueKind.Enum:
                return IsNumber(element) && element.TryGetInt64(out var enumValue)
                    ? Enum.ToObject(type, enumValue)
                    : throw Mismatch(path, "an integer", element);
            case ValueKind.List:
                // A fresh list replaces the default one, so default items are not kept beside
                // those read.
                var list = (IList)Activator.CreateInstance(type)!;
                ReadElements(element, shape.ElementType!, path, item => list.Add(item));
                return list;
            case ValueKind.Array:
                // Gathered first, since an array needs its length when it is created.
                var items = new List<object?>();
                ReadElements(element, shape.ElementType!, path, items.Add);
                var array = Array.CreateInstance(shape.ElementType!, items.Count);
                for (var i = 0; i < items.Count; i++)
                {
                    array.SetValue(items[i], i);
                }

                return array;
            default:
                // Array items arrive with no current value, so each gets an instance of its own.
                var record = current ?? shape.CreateInstance();
                ReadInto(element, record, shape, path);
                return record;
        }
    }

    private static void ReadElements(JsonElement element, Type elementType, string path, Action<object?> add)
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw Mismatch(path, "an array", element);
        }

        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            var itemPath = $"{path}[{index++}]";
            // Unlike a null member, a null item has no default to fall back on: [5,null] fails at
            // index 1.
            if (item.ValueKind == JsonValueKind.Null)
            {
                throw Mismatch(itemPath, "a value", item);
            }

            add(ReadValue(item, elementType, null, itemPath));
        }
    }

    private static bool IsNumber(JsonElement element) => element.ValueKind == JsonValueKind.Number;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions.
    /// </summary>
    private static JsonFormatException Mismatch(string path, string expected, JsonElement found) =>
        new($"{path} should be {expected} but is {found.ValueKind.ToString().ToLowerInvariant()} {Abbreviate(found.GetRawText())}.");

    /// <summary>
    /// Keeps messages short: 41 characters become the first 40 and three dots.
    /// </summary>
    private static string Abbreviate(string raw) => raw.Length <= 40 ? raw : raw[..40] + "...";
}
