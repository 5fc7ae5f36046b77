using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// What a backend draws the scene with. Everything arrives in canvas units (1080 x 1920, y down) in the
/// order it is to be painted; geometry is worked out before it gets here, so the same scene draws the
/// same way on every backend.
/// </summary>
public interface IRenderSurface
{
    /// <summary>Triangles, three vertices each, textured with the sprite (plain colour when there is none).</summary>
    void DrawTriangles(Sprite? sprite, ReadOnlySpan<RenderVertex> vertices, DrawEffect effect);

    /// <summary>
    /// One line of characters in one face and size. <paramref name="placement"/> maps the text's own space (its
    /// top-left at the origin, one unit per canvas unit before any turn or scale) onto the canvas. Every character
    /// gets the four colours at its own corners.
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, FontId font, float size, Matrix3x2 placement, CornerColors colors);

    /// <summary>A captured texture on a quad whose corners are given clockwise from the top-left.</summary>
    void DrawTexture(RenderTexture texture, ReadOnlySpan<Vector2> corners, Core.Color tint);

    /// <summary>Limits what follows to a region of the canvas; null lifts the limit.</summary>
    void SetClip(Rect? clip);
}
