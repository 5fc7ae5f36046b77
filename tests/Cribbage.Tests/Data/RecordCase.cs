using Cribbage.App.Data;
using Engine.Json;

namespace Cribbage.Tests.Data;

/// <summary>One record class with a way to set every one of its members away from its default.</summary>
public abstract class RecordCase
{
    /// <summary>Fills the manager's record, saves it, and returns its text and a fresh record's text.</summary>
    public abstract (string Written, string Fresh) FillAndSave(DataManager manager);

    /// <summary>The text of the record as the manager reads it back.</summary>
    public abstract string Reload(DataManager manager);
}

public sealed class RecordCase<T>(Action<T> fill) : RecordCase
    where T : GameDataBase, new()
{
    public override (string Written, string Fresh) FillAndSave(DataManager manager)
    {
        var record = manager.GetData<T>();
        fill(record);
        record.SetDirty();
        manager.AllSave();
        return (SaveTool.GetString(DataManager.TypePath<T>()), JsonCodec.ToJson(new T()));
    }

    public override string Reload(DataManager manager) => JsonCodec.ToJson(manager.GetData<T>());

    public override string ToString() => typeof(T).Name;
}
