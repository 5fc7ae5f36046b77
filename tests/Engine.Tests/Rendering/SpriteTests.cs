/*
 * Checks the argument rules of Sprite and the colours that Fill computes for its gradient kinds.
 * The sprite tests go through the constructor alone and never ask for the picture to be painted.
 * The gradient test calls ColorAt directly, with no painter between.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Engine.Tests.Rendering;

public class SpriteTests
{
    [Theory]
    [InlineData(0, 10, 0, 0, 0, 0)]
    [InlineData(10, -1, 0, 0, 0, 0)]
    [InlineData(10, 10, 6, 0, 5, 0)]
    [InlineData(10, 10, 0, 6, 0, 5)]
    [InlineData(10, 10, -1, 0, 0, 0)]
    public void SizeAndBorderMustMakeSense(int width, int height, int left, int top, int right, int bottom)
    {
        // The third and fourth rows fail on a sum: 6 + 5 = 11 exceeds the side of 10.
        Assert.ThrowsAny<ArgumentException>(() =>
            new Sprite("bad", width, height, _ => { }, new SpriteBorder(left, top, right, bottom)));
    }

    [Fact]
    public void MakingASpritePaintsNothingAndCentresItsPivot()
    {
        var painted = false;
        // These borders fill the sprite exactly (10 + 20 = 30, 10 + 10 = 20), which is still
        // allowed.
        var sprite = new Sprite("panel", 30, 20, _ => painted = true, new SpriteBorder(10, 10, 20, 10));

        Assert.False(painted);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(new Vector2(30, 20), sprite.Size);
    }

    [Theory]
    [InlineData(GradientKind.Vertical, 0f, 0f, 0f)]
    [InlineData(GradientKind.Vertical, 0f, 40f, 1f)]
    [InlineData(GradientKind.Vertical, 0f, 60f, 1f)]
    [InlineData(GradientKind.Horizontal, 10f, 0f, 0.5f)]
    [InlineData(GradientKind.Radial, 10f, 20f, 0f)]
    [InlineData(GradientKind.Radial, 10f, 0f, 1f)]
    [InlineData(GradientKind.Radial, 0f, 20f, 0.5f)]
    public void GradientsRunAcrossTheBox(GradientKind kind, float x, float y, float expectedRed)
    {
        // Red runs from 0 to 1, so it reads as the gradient position. Radially, (0, 20) lies 10
        // from the centre (10, 20), and 10 / 20 gives 0.5.
        var fill = new Fill(kind, Color.Black, new Color(1, 0, 0), new Vector2(0.5f), 1f);

        var color = fill.ColorAt(new Vector2(x, y), new RectangleF(0, 0, 20, 40));

        Assert.Equal(expectedRed, color.R, 3);
    }
}
