namespace Engine.Json;

/// <summary>
/// Lets a record bring its saved fields up to date (a set copying itself into a list) just before the
/// codec writes them.
/// </summary>
public interface IBeforeSerialize
{
    void OnBeforeSerialize();
}
