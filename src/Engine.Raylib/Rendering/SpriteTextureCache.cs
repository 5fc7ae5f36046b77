using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Textures of sprites by sprite key: each recipe runs the first time its sprite is drawn (unless the store kept its
/// picture from an earlier run) and the texture is kept until the cache is disposed. Needs an open window. Painting
/// binds a render texture of its own, so make the textures a screen needs with <see cref="Prepare"/> before drawing
/// into another render texture.
/// </summary>
public sealed class SpriteTextureCache(FontLibrary fonts, PaintedSpriteStore? store = null) : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = [];

    public int Count => textures.Count;

    public FontLibrary Fonts => fonts;

    /// <summary>Whether the sprite's texture is made already, so drawing it paints nothing.</summary>
    public bool Contains(Sprite sprite) => textures.ContainsKey(sprite.Key);

    public Texture2D Get(Sprite sprite)
    {
        if (!textures.TryGetValue(sprite.Key, out var texture))
        {
            if (store?.TryRead(sprite) is not { } image)
            {
                image = SpriteRasterizer.RenderImage(sprite, fonts);
                store?.Write(sprite, image);
            }

            texture = SpriteRasterizer.ToTexture(image);
            textures[sprite.Key] = texture;
        }

        return texture;
    }

    /// <summary>Makes the textures of these sprites now, outside any drawing, so the frame that shows them paints nothing.</summary>
    public void Prepare(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            Get(sprite);
        }
    }

    /// <summary>The sprite painted into an image (straight alpha) that the caller unloads; for checks and exports.</summary>
    public Image RenderImage(Sprite sprite) => SpriteRasterizer.RenderImage(sprite, fonts);

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
        }

        textures.Clear();
    }
}
