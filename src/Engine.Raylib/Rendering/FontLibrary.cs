using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The game's three typefaces, loaded once at a large size with smooth filtering so that text stays clean when it
/// is drawn smaller. Glyphs cover ASCII, the suit symbols and the few punctuation marks the game's texts use.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Text is measured and drawn with no extra space between letters.</summary>
    public const float Spacing = 0f;

    private static readonly Dictionary<FontId, string> Files = new()
    {
        [FontId.Regular] = "DejaVuSans.ttf",
        [FontId.Bold] = "DejaVuSans-Bold.ttf",
        [FontId.SerifBold] = "DejaVuSerif-Bold.ttf",
    };

    private readonly Dictionary<FontId, Font> fonts = [];
    private readonly Dictionary<FontId, GlyphTable> glyphs = [];
    private readonly List<string> edition = [];

    /// <summary>Loads every font from <paramref name="folder"/>; needs an open window.</summary>
    public FontLibrary(string? folder = null, int baseSize = 112)
    {
        folder ??= DefaultFolder;
        BaseSize = baseSize;
        var codepoints = Codepoints.ToArray();
        foreach (var (id, file) in Files)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"font {id} not found", path);
            }

            var info = new FileInfo(path);
            edition.Add(FormattableString.Invariant($"{file}:{info.Length}:{info.LastWriteTimeUtc.Ticks}:{baseSize}"));
            var font = Raylib_cs.Raylib.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
            Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            fonts[id] = font;
            glyphs[id] = new GlyphTable(font);
        }
    }

    /// <summary>Tells these fonts from others: the files' names, lengths and times, and the size they are loaded at.</summary>
    public IReadOnlyList<string> Edition => edition;

    /// <summary>The fonts folder beside the program: assets/fonts.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>ASCII, the four suits, and the marks the game's texts use beyond ASCII.</summary>
    public static IReadOnlyList<int> Codepoints { get; } =
    [
        .. Enumerable.Range(32, 95),
        0x2660, 0x2665, 0x2666, 0x2663, // ♠ ♥ ♦ ♣
        0x2664, 0x2661, 0x2662, 0x2667, // outlined suits
        0x00B7, 0x2013, 0x2014, 0x00D7, 0x2022, 0x2026, // · – — × • …
        0x2192, 0x2212, 0x2264, 0x2265, 0x00B0, 0x2018, 0x2019, 0x201C, 0x201D, // → − ≤ ≥ ° ‘ ’ “ ”
    ];

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    public Font Get(FontId id) => fonts[id];

    public GlyphTable Glyphs(FontId id) => glyphs[id];

    /// <summary>The width and height of one line of text at a font size, in the same units as the size.</summary>
    public Vector2 Measure(string text, FontId id, float size) =>
        string.IsNullOrEmpty(text) ? new Vector2(0f, size) : Raylib_cs.Raylib.MeasureTextEx(fonts[id], text, size, Spacing);

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            Raylib_cs.Raylib.UnloadFont(font);
        }

        fonts.Clear();
        glyphs.Clear();
    }
}
