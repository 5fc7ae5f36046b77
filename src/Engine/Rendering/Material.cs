namespace Engine.Rendering;

/// <summary>
/// A shader by name (see <see cref="ShaderNames"/>) with values for its properties. Renderers share a
/// material and put their own values in a <see cref="MaterialPropertyBlock"/>.
/// </summary>
public sealed class Material
{
    private readonly MaterialPropertyBlock values = new();

    public Material(string shaderName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(shaderName);
        ShaderName = shaderName;
    }

    public string ShaderName { get; }

    public void SetFloat(string name, float value) => values.SetFloat(name, value);

    public float GetFloat(string name) => values.GetFloat(name);

    public bool HasProperty(string name) => values.TryGet(name, out _);

    /// <summary>A property's value: the block's when it has one, else the material's, else the fallback.</summary>
    public float Read(string name, MaterialPropertyBlock? block, float fallback)
    {
        if (block != null && block.TryGet(name, out var own))
        {
            return own;
        }

        return values.TryGet(name, out var shared) ? shared : fallback;
    }

    /// <summary>How a backend shades with this material and these per-renderer values.</summary>
    public static DrawEffect EffectOf(Material? material, MaterialPropertyBlock? block) =>
        material is { ShaderName: ShaderNames.Grey } && material.Read(ShaderNames.GreyOn, block, 1f) != 0f
            ? DrawEffect.Grey
            : DrawEffect.None;
}
