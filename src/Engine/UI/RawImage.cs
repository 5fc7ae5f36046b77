/*
 * Draws a texture as one tinted quad, handing its world-space corners straight to the surface and
 * leaving the mesh builder unused.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Shows a render texture (a capture of the screen) stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    internal override void Render(IRenderSurface surface, MeshBuilder mesh, in RenderState state)
    {
        if (Texture is null)
        {
            return;
        }

        var rect = RectTransform.Rect;
        var world = state.World;
        // Corners go around the edge, so a 4 by 2 rectangle at the origin gives (0,0), (4,0),
        // (4,2), (0,2) before the transform; another order could cross the sides.
        Span<Vector2> corners =
        [
            Vector2.Transform(rect.Min, world),
            Vector2.Transform(new Vector2(rect.XMax, rect.Y), world),
            Vector2.Transform(rect.Max, world),
            Vector2.Transform(new Vector2(rect.X, rect.YMax), world),
        ];
        var color = DrawColor;
        // Inherited alpha multiplies the graphic's own: 0.5 under 0.5 draws at 0.25.
        surface.DrawTexture(Texture, corners, color with { A = color.A * state.Alpha });
    }
}
