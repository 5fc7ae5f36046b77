using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Json;

/// <summary>
/// The JSON object model for resources and loose key-value texts: parse leniently, write compactly, and
/// read a member as a number or a string whichever way the node was made.
/// </summary>
public static class JsonTree
{
    // Generous for any hand-written resource, yet far from what would overflow the stack of the
    // recursive node operations.
    private const int LenientMaxDepth = 1024;

    private static readonly JsonDocumentOptions LenientOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = LenientMaxDepth,
    };

    private static readonly JsonSerializerOptions CompactOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = false,
    };

    /// <summary>Parses a text whose top level is an object; comments and trailing commas are allowed.</summary>
    /// <exception cref="JsonFormatException">The text is not JSON or its top level is not an object.</exception>
    public static JsonObject ParseObject(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            return JsonNode.Parse(text, documentOptions: LenientOptions) as JsonObject
                ?? throw new JsonFormatException("The JSON text is not an object.");
        }
        catch (JsonException e)
        {
            throw new JsonFormatException($"Not a readable JSON text: {e.Message}", e);
        }
    }

    /// <summary>The node as one line of JSON, with only the escapes JSON requires.</summary>
    public static string ToText(JsonNode node) => node.ToJsonString(CompactOptions);

    /// <summary>The number the node holds, truncated toward zero and held within the range of an int.</summary>
    public static bool TryGetInt(JsonNode? node, out int value)
    {
        value = 0;
        if (!TryGetNumberText(node, out var raw))
        {
            return false;
        }

        if (!int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
        {
            var number = double.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
            value = (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
        }

        return true;
    }

    public static bool TryGetFloat(JsonNode? node, out float value)
    {
        value = 0f;
        return TryGetNumberText(node, out var raw) && float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    public static bool TryGetString(JsonNode? node, out string value)
    {
        value = string.Empty;
        if (node is not JsonValue json || json.GetValueKind() != JsonValueKind.String)
        {
            return false;
        }

        value = json.GetValue<string>();
        return true;
    }

    // A parsed node and one made from a CLR value convert differently; their JSON text is the one
    // form both share.
    private static bool TryGetNumberText(JsonNode? node, out string raw)
    {
        raw = string.Empty;
        if (node is not JsonValue json || json.GetValueKind() != JsonValueKind.Number)
        {
            return false;
        }

        raw = json.ToJsonString();
        return true;
    }
}
