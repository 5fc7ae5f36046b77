/*
 * Holds the map a path search walks over, along with the search marks kept on its cells. Init
 * makes the cells and links each to its neighbours, walls included, so opening or closing a wall
 * only flips a flag and the links stay valid. A search follows those links and calls
 * ClearOpenOrClose when done, because the next search uses the same marks.
 */
using System.Text;
using Cribbage.App.Utils;
using Engine.Platform;

namespace Cribbage.App.PathFinding;

/// <summary>
/// A rectangle of cells, each free or a wall, with four-way neighbours. Walls can be opened for a while
/// (<see cref="TempOpenWall"/>) and closed again all at once (<see cref="ResetTempOpen"/>).
/// </summary>
public sealed class AStarGrid
{
    /// <summary>
    /// Holds only cells that TempOpenWall turned from wall to free, so the reset does not wall up
    /// cells that were free already.
    /// </summary>
    private readonly LinkedList<AStarNode> tempOpenList = new();
    private AStarNode[,] grid = new AStarNode[0, 0];

    public AStarGrid(int width, int height)
    {
        Init(width, height);
    }

    /// <summary>Rows.</summary>
    public int gridH { get; private set; }

    /// <summary>Columns.</summary>
    public int gridW { get; private set; }

    public void Init(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        gridH = height;
        gridW = width;
        grid = new AStarNode[height, width];
        tempOpenList.Clear();
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                grid[row, col] = new AStarNode(row, col, false);
            }
        }

        // Linking waits until all cells exist, as GetNode gives null for one not made yet and the
        // link would be lost. With width 3 and height 2, cell (0, 0) gets just (1, 0) and (0, 1).
        foreach (var node in grid)
        {
            AddAround(node, node.row - 1, node.col);
            AddAround(node, node.row + 1, node.col);
            AddAround(node, node.row, node.col - 1);
            AddAround(node, node.row, node.col + 1);
        }
    }

    public AStarNode? GetNode(int _row, int _col) =>
        _row >= 0 && _row < gridH && _col >= 0 && _col < gridW ? grid[_row, _col] : null;

    public AStarNode? GetNode(IPoint p) => GetNode(p.row, p.col);

    /// <summary>Makes a cell a wall or frees it.</summary>
    public void SetWall(int _row, int _col, bool isWall)
    {
        if (GetNode(_row, _col) is { } node)
        {
            node.isWall = isWall;
        }
    }

    public void TempOpenWall(int _row, int _col)
    {
        // A free cell does not match, so a repeated call adds no duplicate.
        if (GetNode(_row, _col) is { isWall: true } node)
        {
            node.isWall = false;
            tempOpenList.AddLast(node);
        }
    }

    public void ResetTempOpen()
    {
        foreach (var node in tempOpenList)
        {
            node.isWall = true;
        }

        tempOpenList.Clear();
    }

    public void ClearOpenOrClose()
    {
        foreach (var node in grid)
        {
            node.ClearOpenOrClose();
            // AStar follows parents until null, so a stale parent on the next start cell would
            // carry the path on past it.
            node.parent = null;
        }
    }

    /// <summary>Logs the grid row by row: "0" for a wall, "1" for a free cell.</summary>
    public void DebugWall()
    {
        var sb = new StringBuilder();
        for (var row = 0; row < gridH; row++)
        {
            sb.Clear();
            for (var col = 0; col < gridW; col++)
            {
                sb.Append(grid[row, col].isWall ? "0" : "1").Append(", ");
            }

            Log.Info(sb.Append("\n\n").ToString());
        }
    }

    private void AddAround(AStarNode node, int row, int col)
    {
        if (GetNode(row, col) is { } around)
        {
            node.aroundNodes.AddLast(around);
        }
    }
}
