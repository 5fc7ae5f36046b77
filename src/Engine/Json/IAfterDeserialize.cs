namespace Engine.Json;

/// <summary>
/// Lets a record rebuild what it does not save (a set from its saved list) once the codec has read every
/// member of it that the text holds.
/// </summary>
public interface IAfterDeserialize
{
    void OnAfterDeserialize();
}
