using Engine.Rendering;
using Engine.UI;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Character widths and line heights of the loaded fonts, in the units of the size asked for: what the
/// glyphs advance when they are drawn, so a laid-out text and its drawing agree to the unit.
/// </summary>
public sealed class FontMetrics(FontLibrary fonts) : ITextMetrics
{
    private readonly Dictionary<(FontId, char), float> advances = new();

    public float Advance(char character, FontId font, float size)
    {
        if (character is '\u200B' or '\n')
        {
            return 0f;
        }

        if (!advances.TryGetValue((font, character), out var atBase))
        {
            atBase = GlyphAdvance(fonts.Get(font), character == '\u00A0' ? ' ' : character);
            advances[(font, character)] = atBase;
        }

        return atBase * size / fonts.BaseSize;
    }

    /// <summary>A line is the font's size: from the top of its tallest letters to the bottom of its lowest.</summary>
    public float LineHeight(FontId font, float size) => size;

    /// <summary>How far one character moves the pen at the font's own size.</summary>
    internal static unsafe float GlyphAdvance(Raylib_cs.Font font, char character)
    {
        var index = Raylib_cs.Raylib.GetGlyphIndex(font, character);
        var advance = font.Glyphs[index].AdvanceX;
        return advance == 0 ? font.Recs[index].Width : advance;
    }
}
