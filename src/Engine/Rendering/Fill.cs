using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What a shape is filled with: one colour, or a gradient from <see cref="From"/> to <see cref="To"/> laid over
/// the shape's bounding box. A radial gradient starts at <see cref="Focus"/> (a fraction of the box) and reaches
/// its outer colour at <see cref="Reach"/> times half the box's longer side, which is the rim for a circle.
/// </summary>
public readonly record struct Fill(GradientKind Kind, Color From, Color To, Vector2 Focus, float Reach)
{
    public static implicit operator Fill(Color color) => Solid(color);

    public static Fill Solid(Color color) => new(GradientKind.None, color, color, new Vector2(0.5f), 1f);

    public static Fill Vertical(Color top, Color bottom) => new(GradientKind.Vertical, top, bottom, new Vector2(0.5f), 1f);

    public static Fill Horizontal(Color left, Color right) => new(GradientKind.Horizontal, left, right, new Vector2(0.5f), 1f);

    public static Fill Radial(Color inner, Color outer, Vector2? focus = null, float reach = 1f) =>
        new(GradientKind.Radial, inner, outer, focus ?? new Vector2(0.5f), reach);

    public bool IsSolid => Kind == GradientKind.None || From == To;

    /// <summary>The colour at a point of a shape whose bounding box is <paramref name="bounds"/>.</summary>
    public Color ColorAt(Vector2 point, RectangleF bounds)
    {
        switch (Kind)
        {
            case GradientKind.Vertical:
                return Color.Lerp(From, To, bounds.Height <= 0f ? 0f : (point.Y - bounds.Top) / bounds.Height);
            case GradientKind.Horizontal:
                return Color.Lerp(From, To, bounds.Width <= 0f ? 0f : (point.X - bounds.Left) / bounds.Width);
            case GradientKind.Radial:
                var centre = new Vector2(bounds.Left + Focus.X * bounds.Width, bounds.Top + Focus.Y * bounds.Height);
                var radius = Reach * MathF.Max(bounds.Width, bounds.Height) / 2f;
                return Color.Lerp(From, To, radius <= 0f ? 1f : Vector2.Distance(point, centre) / radius);
            default:
                return From;
        }
    }
}
