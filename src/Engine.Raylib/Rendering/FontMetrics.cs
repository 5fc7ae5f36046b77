using Engine.Rendering;
using Engine.UI;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Character widths and line heights of the loaded fonts, in the units of the size asked for: what the
/// glyphs advance when they are drawn, so a laid-out text and its drawing agree to the unit.
/// </summary>
public sealed class FontMetrics(FontLibrary fonts) : ITextMetrics
{
    public float Advance(char character, FontId font, float size)
    {
        if (character is '\u200B' or '\n')
        {
            return 0f;
        }

        var glyphs = fonts.Glyphs(font);
        return glyphs.Advance(glyphs.Index(character == '\u00A0' ? ' ' : character)) * size / fonts.BaseSize;
    }

    /// <summary>A line is the font's size: from the top of its tallest letters to the bottom of its lowest.</summary>
    public float LineHeight(FontId font, float size) => size;
}
