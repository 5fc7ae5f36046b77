/*
 * Checks text layout and drawing: line breaking, preferred sizes, best fit, alignment, styled
 * runs, outline and gradient. Make creates a text on the shared canvas, and the tests then read
 * its layout directly or call Draw to look at the recorded runs. Where no font size is set it is
 * 36, so a regular character is 18 wide.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

// Headless metrics: a regular character is half the size wide, a bold one 0.6 of it, a line 1.2 times the size.
public class TextTests : EngineTest
{
    private readonly Canvas canvas;

    public TextTests() => canvas = Ui.Canvas("canvas");

    /// <summary>
    /// At 18 per character, "one two" takes 126 and the whole phrase 234, so 200 forces a break. A
    /// word wider than its box is split: five letters take 90 of 100, six would take 108. A
    /// zero-width space offers a break without showing a gap.
    /// </summary>
    [Theory]
    [InlineData("one two three", 200f, new[] { "one two", "three" })]
    [InlineData("one\u00A0two three", 150f, new[] { "one\u00A0two", "three" })]
    [InlineData("abcdefghij", 100f, new[] { "abcde", "fghij" })]
    [InlineData("up\ndown", 1000f, new[] { "up\n", "down" })]
    [InlineData("hi\u200Bthere", 100f, new[] { "hi\u200B", "there" })]
    public void LinesBreakAtSpacesAndLineBreaksAndNowhereElse(string value, float width, string[] lines)
    {
        var text = Make(value, new Vector2(width, 500f));

        var layout = text.CurrentLayout;
        // Rebuilds each line from its range of glyphs. Trailing spaces are trimmed, but a line
        // break stays on the line it ends.
        var actual = layout.Lines.Select(l => string.Concat(layout.Glyphs.Skip(l.FirstGlyph).Take(l.GlyphCount).Select(g => g.Character)).TrimEnd(' '));
        Assert.Equal(lines, actual);
    }

    [Fact]
    public void PreferredSizesMeasureTheTextAtItsSize()
    {
        var text = Make("<b>ab</b>cd\nxyz and more", new Vector2(100f, 10f));
        text.FontSize = 20f;

        // The width is that of the longest unwrapped line, "xyz and more" with 12 characters of
        // 10, whatever the box. The first line is just 2 x 12 + 2 x 10 = 44.
        Assert.Equal(12f * 10f, text.PreferredWidth, 3);
        // The height does follow the box width: 120 does not go into 100, so "more" wraps and
        // makes a third line.
        Assert.Equal(3 * 24f, text.PreferredHeight, 3);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        var text = Make("twelve chars", new Vector2(240f, 100f));
        text.BestFit = true;
        text.BestFitMinSize = 10f;
        text.BestFitMaxSize = 80f;
        text.Wrap = false;

        // 12 characters of half the size in 240 units: size 40.
        Assert.Equal(40f, text.ResolvedFontSize);

        text.Value = "a much longer line of text that must wrap";
        text.Wrap = true;
        var size = text.ResolvedFontSize;
        Assert.True(text.CurrentLayout.Height <= 100f && text.CurrentLayout.Width <= 240f);
        // Shows that the chosen size is the largest: with best fit off, one unit more must
        // overflow in height or width.
        text.FontSize = size + 1f;
        text.BestFit = false;
        Assert.True(text.CurrentLayout.Height > 100f || text.CurrentLayout.Width > 240f);
    }

    [Fact]
    public void AlignmentPlacesEachLineInTheRectangle()
    {
        var text = Make("ab\nabcd", new Vector2(400f, 300f));
        text.FontSize = 20f;
        text.Alignment = TextAnchor.LowerRight;
        var surface = Draw();

        // Lines 24 high: the block of 48 stands on the bottom (300); each line ends at the right edge (400).
        Assert.Equal([(380f, 252f), (360f, 276f)], surface.Texts.Select(t => (t.Placement.M31, t.Placement.M32)));
    }

    [Fact]
    public void RichTextCanBeSwitchedOffForAUsersName()
    {
        var text = Make("<b>Eve</b>", new Vector2(400f, 100f));
        text.RichText = false;

        Assert.Equal("<b>Eve</b>", Draw().Texts.Single().Text);
    }

    [Fact]
    public void TagColoursSizesAndFacesSplitTheDrawnRuns()
    {
        var text = Make("a <color=#FF0000>red</color> <b>bold</b> <size=72>big</size>", new Vector2(1000f, 200f));

        // Red is tested with green at 0 as well, because white also has a full red channel.
        var runs = Draw().Texts.Select(t => (t.Text, t.Font, t.Size, Red: t.Colors.TopLeft.R == 1f && t.Colors.TopLeft.G == 0f)).ToList();

        // A run ends wherever the style changes, so the plain spaces between tags become runs of
        // their own.
        Assert.Equal([("a ", FontId.Regular, 36f, false), ("red", FontId.Regular, 36f, true), (" ", FontId.Regular, 36f, false),
            ("bold", FontId.Bold, 36f, false), (" ", FontId.Regular, 36f, false), ("big", FontId.Regular, 72f, false)], runs);
    }

    [Fact]
    public void OutlineAndGradientAreDrawnUnderAndOverTheGlyphs()
    {
        var text = Make("go", new Vector2(400f, 100f));
        text.Alpha = 0.5f;
        text.Outline = new TextOutline(Engine.Core.Color.Black, new Vector2(3f), Rings: 2, FirstSamples: 4, SampleIncrement: 2);
        text.Gradient = CornerColors.Vertical(new Engine.Core.Color(1f, 1f, 0f), new Engine.Core.Color(1f, 0.5f, 0f));

        var texts = Draw().Texts;

        // The first ring has 4 copies and the second 4 + 2 = 6; the glyphs themselves come last,
        // on top.
        Assert.Equal(4 + 6 + 1, texts.Count);
        // The outline copies fade with the text's alpha of 0.5, although the outline colour is
        // opaque.
        Assert.All(texts.Take(10), t => Assert.Equal(Engine.Core.Color.Black with { A = 0.5f }, t.Colors.TopLeft));
        Assert.Equal(new Engine.Core.Color(1f, 0.5f, 0f, 0.5f), texts[^1].Colors.BottomRight);
    }

    /// <summary>
    /// The gradient colours are opaque, so the drawn alpha is 0.5 when the text's own alpha is
    /// applied and 1 when it is not.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void AGradientTakesTheTextsOwnAlphaOnlyWhenAsked(bool takesAlpha, float drawnAlpha)
    {
        var text = Make("go", new Vector2(400f, 100f));
        text.Alpha = 0.5f;
        text.Gradient = CornerColors.Vertical(new Engine.Core.Color(1f, 1f, 0f), new Engine.Core.Color(1f, 0.5f, 0f));
        text.GradientTakesAlpha = takesAlpha;

        Assert.Equal(drawnAlpha, Assert.Single(Draw().Texts).Colors.TopLeft.A);
    }

    private Text Make(string value, Vector2 size)
    {
        var text = Ui.Rect("text", canvas, Vector2.Zero, size).Add<Text>();
        text.Value = value;
        return text;
    }

    private static RecordingSurface Draw()
    {
        var surface = new RecordingSurface();
        new SceneRenderer().Render(surface);
        return surface;
    }
}
