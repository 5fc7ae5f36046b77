namespace Engine.Json;

/// <summary>How the codec writes and reads a value of one declared type.</summary>
internal enum ValueKind
{
    Bool,
    Int32,
    Int64,
    Single,
    Double,
    String,
    Enum,
    List,
    Array,
    Object,
}
