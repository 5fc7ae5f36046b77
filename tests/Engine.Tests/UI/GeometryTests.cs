/*
 * Checks the triangles that the fill and slice builders put into a MeshBuilder, by their covered
 * area, positions and texture coordinates. The area comes from RecordingSurface.Area, which adds
 * up the triangles. Fills supplies the combinations for the general fill test, and the other two
 * tests work through one fixed shape each.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class GeometryTests
{
    /// <summary>
    /// Neither at the origin nor square, so a forgotten offset or a swapped width and height
    /// changes the results.
    /// </summary>
    private static readonly Rect Box = new(10f, 20f, 200f, 100f);

    public static TheoryData<FillMethod, int, float, bool> Fills()
    {
        var data = new TheoryData<FillMethod, int, float, bool>();
        foreach (var method in Enum.GetValues<FillMethod>())
        {
            // Horizontal and vertical fills get two origins, the other methods four. With four
            // amounts each, that makes 8 or 16 cases per method.
            foreach (var origin in method is FillMethod.Horizontal or FillMethod.Vertical ? new[] { 0, 1 } : [0, 1, 2, 3])
            {
                foreach (var amount in new[] { 0.1f, 0.5f, 0.8f, 1f })
                {
                    // Only the amount 0.5 runs anticlockwise, which tries both directions without
                    // doubling the number of cases.
                    data.Add(method, origin, amount, amount != 0.5f);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Fills))]
    public void AFillCoversItsShareOfTheRectangleAndStaysInside(FillMethod method, int origin, float amount, bool clockwise)
    {
        var mesh = new MeshBuilder();
        FillGeometry.Add(mesh, Box, Vector2.Zero, Vector2.One, Color.White, method, origin, amount, clockwise);
        var vertices = mesh.Vertices.ToArray();

        if (method is FillMethod.Horizontal or FillMethod.Vertical)
        {
            // A straight fill covers exactly its share: 0.1 of 200 x 100 is 2000.
            Assert.Equal(Box.Width * Box.Height * amount, RecordingSurface.Area(vertices), 1);
        }
        else
        {
            // A radial fill sweeps a share of the angle, not of the area; it grows with the amount and fills all at 1.
            var area = RecordingSurface.Area(vertices);
            // The lower bound catches a fill that draws nothing, the upper one a fill that
            // overlaps itself or spills over.
            Assert.InRange(area, 1f, Box.Width * Box.Height + 0.5f);
            if (amount == 1f)
            {
                Assert.Equal(Box.Width * Box.Height, area, 1);
            }
        }

        Assert.All(vertices, v =>
        {
            // Clamping moves only a point that lies outside the box, so the distance is how far
            // the vertex sticks out.
            Assert.True(Vector2.Distance(v.Position, Vector2.Clamp(v.Position, Box.Min, Box.Max)) < 1e-3f);
            // The whole texture, 0 to 1, is laid over the box, so a cut vertex must carry the
            // fraction of the box at which it lies, or the picture would be stretched.
            var expectedUv = (v.Position - Box.Min) / Box.Size;
            Assert.Equal(expectedUv.X, v.Uv.X, 3);
            Assert.Equal(expectedUv.Y, v.Uv.Y, 3);
        });
    }

    [Fact]
    public void ARadialFillOfASquareGrowsWithItsAngle()
    {
        var square = new Rect(0f, 0f, 100f, 100f);
        var mesh = new MeshBuilder();
        FillGeometry.Add(mesh, square, Vector2.Zero, Vector2.One, Color.White, FillMethod.Radial360, 2, 0.25f, clockwise: true);

        // From the top, a quarter turn clockwise covers the top-right quarter exactly.
        Assert.Equal(2500f, RecordingSurface.Area(mesh.Vertices.ToArray()), 1);
        // Y grows downwards, so the top-right quarter has X from 50 up and Y up to 50.
        Assert.All(mesh.Vertices.ToArray(), v => Assert.True(v.Position.X >= 50f - 1e-3f && v.Position.Y <= 50f + 1e-3f));
    }

    [Fact]
    public void ASliceKeepsItsCornersAndShrinksThemInATinyRectangle()
    {
        // Borders of 16 on a 64 sprite put the texture cuts at 16/64 = 0.25 and 48/64 = 0.75,
        // whatever the size of the rectangle.
        var sprite = new Sprite("panel", 64, 64, _ => { }, SpriteBorder.Uniform(16));
        var mesh = new MeshBuilder();
        SlicedGeometry.Add(mesh, new Rect(0f, 0f, 300f, 200f), sprite, Color.White);
        var xs = mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([0f, 16f, 284f, 300f], xs);
        Assert.Equal([0f, 0.25f, 0.75f, 1f], mesh.Vertices.ToArray().Select(v => v.Uv.X).Distinct().Order());

        // Without clearing, the vertices of the wide panel would still be among the positions read
        // below.
        mesh.Clear();
        SlicedGeometry.Add(mesh, new Rect(0f, 0f, 20f, 200f), sprite, Color.White);
        // Two borders of 16 need 32 but only 20 is there, so each shrinks to 10. They meet in the
        // middle, which leaves three distinct positions instead of four.
        Assert.Equal([0f, 10f, 20f], mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order());
    }
}
