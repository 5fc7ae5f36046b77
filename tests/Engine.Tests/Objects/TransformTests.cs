/*
 * Checks how local position, turn, scale and depth combine down a parent chain into world values,
 * and how setting a world position is converted back. Make builds each transform with its parent
 * first and its local values after, and AssertClose compares the results with a tolerance for
 * float rounding.
 */
namespace Engine.Tests.Objects;

using System.Numerics;
using Engine.Objects;

public class TransformTests : EngineTest
{
    private static Transform Make(string name, Vector3 position, float rotation = 0f, float scale = 1f, Transform? parent = null)
    {
        var transform = new GameObject(name).Transform;
        // Without a parent the transform is a root, so its local values are also its world values.
        transform.SetParent(parent, keepWorldPosition: false);
        transform.LocalPosition = position;
        transform.LocalRotation = rotation;
        transform.LocalScale = new Vector3(scale, scale, 1f);
        return transform;
    }

    /// <summary>
    /// Scale is applied first, then the turn, then the parent's position. Third row: (10, 5)
    /// doubled is (20, 10), turned by 90 degrees is (-10, 20), and added to (100, 200) gives (90,
    /// 220).
    /// </summary>
    [Theory]
    [InlineData(100, 200, 0, 1, 10, 0, 110, 200)]
    [InlineData(100, 200, 90, 1, 10, 0, 100, 210)]
    [InlineData(100, 200, 90, 2, 10, 5, 90, 220)]
    [InlineData(-50, 0, 180, 0.5f, 10, 20, -55, -10)]
    public void AChildsWorldPositionFollowsItsParentsTurnAndScale(
        float px, float py, float rotation, float scale, float cx, float cy, float wx, float wy)
    {
        var parent = Make("parent", new Vector3(px, py, 0), rotation, scale);
        var child = Make("child", new Vector3(cx, cy, 0), parent: parent);

        AssertClose(new Vector2(wx, wy), child.Position);
        Assert.Equal(rotation, child.Rotation, 3);
        Assert.Equal(scale, child.LossyScale.X, 3);

        child.Position = new Vector3(px, py, 0);
        AssertClose(Vector2.Zero, child.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlaceOrTheLocalValuesAsAsked()
    {
        var from = Make("from", new Vector3(100, 100, 0), rotation: 30, scale: 2);
        var to = Make("to", new Vector3(-300, 50, 0), rotation: -60, scale: 0.5f);
        var kept = Make("kept", new Vector3(10, 20, 0), rotation: 15, parent: from);
        var moved = Make("moved", new Vector3(10, 20, 0), rotation: 15, parent: from);
        var world = kept.Position;

        kept.SetParent(to);
        moved.SetParent(to, keepWorldPosition: false);

        AssertClose(new Vector2(world.X, world.Y), kept.Position);
        // World turn is 30 + 15 and must survive the move; moved keeps its local 15 under -60 and
        // ends at -45.
        Assert.Equal(45f, kept.Rotation, 3);
        Assert.Equal(2f, kept.LossyScale.X, 3);
        Assert.Equal(new Vector3(10, 20, 0), moved.LocalPosition);
        Assert.Equal(-45f, moved.Rotation, 3);
    }

    /// <summary>
    /// At 60 degrees the corner's offset of 100 shrinks to 50, giving X 550, while Y stays 500 +
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(60, 0.5)]
    [InlineData(90, 0)]
    [InlineData(180, -1)]
    public void TheYTurnNarrowsTheDrawnWidthByItsCosine(float degrees, float widthFactor)
    {
        var parent = Make("card", new Vector3(500, 500, 0));
        parent.LocalRotationY = degrees;
        var corner = Make("corner", new Vector3(100, 40, 0), parent: parent);

        AssertClose(new Vector2(500 + 100 * widthFactor, 540), corner.Position);

        // Edge-on the matrix has no inverse; placing a child in the canvas must still work.
        corner.Position = new Vector3(520, 560, 0);
        // Only Y is checked, because at 90 degrees all local X values collapse onto X 500 and 520
        // cannot be reached.
        Assert.Equal(560f, corner.Position.Y, 3);
    }

    [Fact]
    public void DepthIsCarriedDownTheChain()
    {
        var parent = Make("parent", new Vector3(0, 0, 5));
        var child = Make("child", new Vector3(0, 0, 2), parent: parent);

        Assert.Equal(7f, child.Position.Z);
    }

    /// <summary>
    /// Compares X and Y to two decimals and ignores depth.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
