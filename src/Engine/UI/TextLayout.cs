using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Characters placed on lines. Lines break at line breaks and, when wrapping, after the last space that
/// keeps the line within the width (a word longer than the width breaks between characters). A no-break
/// space keeps its neighbours together. Characters of different sizes on one line stand on its bottom.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(IReadOnlyList<LaidOutGlyph> glyphs, IReadOnlyList<TextLine> lines)
    {
        Glyphs = glyphs;
        Lines = lines;
        Height = lines.Count == 0 ? 0f : lines[^1].Top + lines[^1].Height;
        Width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
    }

    /// <summary>Every character, line breaks included, in text order.</summary>
    public IReadOnlyList<LaidOutGlyph> Glyphs { get; }

    /// <summary>At least one line, empty for an empty text.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; }

    /// <summary>How many characters other than line breaks there are: the steps a typewriter reveals.</summary>
    public int RevealableCount => Glyphs.Count(g => g.Character != '\n');

    public static TextLayout Build(IReadOnlyList<TextSpan> spans, TextSettings settings, ITextMetrics metrics)
    {
        var glyphs = new List<LaidOutGlyph>();
        var lines = new List<TextLine>();
        var lineStart = 0;
        var x = 0f;
        var lastSpace = -1;

        void EndLine(int endExclusive)
        {
            lines.Add(new TextLine(lineStart, endExclusive - lineStart, 0f, 0f, 0f));
            lineStart = endExclusive;
            x = 0f;
            lastSpace = -1;
        }

        foreach (var span in spans)
        {
            var font = span.Style.Bold ? Emboldened(settings.Font) : settings.Font;
            var size = span.Style.Size ?? settings.Size;
            foreach (var c in span.Text)
            {
                if (c == '\n')
                {
                    glyphs.Add(new LaidOutGlyph(c, font, size, span.Style.Color, x, 0f, 0f, lines.Count));
                    EndLine(glyphs.Count);
                    continue;
                }

                var advance = metrics.Advance(c == '\u00A0' ? ' ' : c, font, size);
                var breaksHere = c is ' ' or '\t' or '\u200B';
                if (settings.Wrap && !breaksHere && x + advance > settings.Width + 0.01f && glyphs.Count > lineStart)
                {
                    if (lastSpace >= lineStart)
                    {
                        var carried = lastSpace + 1;
                        EndLine(carried);
                        for (var i = carried; i < glyphs.Count; i++)
                        {
                            glyphs[i] = glyphs[i] with { X = x };
                            x += glyphs[i].Advance;
                        }
                    }
                    else
                    {
                        EndLine(glyphs.Count);
                    }
                }

                if (breaksHere)
                {
                    lastSpace = glyphs.Count;
                }

                glyphs.Add(new LaidOutGlyph(c, font, size, span.Style.Color, x, advance, 0f, lines.Count));
                x += advance;
            }
        }

        lines.Add(new TextLine(lineStart, glyphs.Count - lineStart, 0f, 0f, 0f));
        return new TextLayout(glyphs, Measure(glyphs, lines, settings, metrics));
    }

    /// <summary>The face a bold tag switches to.</summary>
    public static FontId Emboldened(FontId font) => font == FontId.Regular ? FontId.Bold : font;

    private static List<TextLine> Measure(List<LaidOutGlyph> glyphs, List<TextLine> lines, TextSettings settings, ITextMetrics metrics)
    {
        var measured = new List<TextLine>(lines.Count);
        var top = 0f;
        for (var index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            var tallest = 0f;
            var width = 0f;
            for (var i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
            {
                var g = glyphs[i];
                tallest = MathF.Max(tallest, metrics.LineHeight(g.Font, g.Size));
                if (g.Character is not (' ' or '\t' or '\n' or '\u200B'))
                {
                    width = g.X + g.Advance;
                }
            }

            if (line.GlyphCount == 0 || tallest == 0f)
            {
                tallest = metrics.LineHeight(settings.Font, settings.Size);
            }

            for (var i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
            {
                var g = glyphs[i];
                glyphs[i] = g with { Top = tallest - metrics.LineHeight(g.Font, g.Size), Line = index };
            }

            var height = tallest * settings.LineSpacing;
            measured.Add(new TextLine(line.FirstGlyph, line.GlyphCount, top, height, width));
            top += height;
        }

        return measured;
    }
}
