namespace Engine.Rendering;

/// <summary>How a backend shades what it draws.</summary>
public enum DrawEffect
{
    /// <summary>The sprite times the vertex colour.</summary>
    None,

    /// <summary>The sprite's brightness only, then the vertex colour: the grey shader's look.</summary>
    Grey,
}
