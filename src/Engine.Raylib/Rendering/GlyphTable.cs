using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Where each character's glyph is in a loaded font and how far it moves the pen, looked up by the character
/// itself: the font's own lookup walks every glyph, for every letter of every text drawn each frame.
/// </summary>
public sealed class GlyphTable
{
    private readonly int[] indexByChar;
    private readonly float[] advanceByIndex;
    private readonly int fallback;

    public unsafe GlyphTable(Font font)
    {
        var highest = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            highest = Math.Max(highest, font.Glyphs[i].Value);
        }

        // A character the font lacks shows its question mark, as the font's own lookup does.
        indexByChar = new int[Math.Min(highest, char.MaxValue) + 1];
        Array.Fill(indexByChar, -1);
        advanceByIndex = new float[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            if (glyph.Value is >= 0 and <= char.MaxValue && indexByChar[glyph.Value] < 0)
            {
                indexByChar[glyph.Value] = i;
            }

            advanceByIndex[i] = glyph.AdvanceX == 0 ? font.Recs[i].Width : glyph.AdvanceX;
        }

        fallback = '?' < indexByChar.Length && indexByChar['?'] >= 0 ? indexByChar['?'] : 0;
    }

    /// <summary>The glyph of the character, or the question mark's when the font has none.</summary>
    public int Index(char character) =>
        character < indexByChar.Length && indexByChar[character] is var index and >= 0 ? index : fallback;

    /// <summary>How far the glyph moves the pen at the font's own size.</summary>
    public float Advance(int index) => advanceByIndex[index];
}
