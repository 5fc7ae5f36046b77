using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Runs a sprite's recipe into a texture: painted at twice the size, read back, scaled down with a linear filter
/// (on premultiplied colour, so edges get no dark fringe), given mipmaps and trilinear filtering.
/// </summary>
internal static class SpriteRasterizer
{
    private const int Supersample = 2;
    private const int MaxTargetSide = 4096;

    // GL blend constants for the premultiplied "over" blend.
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int FuncAdd = 0x8006;

    public static Texture2D Render(Sprite sprite, FontLibrary fonts)
    {
        var image = RenderImage(sprite, fonts);
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>The painted picture as an image with straight alpha, at the sprite's size.</summary>
    public static Image RenderImage(Sprite sprite, FontLibrary fonts)
    {
        var factor = Math.Max(sprite.Width, sprite.Height) * Supersample <= MaxTargetSide ? Supersample : 1;
        // Whatever the outer target has queued must land there before a new framebuffer is bound.
        Rlgl.DrawRenderBatchActive();
        var outer = DrawTarget.Capture();
        var target = Raylib_cs.Raylib.LoadRenderTexture(sprite.Width * factor, sprite.Height * factor);
        Raylib_cs.Raylib.BeginTextureMode(target);
        Raylib_cs.Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        var painter = new RaylibPainter(sprite.Width, sprite.Height, factor, fonts);
        try
        {
            sprite.Paint(painter);
            painter.Finish();
        }
        finally
        {
            Raylib_cs.Raylib.EndBlendMode();
            Rlgl.EnableBackfaceCulling();
            Raylib_cs.Raylib.EndTextureMode();
        }

        var image = Raylib_cs.Raylib.LoadImageFromTexture(target.Texture);
        Raylib_cs.Raylib.UnloadRenderTexture(target);
        outer.Restore();
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib_cs.Raylib.ImageFlipVertical(ref image);
        if (factor != 1)
        {
            Raylib_cs.Raylib.ImageResize(ref image, sprite.Width, sprite.Height);
        }

        Unpremultiply(image);
        return image;
    }

    private static unsafe void Unpremultiply(Image image)
    {
        var pixels = (byte*)image.Data;
        var count = image.Width * image.Height;
        for (var i = 0; i < count; i++)
        {
            var p = pixels + i * 4;
            var a = p[3];
            if (a is 0 or 255)
            {
                continue;
            }

            p[0] = (byte)Math.Min(255, p[0] * 255 / a);
            p[1] = (byte)Math.Min(255, p[1] * 255 / a);
            p[2] = (byte)Math.Min(255, p[2] * 255 / a);
        }
    }
}
