/*
 * Checks the geometry of the peg board: two tracks of holes, one for the user and one for the
 * computer, with a marker line for the skunk score. Holes are addressed by index, which runs one
 * ahead of the score, so index 1 is score 0 and index 91 is score 90. Keep that offset in mind
 * when changing a loop bound or reading a failure message.
 */
using System.Numerics;
using Cribbage.App.Art;

namespace Cribbage.Tests.Art;

public class BoardLayoutTests
{
    private static IEnumerable<Vector2> AllHoles =>
        new[] { true, false }.SelectMany(user => Enumerable.Range(0, BoardLayout.HoleCount).Select(i => BoardLayout.Hole(user, i)));

    [Fact]
    public void HolesLieOnTheBoardAndNeverTouch()
    {
        var holes = AllHoles.ToList();

        Assert.All(holes, h => Assert.True(h.X > 20 && h.X < BoardLayout.Width - 20 && h.Y > 20 && h.Y < BoardLayout.Height - 20, $"{h}"));
        // Skipping i + 1 holes compares each pair once and never a hole with itself. Both tracks
        // are in the list, so holes of different tracks must keep their distance too.
        var closest = holes.SelectMany((a, i) => holes.Skip(i + 1).Select(b => Vector2.Distance(a, b))).Min();
        Assert.True(closest >= 12f, $"two holes only {closest} apart");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachScoreIsAShortHopFromTheLast(bool user)
    {
        // A peg travels hole by hole, so a long gap would send it across the board.
        for (var score = 1; score <= 121; score++)
        {
            var gap = Vector2.Distance(BoardLayout.Hole(user, score), BoardLayout.Hole(user, score + 1));
            Assert.True(gap <= 60f, $"score {score - 1} to {score}: {gap}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheUsersTrackIsBelowTheComputers(bool user)
    {
        // Y grows downwards, so the user's holes need a Y above MiddleY in value and the
        // computer's must not have one.
        Assert.All(Enumerable.Range(0, BoardLayout.HoleCount), i =>
            Assert.Equal(user, BoardLayout.Hole(user, i).Y > BoardLayout.MiddleY));
    }

    [Fact]
    public void TheNinetyLineFallsBetweenNinetyAndNinetyOne()
    {
        var ninety = BoardLayout.Hole(true, 91).X;
        var ninetyOne = BoardLayout.Hole(true, 92).X;
        var line = BoardLayout.SkunkMarker(90).X;

        // InRange needs its lower bound first, and taking the smaller and larger X keeps the check
        // independent of the direction in which the track runs there.
        Assert.InRange(line, MathF.Min(ninety, ninetyOne), MathF.Max(ninety, ninetyOne));
    }

    /// <summary>
    /// These are the nearest indices outside the valid range of 0 to 122.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(123)]
    public void HolesOutsideTheTrackAreRefused(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => BoardLayout.Hole(true, index));
    }
}
