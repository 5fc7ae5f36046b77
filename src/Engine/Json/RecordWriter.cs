using System.Collections;
using System.Globalization;
using System.Text;

namespace Engine.Json;

/// <summary>
/// Writes a record as one line of JSON with no white space. There are no nulls in the text: an absent
/// string is written as "", an absent list or array as [], an absent record as its defaults.
/// </summary>
internal sealed class RecordWriter
{
    private readonly StringBuilder text = new();
    private int depth;

    public static string Write(object record, TypeShape shape)
    {
        var writer = new RecordWriter();
        writer.WriteObject(record, shape);
        return writer.text.ToString();
    }

    private void WriteValue(object? value, Type type)
    {
        var shape = TypeShape.Of(type);
        switch (shape.Kind)
        {
            case ValueKind.Bool:
                text.Append((bool)value! ? "true" : "false");
                break;
            case ValueKind.Int32:
            case ValueKind.Int64:
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case ValueKind.Single:
                // JSON has no form for NaN or infinity; 0 keeps the rest of the record saveable.
                var single = (float)value!;
                text.Append(float.IsFinite(single) ? JsonText.Number(single) : "0");
                break;
            case ValueKind.Double:
                var number = (double)value!;
                text.Append(double.IsFinite(number) ? JsonText.Number(number) : "0");
                break;
            case ValueKind.String:
                JsonText.AppendString(text, (string?)value ?? string.Empty);
                break;
            case ValueKind.Enum:
                var integer = Convert.ChangeType(value!, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture);
                text.Append(Convert.ToString(integer, CultureInfo.InvariantCulture));
                break;
            case ValueKind.List:
            case ValueKind.Array:
                WriteArray((IEnumerable?)value, shape.ElementType!);
                break;
            default:
                WriteObject(value ?? shape.CreateInstance(), shape);
                break;
        }
    }

    private void WriteArray(IEnumerable? items, Type elementType)
    {
        Enter();
        text.Append('[');
        var first = true;
        foreach (var item in items ?? Array.Empty<object>())
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            WriteValue(item, elementType);
        }

        text.Append(']');
        depth--;
    }

    private void WriteObject(object record, TypeShape shape)
    {
        Enter();
        if (record is IBeforeSerialize hook)
        {
            hook.OnBeforeSerialize();
        }

        text.Append('{');
        var first = true;
        foreach (var field in shape.Fields)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            JsonText.AppendString(text, field.Name);
            text.Append(':');
            WriteValue(field.GetValue(record), field.FieldType);
        }

        text.Append('}');
        depth--;
    }

    // A record that holds itself, or a type whose absent member is written with defaults that hold the
    // same type again, would otherwise recurse until the process dies.
    private void Enter()
    {
        if (++depth > JsonCodec.MaxDepth)
        {
            throw new JsonFormatException($"The record nests deeper than {JsonCodec.MaxDepth} levels.");
        }
    }
}
