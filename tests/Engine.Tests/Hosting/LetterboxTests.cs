/*
 * Checks how the 1080 by 1920 canvas is fitted into a window, and how points are mapped between
 * the two.
 */
namespace Engine.Tests.Hosting;

using System.Numerics;
using Engine.Hosting;

public class LetterboxTests
{
    /// <summary>
    /// The smaller ratio sets the scale. For 1000x960 that is 960 / 1920 = 0.5, so the canvas is
    /// 540 wide and each side bar is (1000 - 540) / 2 = 230. A window of no size gives scale 0, and
    /// ToCanvas must then return zero and not divide by it.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1080, 1920, 1f, 0, 0)]
    [InlineData(1000, 960, 0.5f, 230, 0)]
    [InlineData(540, 1200, 0.5f, 0, 120)]
    [InlineData(0, 0, 0f, 0, 0)]
    public void TheCanvasFitsCentredWithBarsWhereTheShapesDiffer(float width, float height, float scale, float barX, float barY)
    {
        var box = Letterbox.Fit(new Vector2(width, height));

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(barX, barY), box.Offset);
        var centre = new Vector2(width, height) / 2;
        Assert.Equal(scale > 0 ? new Vector2(540, 960) : Vector2.Zero, box.ToCanvas(centre));
        if (scale > 0)
        {
            Assert.Equal(new Vector2(barX, barY), box.ToWindow(Vector2.Zero));
        }
    }
}
