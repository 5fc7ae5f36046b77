using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The drawing primitives a sprite recipe paints with, in sprite pixels: origin at the top left, y down, angles
/// in degrees turning clockwise on screen from the +x axis. Save and Restore bracket
/// changes of the transform and of the alpha, so a recipe can draw a suit pip turned or mirrored and put things
/// back as they were.
/// </summary>
public interface IPainter
{
    /// <summary>The size of the sprite being painted.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Sets every pixel to the colour, alpha included, whatever the transform.</summary>
    void Clear(Color color);

    void FillRect(RectangleF rect, Fill fill);

    void FillRoundedRect(RectangleF rect, float radius, Fill fill);

    void FillCircle(Vector2 centre, float radius, Fill fill);

    void FillEllipse(Vector2 centre, Vector2 radii, Fill fill);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Fill fill);

    /// <summary>A convex polygon, or one that is wholly seen from the average of its points (a heart, a star).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Fill fill);

    /// <summary>A ring between two radii, or the arc of it from <paramref name="startDegrees"/> over <paramref name="sweepDegrees"/>.</summary>
    void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Fill fill);

    void StrokeRect(RectangleF rect, float thickness, Color color);

    void StrokeRoundedRect(RectangleF rect, float radius, float thickness, Color color);

    void StrokeCircle(Vector2 centre, float radius, float thickness, Color color);

    void StrokeEllipse(Vector2 centre, Vector2 radii, float thickness, Color color);

    /// <summary>A straight stroke with round ends.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>A stroke through the points with mitred joins and round ends.</summary>
    void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color);

    /// <summary>One line of text whose vertical middle is at <paramref name="anchor"/>.</summary>
    void Text(string text, Vector2 anchor, FontId font, float size, Color color, TextAlign align = TextAlign.Centre);

    /// <summary>The width and height one line of text takes at a font size, before any transform.</summary>
    Vector2 MeasureText(string text, FontId font, float size);

    void Save();

    void Restore();

    void Translate(Vector2 offset);

    void Rotate(float degrees);

    void Scale(Vector2 factor);

    /// <summary>Multiplies the alpha of everything painted until the matching Restore.</summary>
    void MultiplyAlpha(float alpha);
}
