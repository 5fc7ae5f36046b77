using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;

namespace Cribbage.App.Art;

/// <summary>
/// Every sprite of the game by its stable name (see <see cref="ArtNames"/>); the name is also the sprite's key in
/// a backend's texture cache. Sprites are recipes, so listing them paints nothing.
/// </summary>
public static class ArtLibrary
{
    private static readonly Lazy<Dictionary<string, Sprite>> Sprites = new(Build);

    public static int CardFaceStyleCount => CardFaceArt.Styles.Count;

    public static int CardBackCount => CardBackArt.Count;

    public static int TableCount => TableArt.Count;

    public static int IconCount => IconArt.Count;

    public static IEnumerable<string> Names => Sprites.Value.Keys;

    public static IEnumerable<Sprite> All => Sprites.Value.Values;

    public static Sprite Get(string name) =>
        TryGet(name, out var sprite) ? sprite : throw new KeyNotFoundException($"no sprite named \"{name}\"");

    public static bool TryGet(string name, [MaybeNullWhen(false)] out Sprite sprite) => Sprites.Value.TryGetValue(name, out sprite);

    private static Dictionary<string, Sprite> Build()
    {
        var byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in CardFaceArt.Sprites().Concat(CardCornerArt.Sprites()).Concat(CardBackArt.Sprites()).Concat(TableArt.Sprites()).Concat(IconArt.Sprites()).Concat(BoardArt.Sprites()).Concat(WidgetArt.Sprites()).Concat(SymbolArt.Sprites()))
        {
            if (!byName.TryAdd(sprite.Key, sprite))
            {
                throw new InvalidOperationException($"two sprites are named \"{sprite.Key}\"");
            }
        }

        return byName;
    }
}
