using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

// Headless metrics: a regular character is half the size wide, a line 1.2 times the size.
public class ScreenCheckTests : EngineTest
{
    private readonly Canvas canvas;

    public ScreenCheckTests() => canvas = Ui.Canvas("canvas");

    [Theory]
    [InlineData("ten chars!", 60f, 40f, false, false, false)] // 10 x 10 = 100 wide in 60: cut
    [InlineData("ten chars!", 100f, 24f, false, false, true)] // exactly its width and line
    [InlineData("ten chars!", 60f, 40f, true, false, false)] // wraps to two lines, 48 high in 40: runs below
    [InlineData("ten chars!", 60f, 60f, true, false, true)] // wraps into its box
    [InlineData("ten chars!", 60f, 40f, false, true, true)] // best fit shrinks it
    public void ATextCountsAsCutWhenItsLinesNeedMoreThanItsBox(string value, float width, float height, bool wrap, bool bestFit, bool fits)
    {
        var text = Label(value, new Vector2(width, height));
        (text.Wrap, text.BestFit, text.BestFitMinSize) = (wrap, bestFit, 5f);

        // The check reports overflowing texts, so a text fits when no entry refers to it; an empty
        // report passes.
        Assert.Equal(fits, ScreenCheck.OverflowingTexts().All(cut => cut.Text != text));
    }

    [Fact]
    public void UnseenTextsAreNotChecked()
    {
        // Both texts need 250 in a width of 20, so either would be reported if it were seen. One
        // is inactive, the other faded out by its group.
        var hidden = Label("far too long for this box", new Vector2(20f, 24f));
        var faded = Label("far too long for this box", new Vector2(20f, 24f));
        hidden.GameObject.SetActive(false);
        faded.Add<CanvasGroup>().Alpha = 0f;

        Assert.Empty(ScreenCheck.OverflowingTexts());
    }

    [Fact]
    public void WhatIsDrawnLaterDrawsOver()
    {
        var under = Ui.Image("under", canvas);
        var over = Ui.Image("over", canvas);
        var lifted = Ui.Image("lifted", Ui.NestedCanvas("lifted", canvas, overrideOrder: 5));
        var first = Ui.Image("first", canvas);

        Assert.True(ScreenCheck.DrawsOver(over, under));
        Assert.False(ScreenCheck.DrawsOver(under, over));
        // "lifted" was added before "first", so its overriding order of 5 decides here and not the
        // position in the tree.
        Assert.True(ScreenCheck.DrawsOver(lifted, first));
        Assert.Equal(new Rect(0f, 0f, 100f, 100f), ScreenCheck.Drawn().Single(d => d.Graphic == under).Bounds);
    }

    private Text Label(string value, Vector2 size)
    {
        var text = Ui.Rect("label", canvas, Vector2.Zero, size).GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.Wrap) = (value, 20f, false);
        return text;
    }
}
