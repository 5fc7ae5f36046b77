using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text in the rectangle: a face at any size, a colour, an alignment, wrapping, line spacing, best fit,
/// rich-text tags (see <see cref="RichText"/>; switched off the text shows exactly as written, for a user's
/// own name), an outline, a four-corner gradient over every character, and a limit on how many characters
/// show for a typewriter. Laid out with <see cref="TextMetrics.Current"/>, again only when something changed.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string value = string.Empty;
    private Cache laidOut;
    private Cache preferredWide;
    private Cache preferredTall;
    private List<Run>? runs;
    private Vector2 runsSpacing;

    // The outline's shifts, worked out once for the outline they were made for rather than every frame.
    private (TextOutline Outline, Vector2[] Offsets)? outlineOffsets;

    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    public FontId Font { get; set; } = FontId.Regular;

    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether long lines wrap at the rectangle's width (otherwise they run past it).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether lines below the rectangle are left out (otherwise they show past it).</summary>
    public bool Truncate { get; set; }

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether the size is the largest from <see cref="BestFitMinSize"/> to <see cref="BestFitMaxSize"/> at which the text fits.</summary>
    public bool BestFit { get; set; }

    public float BestFitMinSize { get; set; } = 10f;

    public float BestFitMaxSize { get; set; } = 40f;

    public bool RichText { get; set; } = true;

    public TextOutline? Outline { get; set; }

    /// <summary>Colours at the four corners of every character, replacing the colour (its alpha still applies).</summary>
    public CornerColors? Gradient { get; set; }

    /// <summary>Whether the colour's own alpha fades a <see cref="Gradient"/>; the layer's alpha always does.</summary>
    public bool GradientTakesAlpha { get; set; } = true;

    /// <summary>
    /// Extra room after every character (x, counted from the start of its line) and below every line (y),
    /// added where the characters are drawn without changing how the text wraps.
    /// </summary>
    public Vector2 CharacterSpacing { get; set; }

    /// <summary>How many characters show from the start (line breaks do not count); below 0 all.</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>The size the text is drawn at: the font size, or the best fit.</summary>
    public float ResolvedFontSize => Layout().Size;

    /// <summary>How many characters a typewriter reveals, one by one, to show the whole text.</summary>
    public int RevealableCount => Layout().Layout.RevealableCount;

    /// <summary>The width of the longest line when nothing wraps, at the font size.</summary>
    public float PreferredWidth => Measured(ref preferredWide, wrap: false).Width;

    /// <summary>The height of every line at the current width (wrapping as set), at the font size.</summary>
    public float PreferredHeight => Measured(ref preferredTall, Wrap).Height;

    /// <summary>The current layout, for callers that place things by the characters (a caret).</summary>
    public TextLayout CurrentLayout => Layout().Layout;

    public void CalculateLayoutInput(Axis axis)
    {
    }

    public float MinSize(Axis axis) => 0f;

    public float PreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    public float FlexibleSize(Axis axis) => -1f;

    public int LayoutPriority => 0;

    /// <summary>Where a caret before character <paramref name="index"/> stands in the object's own space, and how tall it is.</summary>
    public (Vector2 Top, float Height) CaretAt(int index)
    {
        var (layout, _) = Layout();
        var origin = BlockOrigin(layout);
        var glyphs = layout.Glyphs;
        if (glyphs.Count == 0)
        {
            var line = layout.Lines[0];
            return (origin + new Vector2(LineOffset(line), line.Top), line.Height);
        }

        index = Math.Clamp(index, 0, glyphs.Count);
        var at = index < glyphs.Count ? glyphs[index] : glyphs[^1];
        var x = index < glyphs.Count ? at.X : at.X + at.Advance;
        var lineNumber = at.Line;
        if (index == glyphs.Count && at.Character == '\n' && at.Line + 1 < layout.Lines.Count)
        {
            lineNumber++;
            x = 0f;
        }

        var lineOf = layout.Lines[lineNumber];
        var column = Math.Max(0, index - lineOf.FirstGlyph);
        return (origin + new Vector2(LineOffset(lineOf) + x, lineOf.Top) + Spacing(column, lineNumber), lineOf.Height);
    }

    internal override void Render(IRenderSurface surface, MeshBuilder mesh, in RenderState state)
    {
        var (layout, _) = Layout();
        var color = DrawColor;
        var alpha = color.A * state.Alpha;
        var fill = Gradient is not null && !GradientTakesAlpha ? state.Alpha : alpha;
        if (fill <= 0f || layout.Glyphs.Count == 0)
        {
            return;
        }

        var visible = MaxVisibleCharacters < 0 ? int.MaxValue : MaxVisibleCharacters;
        if (Outline is { } outline && outline.Color.A > 0f)
        {
            var shade = CornerColors.Solid(outline.Color with { A = outline.Color.A * alpha });
            if (outlineOffsets?.Outline != outline)
            {
                outlineOffsets = (outline, outline.Offsets());
            }

            foreach (var offset in outlineOffsets.Value.Offsets)
            {
                DrawRuns(surface, state.World, offset, visible, shade, color, alpha);
            }
        }

        DrawRuns(surface, state.World, Vector2.Zero, visible, null, color, fill);
    }

    private CornerColors ColorsOf(Run run, Color color, float alpha)
    {
        if (Gradient is { } gradient)
        {
            return new CornerColors(
                gradient.TopLeft with { A = gradient.TopLeft.A * alpha },
                gradient.TopRight with { A = gradient.TopRight.A * alpha },
                gradient.BottomLeft with { A = gradient.BottomLeft.A * alpha },
                gradient.BottomRight with { A = gradient.BottomRight.A * alpha });
        }

        var own = run.Color is { } tagged ? tagged with { A = tagged.A * alpha } : color with { A = alpha };
        return CornerColors.Solid(own);
    }

    /// <summary>Draws the runs shifted, all in <paramref name="shade"/> when given, else each in its own colours.</summary>
    private void DrawRuns(IRenderSurface surface, Matrix3x2 world, Vector2 shift, int visible, CornerColors? shade, Color color, float alpha)
    {
        foreach (var run in Runs())
        {
            if (run.Reveal >= visible)
            {
                break;
            }

            var shown = Math.Min(run.Text.Length, visible - run.Reveal);
            var placement = Matrix3x2.CreateTranslation(run.Position + shift) * world;
            surface.DrawText(run.Text.AsSpan(0, shown), run.Font, run.Size, placement, shade ?? ColorsOf(run, color, alpha));
        }
    }

    /// <summary>Stretches of one line in one face, size and colour, placed in the object's own space.</summary>
    private List<Run> Runs()
    {
        var (layout, _) = Layout();
        if (runs != null && runsSpacing == CharacterSpacing)
        {
            return runs;
        }

        runsSpacing = CharacterSpacing;
        // Spaced characters each stand apart, so each is a run of its own.
        var apart = CharacterSpacing.X != 0f;

        runs = new List<Run>();
        var origin = BlockOrigin(layout);
        var reveal = 0;
        var text = new StringBuilder();
        var lineIndex = 0;
        foreach (var line in VisibleLines(layout))
        {
            var lineOrigin = origin + new Vector2(LineOffset(line), line.Top);
            var lineNumber = lineIndex++;
            var i = line.FirstGlyph;
            var end = line.FirstGlyph + line.GlyphCount;
            while (i < end)
            {
                var first = layout.Glyphs[i];
                if (first.Character == '\n')
                {
                    i++;
                    continue;
                }

                text.Clear();
                var runReveal = reveal;
                var column = i - line.FirstGlyph;
                while (i < end && layout.Glyphs[i] is var g && g.Character != '\n' && g.Font == first.Font && g.Size == first.Size && g.Color == first.Color
                    && (!apart || text.Length == 0))
                {
                    text.Append(g.Character == '\u00A0' ? ' ' : g.Character);
                    reveal++;
                    i++;
                }

                runs.Add(new Run(text.ToString(), first.Font, first.Size, first.Color, lineOrigin + new Vector2(first.X, first.Top) + Spacing(column, lineNumber), runReveal));
            }
        }

        return runs;
    }

    private Vector2 Spacing(int column, int line) => new(CharacterSpacing.X * column, CharacterSpacing.Y * line);

    private IEnumerable<TextLine> VisibleLines(TextLayout layout)
    {
        var height = RectTransform.Rect.Height;
        foreach (var line in layout.Lines)
        {
            if (Truncate && line.Top + line.Height > height + 0.5f)
            {
                yield break;
            }

            yield return line;
        }
    }

    private Vector2 BlockOrigin(TextLayout layout)
    {
        var rect = RectTransform.Rect;
        var shownHeight = VisibleLines(layout).Sum(l => l.Height);
        return new Vector2(rect.X, rect.Y + (rect.Height - shownHeight) * Alignment.Vertical());
    }

    private float LineOffset(TextLine line) => (RectTransform.Rect.Width - line.Width) * Alignment.Horizontal();

    private (TextLayout Layout, float Size) Layout()
    {
        var rect = RectTransform.Rect;
        var key = new Key(value, RichText, Font, FontSize, BestFit, BestFitMinSize, BestFitMaxSize, Wrap, LineSpacing, rect.Width, rect.Height, Alignment, Truncate, TextMetrics.Generation);
        if (laidOut.Layout != null && laidOut.Key == key)
        {
            return (laidOut.Layout, laidOut.Size);
        }

        var spans = Spans();
        var size = BestFit ? FitSize(spans, rect) : FontSize;
        laidOut = new Cache(key, LayOut(spans, size, rect.Width, Wrap), size);
        runs = null;
        return (laidOut.Layout!, size);
    }

    private TextLayout Measured(ref Cache cache, bool wrap)
    {
        var width = RectTransform.Rect.Width;
        var key = new Key(value, RichText, Font, FontSize, false, 0f, 0f, wrap, LineSpacing, wrap ? width : 0f, 0f, TextAnchor.UpperLeft, false, TextMetrics.Generation);
        if (cache.Layout == null || cache.Key != key)
        {
            cache = new Cache(key, LayOut(Spans(), FontSize, width, wrap), FontSize);
        }

        return cache.Layout!;
    }

    private IReadOnlyList<TextSpan> Spans() =>
        RichText ? UI.RichText.Parse(value) : [new TextSpan(value, new TextStyle(false, null, null))];

    private TextLayout LayOut(IReadOnlyList<TextSpan> spans, float size, float width, bool wrap)
    {
        // Tag sizes scale with the size best fit chose, so a line keeps its proportions.
        var scale = FontSize > 0f ? size / FontSize : 1f;
        var scaled = scale == 1f ? spans : spans.Select(s => s.Style.Size is { } own ? s with { Style = s.Style with { Size = own * scale } } : s).ToList();
        return TextLayout.Build(scaled, new TextSettings(Font, size, width, wrap, LineSpacing), TextMetrics.Current);
    }

    /// <summary>The largest whole size in the range at which every line fits the rectangle.</summary>
    private float FitSize(IReadOnlyList<TextSpan> spans, Rect rect)
    {
        var low = (int)MathF.Ceiling(BestFitMinSize);
        var high = (int)MathF.Floor(MathF.Max(BestFitMinSize, BestFitMaxSize));
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var layout = LayOut(spans, mid, rect.Width, Wrap);
            if (layout.Height <= rect.Height + 0.01f && layout.Width <= rect.Width + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    private readonly record struct Key(
        string Text, bool Rich, FontId Font, float Size, bool BestFit, float Min, float Max, bool Wrap, float Spacing,
        float Width, float Height, TextAnchor Alignment, bool Truncate, int Metrics);

    private readonly record struct Cache(Key Key, TextLayout? Layout, float Size);

    private readonly record struct Run(string Text, FontId Font, float Size, Color? Color, Vector2 Position, int Reveal);
}
