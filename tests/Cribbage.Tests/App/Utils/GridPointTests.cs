/*
 * Checks the two grid coordinate types, IPoint and Point: their equality, text form, ordering and
 * arithmetic, and how IPoint names the sides of its neighbours. Most side tests are seen from the
 * cell at row 2, column 3, where a smaller row is Up and a larger column is Right.
 */
using Cribbage.App.Utils;

namespace Cribbage.Tests.App.Utils;

public sealed class GridPointTests
{
    [Fact]
    public void EqualPointsAreEqualEveryWay()
    {
        var a = new IPoint(2, 3);
        object boxed = new IPoint(2, 3);
        Assert.True(a == new IPoint(2, 3));
        Assert.True(a.Equals(boxed));
        // Another type is unequal even when its text matches what ToString gives.
        Assert.False(a.Equals("(2,3)"));
        Assert.Equal(a.GetHashCode(), boxed.GetHashCode());
        Assert.Equal("(2,3)", a.ToString());
    }

    /// <summary>
    /// Only a cell exactly one step away along a row or column has a side. A diagonal cell, the
    /// cell itself and one two columns away all give None.
    /// </summary>
    [Theory]
    [InlineData(2, 4, Pos_4.Right)]
    [InlineData(2, 2, Pos_4.Left)]
    [InlineData(1, 3, Pos_4.Up)]
    [InlineData(3, 3, Pos_4.Down)]
    [InlineData(3, 4, Pos_4.None)]
    [InlineData(2, 3, Pos_4.None)]
    [InlineData(2, 5, Pos_4.None)]
    public void GetPos_4NamesTheSideOfANeighbour(int row, int col, Pos_4 expected) =>
        Assert.Equal(expected, new IPoint(2, 3).GetPos_4(new IPoint(row, col)));

    /// <summary>
    /// The two cells are the neighbours that a shape through (2, 3) joins: left and right make
    /// Horizontal, left and up make LeftUp. The same neighbour twice, or a cell that is no
    /// neighbour, gives None.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3, 3, Pos_6_2.Vertical)]
    [InlineData(2, 2, 2, 4, Pos_6_2.Horizontal)]
    [InlineData(2, 2, 1, 3, Pos_6_2.LeftUp)]
    [InlineData(3, 3, 2, 2, Pos_6_2.LeftDown)]
    [InlineData(1, 3, 2, 4, Pos_6_2.RightUp)]
    [InlineData(2, 4, 3, 3, Pos_6_2.RightDown)]
    [InlineData(2, 4, 2, 4, Pos_6_2.None)]
    [InlineData(0, 0, 2, 4, Pos_6_2.None)]
    public void GetPos_6_2NamesTheShapeOfTwoNeighbours(int r1, int c1, int r2, int c2, Pos_6_2 expected) =>
        Assert.Equal(expected, new IPoint(2, 3).GetPos_6_2(new IPoint(r1, c1), new IPoint(r2, c2)));

    /// <summary>
    /// The value 7 is outside the tested sides and must fall back to None instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(Pos_4.Up, Pos_4.Down)]
    [InlineData(Pos_4.Left, Pos_4.Right)]
    [InlineData(Pos_4.None, Pos_4.None)]
    [InlineData((Pos_4)7, Pos_4.None)]
    public void TheContrarySideSwapsOpposites(Pos_4 pos, Pos_4 contrary) => Assert.Equal(contrary, IPoint.GetContraryPos_4(pos));

    /// <summary>
    /// GetPoint and GetPos_4 count rows in opposite directions: GetPoint(Up) goes from row 2 to row
    /// 3, which GetPos_4 calls Down. Code that feeds one into the other has to allow for this flip.
    /// </summary>
    [Fact]
    public void TheUpNeighbourLiesDownFromItsCell()
    {
        var p = new IPoint(2, 3);
        Assert.Equal(new IPoint(3, 3), p.GetPoint(Pos_4.Up));
        Assert.Equal(Pos_4.Down, p.GetPos_4(p.GetPoint(Pos_4.Up)));
    }

    [Fact]
    public void APointReadsBackWhatItWrites()
    {
        var p = Point.Parse("3:-4");
        Assert.Equal(new Point(3, -4), p);
        Assert.Equal("3:-4", p.ToString());
        // The first component decides the order and the second only breaks a tie, so (1, 5) comes
        // before (2, 0).
        Assert.True(new Point(1, 5) < new Point(2, 0));
        Assert.True(new Point(2, 1) > new Point(2, 0));
        // Division truncates towards zero: (-3, -5) / 2 is (-1, -2), and adding (1, 1) gives (0,
        // -1).
        Assert.Equal(new Point(0, -1), new Point(-3, -5) / 2 + Point.One);
    }

    [Theory]
    [InlineData("3")]
    [InlineData("a:1")]
    public void AMalformedPointFails(string text) => Assert.ThrowsAny<Exception>(() => Point.Parse(text));
}
