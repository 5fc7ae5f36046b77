using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Runs a sprite's recipe into a texture: painted at twice the size, read back, scaled down with a linear filter
/// (on premultiplied colour, so edges get no dark fringe), given mipmaps and trilinear filtering. The target has no
/// depth buffer, and the rows read back (bottom first, as GL keeps them) are swapped in place rather than copied: the
/// table's background alone is a 2160 x 3840 picture, and every copy of it is 32 MB more at the start. For the same
/// reason the target is let go before the picture is scaled down.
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

    /// <summary>The texture of a finished picture (straight alpha), which it unloads.</summary>
    public static Texture2D ToTexture(Image image)
    {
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
        var width = sprite.Width * factor;
        var height = sprite.Height * factor;
        // Whatever the outer target has queued must land there before a new framebuffer is bound.
        Rlgl.DrawRenderBatchActive();
        var outer = DrawTarget.Capture();
        var target = LoadColourTarget(width, height);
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
        Release(target);
        outer.Restore();
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        FlipRowsInPlace(image);
        if (factor != 1)
        {
            Raylib_cs.Raylib.ImageResize(ref image, sprite.Width, sprite.Height);
        }

        Unpremultiply(image);
        return image;
    }

    /// <summary>A framebuffer with a colour texture only: painting is flat, so a depth buffer would be memory for nothing.</summary>
    private static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.DisableFramebuffer();
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(colour);
            throw new InvalidOperationException($"A {width}x{height} target to paint a sprite into could not be made.");
        }

        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>
    /// Unloads the target and has the driver let its storage go now rather than later: a driver may hold the last
    /// framebuffer drawn to until another one is, and the table's 32 MB target would then still be held while its
    /// picture is scaled down. Clearing a one-pixel target of our own is that other one.
    /// </summary>
    private static void Release(RenderTexture2D target)
    {
        Raylib_cs.Raylib.UnloadRenderTexture(target);
        var next = LoadColourTarget(1, 1);
        Raylib_cs.Raylib.BeginTextureMode(next);
        Raylib_cs.Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Raylib_cs.Raylib.EndTextureMode();
        Raylib_cs.Raylib.UnloadRenderTexture(next);
    }

    /// <summary>Turns the picture's rows top first without a second picture: row by row, through one row's buffer.</summary>
    private static unsafe void FlipRowsInPlace(Image image)
    {
        var stride = image.Width * 4;
        var pixels = (byte*)image.Data;
        var row = new byte[stride];
        for (int top = 0, bottom = image.Height - 1; top < bottom; top++, bottom--)
        {
            var upper = new Span<byte>(pixels + (long)top * stride, stride);
            var lower = new Span<byte>(pixels + (long)bottom * stride, stride);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }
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
