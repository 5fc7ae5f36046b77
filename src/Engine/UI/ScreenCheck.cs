namespace Engine.UI;

/// <summary>
/// What the player sees of the loaded scenes, for checks of a screen: the visible graphics in the order they
/// are drawn, with their bounds on the canvas, and the texts laid out larger than their box.
/// </summary>
public static class ScreenCheck
{
    /// <summary>Below this alpha a graphic is not seen.</summary>
    public const float SeenAlpha = 0.02f;

    /// <summary>How far a text may pass its box, in canvas units, before it counts as cut.</summary>
    public const float Slack = 1f;

    /// <summary>The graphics drawn now and seen, back to front.</summary>
    public static IReadOnlyList<DrawnGraphic> Drawn()
    {
        var list = new DrawList();
        list.Build();
        var drawn = new List<DrawnGraphic>();
        foreach (var entry in list.Entries)
        {
            if (entry.Drawable is Graphic graphic && entry.Alpha * graphic.Color.A >= SeenAlpha)
            {
                drawn.Add(new DrawnGraphic(graphic, entry.Bounds, entry.Alpha * graphic.Color.A));
            }
        }

        return drawn;
    }

    /// <summary>Whether both are seen and <paramref name="above"/> is drawn after <paramref name="below"/>.</summary>
    public static bool DrawsOver(Graphic above, Graphic below)
    {
        var drawn = Drawn();
        var a = IndexOf(drawn, above);
        var b = IndexOf(drawn, below);
        return a >= 0 && b >= 0 && a > b;
    }

    /// <summary>
    /// The seen texts whose lines need more room than their box gives, where the text does not shrink to fit
    /// (best fit) or cut itself short on purpose: a word too long to wrap counts, as does a wrapped text
    /// running below its box.
    /// </summary>
    public static IReadOnlyList<TextOverflow> OverflowingTexts()
    {
        var cut = new List<TextOverflow>();
        foreach (var drawn in Drawn())
        {
            if (drawn.Graphic is not Text { BestFit: false, Truncate: false } text || string.IsNullOrWhiteSpace(text.Value))
            {
                continue;
            }

            var box = text.RectTransform.Rect;
            var layout = text.CurrentLayout;

            // The last line needs its letters' height, not the gap a following line would keep.
            var size = text.ResolvedFontSize;
            var height = layout.Height - (TextMetrics.Current.LineHeight(text.Font, size) * text.LineSpacing - size);
            if (layout.Width > box.Width + Slack || height > box.Height + Slack)
            {
                cut.Add(new TextOverflow(text, layout.Width, height, box));
            }
        }

        return cut;
    }

    private static int IndexOf(IReadOnlyList<DrawnGraphic> drawn, Graphic graphic)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Graphic == graphic)
            {
                return i;
            }
        }

        return -1;
    }
}
