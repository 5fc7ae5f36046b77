using Engine.Core;

namespace Engine.Rendering;

/// <summary>The four colours of a gradient laid over a rectangle, or over every character of a text.</summary>
public readonly record struct CornerColors(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public static CornerColors Solid(Color color) => new(color, color, color, color);

    public static CornerColors Vertical(Color top, Color bottom) => new(top, top, bottom, bottom);

    public static CornerColors Horizontal(Color left, Color right) => new(left, right, left, right);

    public bool IsSolid => TopLeft == TopRight && TopLeft == BottomLeft && TopLeft == BottomRight;

    /// <summary>Every corner times a tint.</summary>
    public CornerColors Tinted(Color tint) => new(TopLeft * tint, TopRight * tint, BottomLeft * tint, BottomRight * tint);
}
