/*
 * Checks how anchors, pivot, size and position turn into a rectangle on the canvas, and how that
 * rectangle behaves under resizing, reparenting, turning and scaling. Most tests hang a child
 * under the rectangle made by Parent and compare world bounds through AssertRect. Y grows
 * downwards, so anchor 0 is the left or top edge and 1 the right or bottom.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests : EngineTest
{
    // A parent of 400 x 200 whose top-left corner is at (100, 50) on the canvas.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 80f, 40f, 10f, 20f, 110f, 70f, 80f, 40f)] // top-left anchored, pivot at its top-left
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 80f, 40f, 0f, 0f, 260f, 130f, 80f, 40f)] // centred
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 80f, 40f, -5f, -5f, 415f, 205f, 80f, 40f)] // bottom-right corner, inset by 5
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -10f, 0f, 0f, 110f, 55f, 380f, 190f)] // stretched with a 10 / 5 inset all round
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 60f, 0f, 0f, 100f, 50f, 400f, 60f)] // a band across the top
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 200f, 50f, 200f, 200f)] // the middle half
    public void AnchorsPivotAndSizePlaceTheRectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY,
        float posX, float posY, float left, float top, float width, float height)
    {
        // Size is the span between the anchors plus SizeDelta, and the pivot lands at the anchor
        // point plus the position. In the stretched case the width is 400 - 20 = 380 and the
        // centre is at (300, 150), which gives left 300 - 190 = 110 and top 150 - 95 = 55.
        var child = Ui.Rect("child", Parent());
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);

        AssertRect(new Rect(left, top, width, height), child.WorldBounds);
    }

    [Fact]
    public void SettingASizeKeepsStretchedAnchorsAndFollowsTheParent()
    {
        var parent = Parent();
        var child = Ui.Rect("child", parent);
        child.AnchorMin = new Vector2(0f, 0f);
        child.AnchorMax = new Vector2(1f, 1f);
        child.Pivot = new Vector2(0.5f);

        // The anchors stay stretched, so the size is kept as a difference from the parent: 300 in
        // 400 and 100 in 200 are both -100. When the parent grows to 500 x 300, the child follows
        // to 400 x 200.
        child.SetSizeWithCurrentAnchors(Axis.Horizontal, 300f);
        child.SetSizeWithCurrentAnchors(Axis.Vertical, 100f);
        Assert.Equal(new Vector2(300f, 100f), child.Size);

        parent.SizeDelta = new Vector2(500f, 300f);
        Assert.Equal(new Vector2(400f, 200f), child.Size);
        Assert.Equal((Vector2.Zero, Vector2.One), (child.AnchorMin, child.AnchorMax));
    }

    [Fact]
    public void ReparentingKeepsTheWorldRectangleUnlessToldOtherwise()
    {
        var parent = Parent();
        var other = Ui.Rect("other", Ui.Canvas("canvas 2"), new Vector2(300f, 700f), new Vector2(200f));
        // Scale and turn make the two parents differ in more than position, so keeping the world
        // rectangle means adapting the child's own scale and rotation as well.
        other.LocalScale = new Vector3(2f, 2f, 1f);
        other.LocalRotation = 90f;
        var child = Ui.Rect("child", parent, new Vector2(20f, 30f), new Vector2(50f, 40f));
        var before = child.WorldBounds;

        child.SetParent(other, keepWorldPosition: true);
        AssertRect(before, child.WorldBounds);

        // Now the local values stay as they are. They were adapted to the turned and scaled
        // parent, so under the first one they no longer give the old rectangle.
        child.SetParent(parent, keepWorldPosition: false);
        Assert.NotEqual(before, child.WorldBounds);
    }

    [Fact]
    public void PointsConvertBothWaysThroughTurnsAndScales()
    {
        var box = Ui.Rect("box", Parent(), new Vector2(50f, 50f), new Vector2(100f, 20f));
        box.Pivot = new Vector2(0.5f);
        box.LocalRotation = 90f;
        box.LocalScale = new Vector3(2f, 1f, 1f);

        // Local points are measured from the pivot, here the middle of the box, which is why the
        // zero point further down gives the centre.
        var world = box.LocalToWorld(new Vector2(30f, 5f));
        Assert.True(box.TryWorldToLocal(world, out var back));
        Assert.Equal(30f, back.X, 3);
        Assert.Equal(5f, back.Y, 3);

        // Turned a quarter, the 200-wide (scaled) box stands upright: a point beside its old width is outside.
        var centre = box.LocalToWorld(Vector2.Zero);
        // Along the upright box half the length is 100, so 90 is inside; across it half the width
        // is only 10.
        Assert.True(box.ContainsWorldPoint(centre + new Vector2(0f, 90f)));
        Assert.False(box.ContainsWorldPoint(centre + new Vector2(90f, 0f)));
    }

    [Fact]
    public void ARootCanvasCoversTheReferenceCanvasWhateverItsValues()
    {
        var canvas = Ui.Canvas("canvas");
        var rect = (RectTransform)canvas.Transform;
        // If these values counted, the canvas would be a 10 x 10 square near (500, 500); a root
        // canvas ignores them and covers 1080 x 1920.
        rect.SizeDelta = new Vector2(10f);
        rect.AnchoredPosition = new Vector2(500f);

        AssertRect(new Rect(0f, 0f, 1080f, 1920f), rect.WorldBounds);
    }

    /// <summary>
    /// Each call also makes a new canvas, so a test that needs the same parent twice has to keep
    /// the result.
    /// </summary>
    private static RectTransform Parent() => Ui.Rect("parent", Ui.Canvas("canvas"), new Vector2(100f, 50f), new Vector2(400f, 200f));

    /// <summary>
    /// Compares each number to three decimals, because turns and scales leave small rounding errors
    /// that an exact comparison of the rectangles would reject.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
