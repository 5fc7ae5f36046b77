/*
 * Checks what TessellatingPainter hands to its backend, using TrianglePainter as a backend that
 * records it. Tests paint through the public drawing calls and then read the recorded corners,
 * batches or text placements. Triangles are held back until a flush, so a test must call Finish or
 * Area before it looks at Vertices, unless the flush itself is what it checks. Text arrives during
 * the Text call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Engine.Tests.Rendering;

public class TessellatingPainterTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the painting to do and the exact area of the
    /// ideal shape. Rounded corners take (4 - π)r² off the rectangle, and a radius of 50 on a side
    /// of 20 counts as 10. Strokes lie half on either side of the outline, so a 40 square stroked 4
    /// wide covers 44² - 36² = 640. The polygon is concave: a plain fan from its first corner would
    /// sum to 1000 instead of 800.
    /// </summary>
    public static TheoryData<string, Action<IPainter>, float> Shapes => new()
    {
        { "rect", p => p.FillRect(new RectangleF(10, 10, 40, 20), Color.White), 800f },
        { "rounded rect", p => p.FillRoundedRect(new RectangleF(0, 0, 60, 40), 10, Color.White), 2400f - (4f - MathF.PI) * 100f },
        { "radius beyond half the side", p => p.FillRoundedRect(new RectangleF(0, 0, 40, 20), 50, Color.White), 800f - (4f - MathF.PI) * 100f },
        { "circle", p => p.FillCircle(new Vector2(50, 50), 30, Color.White), MathF.PI * 900f },
        { "radial circle", p => p.FillCircle(new Vector2(50, 50), 30, Fill.Radial(Color.White, Color.Black)), MathF.PI * 900f },
        { "ellipse", p => p.FillEllipse(new Vector2(50, 50), new Vector2(40, 10), Color.White), MathF.PI * 400f },
        { "triangle", p => p.FillTriangle(new Vector2(0, 0), new Vector2(40, 0), new Vector2(0, 30), Color.White), 600f },
        { "heart-like polygon", p => p.FillPolygon([new(0, 10), new(10, 0), new(20, 10), new(30, 0), new(40, 10), new(20, 40)], Color.White), 800f },
        { "half ring", p => p.FillRing(new Vector2(50, 50), 20, 30, 0, 180, Color.White), MathF.PI * 500f / 2f },
        { "stroked rect", p => p.StrokeRect(new RectangleF(10, 10, 40, 40), 4, Color.White), 44f * 44f - 36f * 36f },
        { "stroked circle", p => p.StrokeCircle(new Vector2(50, 50), 20, 4, Color.White), MathF.PI * (22f * 22f - 18f * 18f) },
        { "line with round ends", p => p.Line(new Vector2(10, 10), new Vector2(50, 10), 6, Color.White), 40f * 6f + MathF.PI * 9f },
        { "bent polyline", p => p.Polyline([new(10, 10), new(50, 10), new(50, 50)], 4, Color.White), 80f * 4f + MathF.PI * 4f },
        { "scaled circle", p => { p.Scale(new Vector2(2, 3)); p.FillCircle(new Vector2(10, 10), 5, Color.White); }, 6f * MathF.PI * 25f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesCoverTheirArea(string shape, Action<IPainter> paint, float expected)
    {
        var painter = new TrianglePainter();
        paint(painter);
        // Curves are built from flat triangles and cannot match π exactly, hence the 2% margin.
        // Area adds up absolute triangle areas, so triangles that overlap or spill outside the
        // shape also push the sum off.
        Assert.True(MathF.Abs(painter.Area() - expected) <= expected * 0.02f, $"{shape}: area {painter.Area()} instead of {expected}");
    }

    [Fact]
    public void TransformAndAlphaApplyUntilRestored()
    {
        var painter = new TrianglePainter();
        painter.Save();
        painter.Translate(new Vector2(100, 0));
        painter.Rotate(90);
        painter.MultiplyAlpha(0.5f);
        // The transform set last acts on the point first: (10, 0) turns by 90 degrees to (0, 10),
        // then moves to (100, 10). In the opposite order it would land on (0, 110).
        painter.FillTriangle(new Vector2(10, 0), new Vector2(10, 1), new Vector2(11, 0), Color.White);
        painter.Restore();
        painter.FillTriangle(new Vector2(10, 0), new Vector2(10, 1), new Vector2(11, 0), Color.White);
        painter.Finish();

        // Three corners make a triangle, so index 0 opens the one drawn before Restore and index 3
        // the one drawn after it.
        var turned = painter.Vertices[0];
        Assert.Equal(100f, turned.Position.X, 3);
        Assert.Equal(10f, turned.Position.Y, 3);
        Assert.Equal(0.5f, turned.Color.A, 3);
        Assert.Equal(new Vector2(10, 0), painter.Vertices[3].Position);
        Assert.Equal(1f, painter.Vertices[3].Color.A);
    }

    [Fact]
    public void RestoreWithoutSaveIsRefused()
    {
        var painter = new TrianglePainter();
        // A new painter has no saved state, so the first Restore already has nothing to go back
        // to.
        Assert.Throws<InvalidOperationException>(painter.Restore);
    }

    [Fact]
    public void GradientsFollowTheShapeNotTheSprite()
    {
        var painter = new TrianglePainter();
        var top = new Color(1, 0, 0);
        var bottom = new Color(0, 0, 1);
        // The rectangle spans y 50 to 70 of a painter 100 high. Its top corners get the pure first
        // colour only if the gradient is measured over the rectangle; over the whole painter they
        // would already be halfway through.
        painter.FillRect(new RectangleF(0, 50, 10, 20), Fill.Vertical(top, bottom));
        painter.Finish();

        Assert.All(painter.Vertices, v => Assert.Equal(v.Position.Y == 50 ? top : bottom, v.Color));
    }

    [Theory]
    [InlineData(TextAlign.Left, 20f)]
    [InlineData(TextAlign.Centre, 14f)]
    [InlineData(TextAlign.Right, 8f)]
    public void TextStandsByItsAnchorAtItsVerticalMiddle(TextAlign align, float left)
    {
        var painter = new TrianglePainter();
        // TrianglePainter measures "AB" at size 10 as 12 wide and 10 high. Centring moves the left
        // edge from 20 to 20 - 6 = 14, right alignment to 20 - 12 = 8, and the top is 30 - 10 / 2
        // = 25.
        painter.Text("AB", new Vector2(20, 30), FontId.Bold, 10, Color.White, align);

        var placed = Assert.Single(painter.Texts).Placement;
        Assert.Equal(left, placed.M31, 3);
        Assert.Equal(25f, placed.M32, 3);
    }

    [Fact]
    public void TriangleDrawnBeforeTextIsDrawnFirst()
    {
        var painter = new TrianglePainter();
        painter.FillRect(new RectangleF(0, 0, 5, 5), Color.White);
        painter.Text("A", new Vector2(5, 5), FontId.Regular, 10, Color.White);

        // Finish is left out on purpose of the check: the rectangle's two triangles can be here
        // only because Text flushed them before drawing. A call to Finish would make this pass
        // whatever the order.
        Assert.Equal(6, painter.Vertices.Count);
    }

    [Fact]
    public void AManyShapedRecipeReachesTheBackendInBoundedBatchesOfWholeTrianglesInPaintingOrder()
    {
        // A table's cloth is tens of thousands of flecks; holding all their corners until the end cost tens of megabytes.
        const int flecks = 20_000;
        var painter = new TrianglePainter(1000, 1000);
        for (var i = 0; i < flecks; i++)
        {
            // Each fleck gets its own whole-number position, column i % 1000 and row i / 1000, so
            // the corners show which fleck they came from.
            painter.FillRect(new RectangleF(i % 1000, i / 1000, 1, 1), Color.White);
        }

        painter.Finish();

        Assert.Equal(flecks * 6, painter.Vertices.Count);
        Assert.True(painter.Batches.Count > 1, "everything came in one batch");
        // With 120,000 corners and at most 12,288 in a batch, at least ten batches are needed. A
        // count divisible by 3 means no triangle is split between two of them.
        Assert.All(painter.Batches, corners => Assert.True(corners % 3 == 0 && corners <= 3 * 4096, $"a batch of {corners} corners"));
        for (var i = 0; i < flecks; i++)
        {
            // A fleck takes six corners and starts with its top left one, so corner i * 6 must
            // carry the position of fleck i.
            Assert.Equal(new Vector2(i % 1000, i / 1000), painter.Vertices[i * 6].Position);
        }
    }
}
