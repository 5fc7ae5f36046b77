using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// A 9-slice: the sprite's corners keep their size, its edges stretch along one axis and its centre along
/// both. When the rectangle is smaller than two borders the borders shrink in proportion, so they never overlap.
/// </summary>
public static class SlicedGeometry
{
    /// <param name="scale">Canvas units per sprite pixel of the border.</param>
    public static void Add(MeshBuilder mesh, Rect rect, Sprite sprite, Color color, float scale = 1f)
    {
        var border = sprite.Border;
        var left = border.Left * scale;
        var right = border.Right * scale;
        var top = border.Top * scale;
        var bottom = border.Bottom * scale;
        if (left + right > rect.Width && left + right > 0f)
        {
            var f = rect.Width / (left + right);
            left *= f;
            right *= f;
        }

        if (top + bottom > rect.Height && top + bottom > 0f)
        {
            var f = rect.Height / (top + bottom);
            top *= f;
            bottom *= f;
        }

        ReadOnlySpan<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        ReadOnlySpan<float> ys = [rect.Y, rect.Y + top, rect.YMax - bottom, rect.YMax];
        ReadOnlySpan<float> us = [0f, border.Left / (float)sprite.Width, 1f - border.Right / (float)sprite.Width, 1f];
        ReadOnlySpan<float> vs = [0f, border.Top / (float)sprite.Height, 1f - border.Bottom / (float)sprite.Height, 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                mesh.AddQuad(
                    new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]), color);
            }
        }
    }
}
