namespace Engine.Json;

/// <summary>
/// A text that is not JSON, is not the shape the record expects, or nests too deep; or a record that
/// cannot be written. The one failure a caller of the codec has to catch.
/// </summary>
public sealed class JsonFormatException : Exception
{
    public JsonFormatException(string message)
        : base(message)
    {
    }

    public JsonFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
