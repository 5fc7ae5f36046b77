namespace Engine.Rendering;

/// <summary>Shader values for one renderer, read before the shared material's own values.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);

    public bool IsEmpty => values.Count == 0;

    public void SetFloat(string name, float value) => values[name] = value;

    public void SetInt(string name, int value) => values[name] = value;

    public float GetFloat(string name) => values.GetValueOrDefault(name);

    public int GetInt(string name) => (int)values.GetValueOrDefault(name);

    public bool TryGet(string name, out float value) => values.TryGetValue(name, out value);

    public void Clear() => values.Clear();

    /// <summary>Copies every value of another block into this one.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        foreach (var (name, value) in other.values)
        {
            values[name] = value;
        }
    }
}
