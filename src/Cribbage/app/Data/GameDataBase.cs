using Engine.Json;

namespace Cribbage.App.Data;

/// <summary>
/// Base of every saved record. A record is stored as the JSON of its saved members under the key of its
/// class (<see cref="DataManager.TypePath(GameDataBase)"/>); its values live in <see cref="DataVal{T}"/>
/// cells, which mark the record dirty when they change, so a save pass writes only what changed.
/// </summary>
public abstract partial class GameDataBase
{
    /// <summary>True while the record holds changes that are not yet written. Never saved.</summary>
    public bool isDirty { get; private set; }

    /// <summary>Binds every cell of the record to it, in declaration order. Runs once per record object.</summary>
    public abstract void Init();

    /// <summary>Marks the record after a list, a set or a plain member was changed in place.</summary>
    public void SetDirty() => isDirty = true;

    public void OnSave() => isDirty = false;

    public void Save()
    {
        if (isDirty)
        {
            ForceSave();
        }
    }

    public void ForceSave()
    {
        SaveTool.SetString(DataManager.TypePath(this), JsonCodec.ToJson(this));
        isDirty = false;
    }

    /// <summary>Binds the given cells to this record; a record's <see cref="Init"/> lists all of its cells.</summary>
    protected void InitCells(params ICell[] cells)
    {
        foreach (var cell in cells)
        {
            cell.Init(this);
        }
    }

    /// <summary>A cell as its record binds it, whatever its value type.</summary>
    protected internal interface ICell
    {
        void Init(GameDataBase baseData);
    }
}
