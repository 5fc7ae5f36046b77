using Engine.UI;

namespace Cribbage.App.Effects;

/// <summary>
/// Which characters an underline runs under. Indices count the characters the text lays out (its rich-text
/// tags are not characters); a range is cut at every line end, and each piece runs from its first character
/// that leaves a mark to its last, so spaces and line breaks at either end get no underline (unless the
/// break signs are asked for, which keeps a piece's end where its range ends).
/// </summary>
public static class UnderlineLayout
{
    /// <summary>The (first, last) character of every underline piece of the ranges, in order.</summary>
    public static List<(int First, int Last)> Pieces(TextLayout layout, int visibleCount, IEnumerable<(int A, int B)> ranges, bool ignoreBreakSign = true)
    {
        var pieces = new List<(int, int)>();
        var glyphs = layout.Glyphs;
        var count = Math.Min(visibleCount, glyphs.Count);
        foreach (var (a, b) in ranges)
        {
            var start = Math.Max(Math.Min(a, b), 0);
            var end = Math.Min(Math.Max(a, b), count - 1);
            if (start >= count)
            {
                continue;
            }

            foreach (var line in layout.Lines)
            {
                var first = Math.Max(start, line.FirstGlyph);
                var last = Math.Min(end, line.FirstGlyph + line.GlyphCount - 1);
                while (first <= last && !glyphs[first].IsInk)
                {
                    first++;
                }

                while (ignoreBreakSign && last >= first && !glyphs[last].IsInk)
                {
                    last--;
                }

                if (first <= last)
                {
                    pieces.Add((first, last));
                }
            }
        }

        return pieces;
    }

    /// <summary>How many laid-out characters show when a typewriter reveals <paramref name="maxVisible"/> (below 0: all).</summary>
    public static int VisibleCount(TextLayout layout, int maxVisible)
    {
        if (maxVisible < 0)
        {
            return layout.Glyphs.Count;
        }

        var revealed = 0;
        for (var i = 0; i < layout.Glyphs.Count; i++)
        {
            if (layout.Glyphs[i].Character != '\n' && revealed++ == maxVisible)
            {
                return i;
            }
        }

        return layout.Glyphs.Count;
    }
}
