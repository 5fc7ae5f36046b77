namespace Engine.Json;

/// <summary>
/// Saves a non-public field (or, as <c>[field: Saved]</c>, the backing field of an auto-property).
/// Public fields are saved without it; <see cref="NonSerializedAttribute"/> keeps a public field out.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute
{
}
