using Cribbage.App.Core;
using Engine.Json;
using Engine.Objects;
using Engine.Platform;
using EngineTime = Engine.Time.Time;

namespace Cribbage.App.Data;

/// <summary>
/// Keeps one instance of each saved record for the life of the application, read from the preference
/// store on first request or made fresh, and writes the dirty ones: every <see cref="saveCD"/> seconds of
/// game time, when the application loses focus and when it quits. After every pass the store's file is
/// written, so a pass is on disk when it ends.
/// </summary>
/// <remarks>
/// It runs first in every frame and keeps answering while the application quits, because the quit
/// pass itself needs the records.
/// </remarks>
[ExecutionOrder(-1000)]
public class DataManager : MonoSingleton<DataManager>
{
    /// <summary>Seconds of game time between two timed save passes.</summary>
    public const float saveCD = 8f;

    private readonly Dictionary<Type, GameDataBase> dataDic = new();

    /// <summary>Seconds of game time left until the next timed save pass.</summary>
    public float timer { get; private set; } = saveCD;

    /// <summary>The store key of a record class: its simple name followed by ".json".</summary>
    public static string TypePath<T>()
        where T : GameDataBase => TypePath(typeof(T));

    public static string TypePath(GameDataBase data) => TypePath(data.GetType());

    /// <summary>The cached record of class T, loaded or made on the first request.</summary>
    public T GetData<T>()
        where T : GameDataBase, new() => LoadData<T>();

    /// <summary>
    /// The cached record of class T; when none is cached, the stored one, or a fresh one when none is
    /// stored or the stored text cannot be read (that text is then kept under a backup key).
    /// </summary>
    public T LoadData<T>()
        where T : GameDataBase, new()
    {
        if (dataDic.TryGetValue(typeof(T), out var cached))
        {
            return (T)cached;
        }

        var data = Read<T>();
        data.Init();
        dataDic.Add(typeof(T), data);
        return data;
    }

    /// <summary>Replaces the cached record of class T by a fresh one and writes it at once.</summary>
    public void ClearData<T>()
        where T : GameDataBase, new()
    {
        var data = new T();
        data.Init();
        dataDic[typeof(T)] = data;
        data.ForceSave();
    }

    public void SetDirty<T>()
        where T : GameDataBase
    {
        if (dataDic.TryGetValue(typeof(T), out var data))
        {
            data.SetDirty();
        }
    }

    public void SaveData<T>()
        where T : GameDataBase, new() => GetData<T>().Save();

    public void ForceSaveData<T>()
        where T : GameDataBase, new() => GetData<T>().ForceSave();

    /// <summary>Writes every cached record that is dirty, then the store's file.</summary>
    public void AllSave() => SavePass(data => data.Save());

    /// <summary>Writes every cached record, dirty or not, then the store's file.</summary>
    public void ForceAllSave() => SavePass(data => data.ForceSave());

    /// <summary>The per-frame step: counts down the game time of the frame (0 while the game clock is stopped).</summary>
    public void Tick(float gameDeltaTime)
    {
        timer -= gameDeltaTime;
        if (timer < 0f)
        {
            timer = saveCD;
            AllSave();
        }
    }

    protected override bool AnswersDuringQuit => true;

    protected override void Update() => Tick(EngineTime.DeltaTime);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            AllSave();
        }
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        AllSave();
    }

    private static string TypePath(Type type) => type.Name + ".json";

    private static T Read<T>()
        where T : GameDataBase, new()
    {
        var key = TypePath<T>();
        if (!SaveTool.HasKey(key))
        {
            return new T();
        }

        try
        {
            return JsonCodec.FromJson<T>(SaveTool.GetString(key));
        }
        catch (JsonFormatException e)
        {
            Log.Warning($"The saved record {SaveTool.Describe(key)} could not be read ({e.Message}); it was kept as {SaveTool.KeepAside(key)} and the record starts from its defaults.");
            return new T();
        }
    }

    // One record that cannot be written must not keep the others from being saved.
    private void SavePass(Action<GameDataBase> save)
    {
        foreach (var data in dataDic.Values)
        {
            try
            {
                save(data);
            }
            catch (Exception e)
            {
                Log.Error($"Saving {TypePath(data)} failed: {e}");
            }
        }

        SaveTool.Save();
    }
}
