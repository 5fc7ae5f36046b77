using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Core.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the scene's triangles and text through the batched immediate mode, in canvas units inside the
/// backend's letterboxed view. A sprite painted for the first time in the middle of the frame leaves the
/// screen's matrices and clip as they were.
/// </summary>
internal sealed class RaylibSurface(SpriteTextureCache textures, FontLibrary fonts, Shader? grey) : IRenderSurface
{
    private const int Triangles = 0x0004;
    private const int Quads = 0x0007;
    private static readonly EngineColor GreyFallback = new(0.55f, 0.55f, 0.55f);

    private readonly Dictionary<RenderTexture, Texture2D> captures = new(ReferenceEqualityComparer.Instance);
    private Letterbox letterbox;
    private Rect? clip;
    private DrawEffect effect;

    /// <summary>Readies the surface for a frame in a window of this letterbox.</summary>
    public void Begin(Letterbox view)
    {
        letterbox = view;
        clip = null;
        effect = DrawEffect.None;
        // Mirrored objects (a card turned past edge-on) wind their triangles the other way; draw both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        UseEffect(DrawEffect.None);
        SetClip(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawTriangles(Sprite? sprite, ReadOnlySpan<RenderVertex> vertices, DrawEffect drawEffect)
    {
        if (vertices.Length < 3)
        {
            return;
        }

        var texture = sprite is null ? Rlgl.GetTextureIdDefault() : Texture(sprite).Id;
        var tint = UseEffect(drawEffect);
        Rlgl.CheckRenderBatchLimit(vertices.Length);
        Begin(Triangles, texture);
        foreach (var v in vertices)
        {
            Color(v.Color * tint);
            Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
            Rlgl.Vertex2f(v.Position.X, v.Position.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public unsafe void DrawText(ReadOnlySpan<char> text, FontId fontId, float size, Matrix3x2 placement, CornerColors colors)
    {
        UseEffect(DrawEffect.None);
        var font = fonts.Get(fontId);
        var glyphs = fonts.Glyphs(fontId);
        var scale = size / font.BaseSize;
        var padding = font.GlyphPadding;
        var texture = font.Texture;
        var x = 0f;
        Rlgl.CheckRenderBatchLimit(4 * text.Length);
        Begin(Quads, texture.Id);
        foreach (var c in text)
        {
            if (c is '\u200B' or '\n')
            {
                continue;
            }

            var character = c == '\u00A0' ? ' ' : c;
            var index = glyphs.Index(character);
            if (character != ' ' && character != '\t')
            {
                var rec = font.Recs[index];
                var glyph = font.Glyphs[index];
                var left = x + (glyph.OffsetX - padding) * scale;
                var top = (glyph.OffsetY - padding) * scale;
                var width = (rec.Width + 2 * padding) * scale;
                var height = (rec.Height + 2 * padding) * scale;
                var u0 = (rec.X - padding) / texture.Width;
                var v0 = (rec.Y - padding) / texture.Height;
                var u1 = (rec.X + rec.Width + padding) / texture.Width;
                var v1 = (rec.Y + rec.Height + padding) / texture.Height;
                Corner(new Vector2(left, top), placement, colors.TopLeft, u0, v0);
                Corner(new Vector2(left, top + height), placement, colors.BottomLeft, u0, v1);
                Corner(new Vector2(left + width, top + height), placement, colors.BottomRight, u1, v1);
                Corner(new Vector2(left + width, top), placement, colors.TopRight, u1, v0);
            }

            x += glyphs.Advance(index) * scale;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawTexture(RenderTexture texture, ReadOnlySpan<Vector2> corners, EngineColor tint)
    {
        if (!captures.TryGetValue(texture, out var captured))
        {
            return;
        }

        UseEffect(DrawEffect.None);
        Begin(Quads, captured.Id);
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, new(1f, 0f), Vector2.One, new(0f, 1f)];
        foreach (var i in (ReadOnlySpan<int>)[0, 3, 2, 1])
        {
            Color(tint);
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void SetClip(Rect? value)
    {
        clip = value;
        var window = new Rect(letterbox.Offset.X, letterbox.Offset.Y, letterbox.Size.X, letterbox.Size.Y);
        var area = value is { } canvas
            ? window.Intersect(Rect.FromMinMax(letterbox.ToWindow(canvas.Min), letterbox.ToWindow(canvas.Max)))
            : window;
        // Scissor mode flushes what is queued before it changes the clip.
        var x = (int)MathF.Floor(area.X);
        var y = (int)MathF.Floor(area.Y);
        Raylib_cs.Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(area.XMax) - x, (int)MathF.Ceiling(area.YMax) - y);
    }

    /// <summary>Copies a region of what is drawn so far into the render texture.</summary>
    public unsafe void Capture(RenderTexture target, Rect area)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        var min = letterbox.ToWindow(area.Min);
        var max = letterbox.ToWindow(area.Max);
        Raylib_cs.Raylib.ImageCrop(ref image, new Rectangle(min, max - min));
        Raylib_cs.Raylib.ImageResize(ref image, target.Width, target.Height);
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (captures.TryGetValue(target, out var old))
        {
            Raylib_cs.Raylib.UpdateTexture(old, image.Data);
        }
        else
        {
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            captures[target] = texture;
        }

        Raylib_cs.Raylib.UnloadImage(image);
        target.Version++;
    }

    public void Unload()
    {
        foreach (var texture in captures.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
        }

        captures.Clear();
    }

    /// <summary>Makes the sprite's texture now if it is not made yet, in the middle of a frame, keeping the screen's matrices and clip.</summary>
    public void MakeTexture(Sprite sprite) => Texture(sprite);

    private Texture2D Texture(Sprite sprite)
    {
        if (textures.Contains(sprite))
        {
            return textures.Get(sprite);
        }

        // Painting binds a texture target of its own and leaves the screen's matrices reset: keep them. The
        // screen's clip would cut the painting too, so it is lifted meanwhile.
        Raylib_cs.Raylib.EndScissorMode();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        var texture = textures.Get(sprite);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.DisableBackfaceCulling();
        SetClip(clip);
        if (effect == DrawEffect.Grey && grey is { } shader)
        {
            Raylib_cs.Raylib.BeginShaderMode(shader);
        }

        return texture;
    }

    /// <summary>Switches the shader when the effect changes; answers the tint that stands in for a missing shader.</summary>
    private EngineColor UseEffect(DrawEffect wanted)
    {
        if (wanted != effect)
        {
            effect = wanted;
            if (grey is { } shader)
            {
                if (wanted == DrawEffect.Grey)
                {
                    Raylib_cs.Raylib.BeginShaderMode(shader);
                }
                else
                {
                    Raylib_cs.Raylib.EndShaderMode();
                }
            }
        }

        return wanted == DrawEffect.Grey && grey is null ? GreyFallback : EngineColor.White;
    }

    /// <summary>
    /// Starts a run of vertices on a texture. Changing the primitive starts a new batch entry on the default
    /// texture, so the texture is set again once the primitive is in place.
    /// </summary>
    private static void Begin(int primitive, uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(primitive);
        Rlgl.SetTexture(texture);
    }

    private static void Corner(Vector2 local, Matrix3x2 placement, EngineColor color, float u, float v)
    {
        var p = Vector2.Transform(local, placement);
        Color(color);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Color(EngineColor c) =>
        Rlgl.Color4ub(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
