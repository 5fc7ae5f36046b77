using System.Text.Json;

namespace Engine.Json;

/// <summary>
/// The record codec: a record's saved fields (public fields and fields marked <see cref="SavedAttribute"/>)
/// by field name, base class first and then in declaration order; enumerations as integers; floats in
/// their shortest round-trip form, independent of the current culture. Records may implement
/// <see cref="IBeforeSerialize"/> and <see cref="IAfterDeserialize"/>.
/// </summary>
public static class JsonCodec
{
    /// <summary>How many objects and arrays may nest, in what is written and in what is read.</summary>
    public const int MaxDepth = 32;

    private static readonly JsonDocumentOptions StrictOptions = new() { MaxDepth = MaxDepth };

    /// <exception cref="JsonFormatException">The record nests deeper than <see cref="MaxDepth"/>.</exception>
    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return RecordWriter.Write(record, RecordShape(record.GetType()));
    }

    /// <summary>A <typeparamref name="T"/> made with its defaults, then given every member the text holds.</summary>
    /// <exception cref="JsonFormatException">The text is not JSON, not an object, nests too deep or holds a member of the wrong kind.</exception>
    public static T FromJson<T>(string text)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(text);
        object record = new T();
        try
        {
            using var document = JsonDocument.Parse(text, StrictOptions);
            RecordReader.ReadInto(document.RootElement, record, RecordShape(typeof(T)), "$");
        }
        catch (JsonException e)
        {
            throw new JsonFormatException($"Not a readable JSON text: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // A string with a broken surrogate pair.
            throw new JsonFormatException($"Not a readable JSON text: {e.Message}", e);
        }

        return (T)record;
    }

    private static TypeShape RecordShape(Type type)
    {
        var shape = TypeShape.Of(type);
        return shape.Kind == ValueKind.Object ? shape : throw new ArgumentException($"{type} is not a record: only classes and structs are written and read whole.");
    }
}
