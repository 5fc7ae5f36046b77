/*
 * Tests AStar on small grids, first with fixed layouts for the edge cases and then with random
 * ones. A path is a list of nodes from the end back to the start, both included, and is empty when
 * there is no route. BreadthFirst works out the shortest distance independently, so the random
 * test needs no stored answers.
 */
using Cribbage.App.PathFinding;
using Cribbage.App.Utils;

namespace Cribbage.Tests.App.PathFinding;

public sealed class AStarTests : FrameTest
{
    [Fact]
    public void AStartThatIsItsEndIsAPathOfThatOneNode()
    {
        var grid = new AStarGrid(3, 3);
        var path = new AStar(grid).FindPath(new IPoint(1, 1), new IPoint(1, 1), (AStarNode?)null);
        Assert.Equal([grid.GetNode(1, 1)!], path);
    }

    [Fact]
    public void APathRunsFromTheEndBackToTheStart()
    {
        // The grid takes width before height while a point takes row before column, so this is one
        // row of five columns.
        var grid = new AStarGrid(5, 1);
        var path = new AStar(grid).FindPath(new IPoint(0, 0), new IPoint(0, 4), (AStarNode?)null);
        Assert.Equal([4, 3, 2, 1, 0], path.Select(n => n.col));
    }

    [Fact]
    public void AWallCutsThePathUntilItIsOpenedForAWhile()
    {
        var grid = new AStarGrid(3, 3);
        // Walling column 1 in all three rows cuts column 0 off from column 2, since a path moves
        // only up, down, left or right.
        for (var row = 0; row < 3; row++)
        {
            grid.SetWall(row, 1, true);
        }

        var finder = new AStar(grid);
        var (from, to) = (new IPoint(0, 0), new IPoint(0, 2));
        Assert.Empty(finder.FindPath(from, to, (AStarNode?)null));

        // The opened cell is the only crossing, so any path found must contain it. The reset
        // closes it again, and the same finder sees both changes.
        grid.TempOpenWall(1, 1);
        Assert.Contains(grid.GetNode(1, 1), finder.FindPath(from, to, (AStarNode?)null));

        grid.ResetTempOpen();
        Assert.Empty(finder.FindPath(from, to, (AStarNode?)null));
    }

    /// <summary>
    /// Valid indexes run from 0 to 2, so each row is just outside one edge. The point is tried both
    /// as the end and as the start.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    public void APointOutsideTheGridGivesAnEmptyPath(int row, int col)
    {
        var finder = new AStar(new AStarGrid(3, 3));
        Assert.Empty(finder.FindPath(new IPoint(0, 0), new IPoint(row, col), (AStarNode?)null));
        Assert.Empty(finder.FindPath(new IPoint(row, col), new IPoint(0, 0), (AStarNode?)null));
    }

    /// <summary>
    /// ArgumentNullException appends the parameter name in brackets to its message, so the text is
    /// cut at " (" before it is compared.
    /// </summary>
    [Fact]
    public void AMissingGridIsRefused() =>
        Assert.Equal("地图网格不能为空", Assert.Throws<ArgumentNullException>(() => new AStar(null)).Message.Split(" (")[0]);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryPathIsAsShortAsTheBreadthFirstDistanceOnRandomGrids(int seed)
    {
        // A fixed seed repeats the same 40 grids, so a failure can be reproduced.
        var random = new Random(seed);
        for (var round = 0; round < 40; round++)
        {
            var (width, height) = (random.Next(1, 9), random.Next(1, 9));
            var grid = new AStarGrid(width, height);
            for (var row = 0; row < height; row++)
            {
                for (var col = 0; col < width; col++)
                {
                    grid.SetWall(row, col, random.NextDouble() < 0.3);
                }
            }

            var start = new IPoint(random.Next(height), random.Next(width));
            var end = new IPoint(random.Next(height), random.Next(width));
            // The random walls may have covered either point. Both are opened so that an empty
            // path can only mean that no route exists.
            grid.SetWall(start.row, start.col, false);
            grid.SetWall(end.row, end.col, false);

            var path = new AStar(grid).FindPath(start, end, (AStarNode?)null);
            var distance = BreadthFirst(grid, start, end);
            if (distance < 0)
            {
                Assert.Empty(path);
                continue;
            }

            // A path counts nodes and the distance counts steps, so a distance of 0 still means
            // one node.
            Assert.Equal(distance + 1, path.Count);
            Assert.Equal(end, path[0].point);
            Assert.Equal(start, path[^1].point);
            // Pairs each node with the next one; a row and column difference of 1 in total rules
            // out jumps and diagonal steps.
            Assert.All(path.Zip(path.Skip(1)), step => Assert.Equal(1, Math.Abs(step.First.row - step.Second.row) + Math.Abs(step.First.col - step.Second.col)));
            Assert.All(path, n => Assert.False(n.isWall));
        }
    }

    [Fact]
    public void DebugWallLogsOneRowALine()
    {
        var grid = new AStarGrid(2, 2);
        grid.SetWall(0, 1, true);
        grid.DebugWall();
        // An open cell is logged as 1 and a wall as 0, so the wall at row 0, column 1 gives "1,
        // 0".
        Assert.Equal(["1, 0, \n\n", "1, 1, \n\n"], Infos.TakeLast(2));
    }

    /// <summary>
    /// Cells are visited in order of distance, so the first distance stored for a cell is its
    /// shortest. The dictionary doubles as the visited set, because TryAdd refuses a cell already
    /// reached. The pattern rejects walls and null nodes alike, and -1 means that the end was never
    /// reached.
    /// </summary>
    private static int BreadthFirst(AStarGrid grid, IPoint start, IPoint end)
    {
        var distance = new Dictionary<IPoint, int> { [start] = 0 };
        var queue = new Queue<IPoint>([start]);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == end)
            {
                return distance[at];
            }

            foreach (var pos in new[] { Pos_4.Up, Pos_4.Down, Pos_4.Left, Pos_4.Right })
            {
                var next = at.GetPoint(pos);
                if (grid.GetNode(next) is { isWall: false } && distance.TryAdd(next, distance[at] + 1))
                {
                    queue.Enqueue(next);
                }
            }
        }

        return -1;
    }
}
