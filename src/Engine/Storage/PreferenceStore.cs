using Engine.Platform;

namespace Engine.Storage;

/// <summary>
/// The persistent key-value store of ints, floats and strings, kept in one JSON file in the data folder
/// with a copy beside it. Values live in memory and reach the file on <see cref="Save"/>, which replaces
/// the file and then its copy atomically.
/// A key holds one value of one type; reading it as another type gives the default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private static PreferenceStore? current;

    // Platform stand-ins call back on their own threads; a lock keeps a save from reading a half-made change.
    private readonly object gate = new();
    private readonly Dictionary<string, object> values;
    private bool changed;

    /// <summary>
    /// Opens the store of the folder. A damaged file is kept aside as it was; the values it still holds load,
    /// the copy gives back the others it has, and the mended values are written at once.
    /// </summary>
    public PreferenceStore(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        DataFolder = Path.GetFullPath(dataFolder);
        FilePath = Path.Combine(DataFolder, FileName);
        values = PreferenceFile.Load(FilePath, out var recovered);
        if (recovered)
        {
            changed = true;
            Save();
        }
    }

    /// <summary>The store of the running program, set by the host at start-up.</summary>
    public static PreferenceStore Current
    {
        get => current ?? throw new InvalidOperationException("No preference store is open: the host sets PreferenceStore.Current at start-up.");
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string DataFolder { get; }

    public string FilePath { get; }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            changed |= values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            changed |= values.Count > 0;
            values.Clear();
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>
    /// Writes the values to the file when they changed since the last write. A failure is logged and the
    /// values stay pending, so the next save tries again.
    /// </summary>
    /// <returns>False when the file could not be written.</returns>
    public bool Save()
    {
        lock (gate)
        {
            if (!changed)
            {
                return true;
            }

            try
            {
                PreferenceFile.Write(FilePath, values);
                changed = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The preferences could not be written to {FilePath}: {e.Message}");
                return false;
            }
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values[key] = value;
            changed = true;
        }
    }
}
