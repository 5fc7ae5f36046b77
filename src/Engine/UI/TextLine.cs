namespace Engine.UI;

/// <summary>One line as laid out: its glyphs, its top from the top of the text, its height and its width without trailing spaces.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Top, float Height, float Width);
