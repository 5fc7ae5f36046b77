/*
 * Checks the components that decorate a Text: underlines, gradient, spacing and outline rings. The
 * constructor puts one label with a TextExpand under a canvas, and each test sets the text or a
 * setting and then reads the outcome from the laid-out text or from UnderlineRects. Underlined
 * turns those rectangles back into the characters above them, so most expectations can be written
 * as strings and not as coordinates.
 */
using Cribbage.App.Effects;
using Engine.Core;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.App.Effects;

public class TextEffectTests : FrameTest
{
    private readonly Text text;
    private readonly TextExpand expand;

    public TextEffectTests()
    {
        var canvas = new GameObject("canvas").AddComponent<RectTransform>();
        canvas.GameObject.AddComponent<Canvas>();
        var rect = new GameObject("label").AddComponent<RectTransform>();
        rect.SetParent(canvas, keepWorldPosition: false);
        rect.SizeDelta = new System.Numerics.Vector2(800f, 300f);
        text = rect.GameObject.AddComponent<Text>();
        // With wrapping off, lines end only at the line breaks in the test strings, so the
        // expected underlines do not depend on the label's width.
        text.Wrap = false;
        expand = rect.GameObject.AddComponent<TextExpand>();
        expand.useUnderline = true;
    }

    /// <summary>The characters under each underline, found by where the underline starts and ends.</summary>
    private List<string> Underlined()
    {
        var layout = text.CurrentLayout;
        return expand.UnderlineRects().Select(r =>
        {
            // A glyph counts when it has ink, lies between the rectangle's left and right edges to
            // within 0.01, and has its caret's bottom at the rectangle's Y. That last test keeps
            // out glyphs of other lines that stand at the same X. The glyph's index is used as its
            // caret index, so the two must run in step.
            var under = layout.Glyphs.Where((g, i) => g.IsInk && text.CaretAt(i).Top.X >= r.X - 0.01f && text.CaretAt(i).Top.X + g.Advance <= r.X + r.Width + 0.01f
                && MathF.Abs(text.CaretAt(i).Top.Y + text.CaretAt(i).Height - r.Y) < 0.01f);
            return string.Concat(under.Select(g => g.Character));
        }).ToList();
    }

    // Tags and characters that draw nothing (spaces, line breaks) carry no underline and shift none.
    [Theory]
    [InlineData("AB\nCD", false, 0, 0, new[] { "AB", "CD" })]
    [InlineData("<b>AB</b> <color=#ff0000>CD</color>  ", false, 0, 0, new[] { "ABCD" })]
    [InlineData("AB\n\nCD", false, 0, 0, new[] { "AB", "CD" })]
    [InlineData("ABC\nDEF", true, 4, 1, new[] { "BC", "D" })]
    [InlineData("AB CD", true, 2, 99, new[] { "CD" })]
    [InlineData("AB", true, 5, 9, new string[0])]
    public void UnderlinesFollowTheCharactersDrawn(string value, bool custom, int a, int b, string[] underlined)
    {
        text.Value = value;
        expand.useCustomLineIndexArray = custom;
        // The pair matters only when custom is true: the rows with (0, 0) still underline whole
        // lines. It may come reversed, as (4, 1) does, or run past the end, as (2, 99) does; (5,
        // 9) on AB meets no character and gives no underline.
        expand.customLineIndexArray = [(a, b)];

        Assert.Equal(underlined, Underlined());
    }

    [Fact]
    public void ATypewriterUnderlinesOnlyWhatItHasRevealed()
    {
        text.Value = "ABCD\nEF";
        // The line break uses up none of the five: A, B, C, D and E are revealed, and F stays
        // without an underline.
        text.MaxVisibleCharacters = 5;

        Assert.Equal(["ABCD", "E"], Underlined());
    }

    [Fact]
    public void TheGradientReachesTheTextAndItsUnderlinesUnlessTheyKeepTheirOwnColour()
    {
        text.Value = "FIFTEEN";
        expand.useGradientColor = true;
        var gradient = new TextGradient();
        // The second colour is the bottom one, and the underline takes it too until autoLineColor
        // is turned off below and lineColor decides.
        gradient.SetVertGradientColor(Color.White, new Color(1f, 0.5f, 0f, 1f));
        expand.SetGradientColor(gradient);

        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), text.Gradient!.Value.BottomRight);
        Assert.True(text.GradientTakesAlpha);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), expand.localLineColor);
        expand.useTextAlpha = false;
        expand.SetGradientColor(gradient);
        Assert.False(text.GradientTakesAlpha);
        expand.autoLineColor = false;
        expand.lineColor = Color.Black;
        Assert.Equal(Color.Black, expand.localLineColor);
    }

    [Fact]
    public void TheOutlineRingsKeepTheirMinimumsAndDrawTheirCopies()
    {
        var outline = text.GameObject.AddComponent<CircleOutline>();
        Host.RunFrame();
        Assert.Equal(10, outline.CopyCount);
        Assert.Equal(10, text.Outline!.Value.Offsets().Length);

        (outline.circleCount, outline.firstSample, outline.sampleIncrement) = (0, 1, 0);
        // Each value is raised to its own least value: 0 rings to 1, a first sample of 1 to 2, and
        // an increment of 0 to 1.
        Assert.Equal((1, 2, 1), (outline.circleCount, outline.firstSample, outline.sampleIncrement));
    }

    [Fact]
    public void SpacingSpreadsTheCharactersAndTheirUnderlinesWithThem()
    {
        text.Value = "AB\nCD";
        // The line break has index 2, so caret 1 belongs to B and caret 4 to D. Each is second on
        // its line and moves 10 right; D, on the second line, also moves 20 in Y. A two-letter
        // underline holds one gap, so it grows by 10.
        var plain = (text.CaretAt(1).Top, text.CaretAt(4).Top);
        var plainLines = expand.UnderlineRects();

        (expand.useAlign, expand.wordSpace, expand.lineSpace) = (true, 10f, 20f);
        Host.RunFrame();

        Assert.Equal(plain.Item1 + new System.Numerics.Vector2(10f, 0f), text.CaretAt(1).Top);
        Assert.Equal(plain.Item2 + new System.Numerics.Vector2(10f, 20f), text.CaretAt(4).Top);
        var lines = expand.UnderlineRects();
        Assert.Equal(plainLines[0].Width + 10f, lines[0].Width, 0.01f);
        Assert.Equal(plainLines[1].Y + 20f, lines[1].Y, 0.01f);

        // Turning the component off must give back the plain positions, with no frame run in
        // between.
        expand.Enabled = false;
        Assert.Equal(plain.Item2, text.CaretAt(4).Top);
    }

    [Theory]
    [InlineData(true, "AB")]
    [InlineData(false, "AB  ")]
    public void AnUnderlineStopsBeforeTheBreakSignsOnlyWhenAsked(bool ignoreBreakSign, string under)
    {
        text.Value = "AB  \nCD";
        expand.ignoreBreakSign = ignoreBreakSign;
        var first = expand.UnderlineRects()[0];
        var glyphs = text.CurrentLayout.Glyphs;
        // The first line takes indices 0 to 3 and the break is index 4, so i < 4 keeps out C and
        // D, which could pass the X test from the line below.
        var covered = string.Concat(glyphs.Where((g, i) => g.Character != '\n' && text.CaretAt(i).Top.X + g.Advance <= first.X + first.Width + 0.01f && i < 4).Select(g => g.Character));
        Assert.Equal(under, covered);
    }
}
