using Cribbage.App.Utils;

namespace Cribbage.App.PathFinding;

/// <summary>
/// A* over an <see cref="AStarGrid"/> with four-way moves of cost 1 and the Manhattan distance as the
/// estimate, so every path it finds is a shortest one. The result list is the finder's own and is
/// reused by the next search: a caller that keeps a path copies it.
/// </summary>
public sealed class AStar
{
    private readonly PriorityQueue<AStarNode> open = new();
    private readonly List<AStarNode> path = new();
    private AStarGrid grid;

    public AStar(AStarGrid? _grid)
    {
        grid = _grid ?? throw new ArgumentNullException(nameof(_grid), "地图网格不能为空");
    }

    public void Update(AStarGrid _grid) => grid = _grid ?? throw new ArgumentNullException(nameof(_grid), "地图网格不能为空");

    /// <summary>A point outside the grid has no node and gives an empty path.</summary>
    public List<AStarNode> FindPath(IPoint start, IPoint end, AStarNode? exEnd) => FindPath(grid.GetNode(start), grid.GetNode(end), exEnd);

    public List<AStarNode> FindPath(IPoint start, IPoint end, IPoint exEnd) => FindPath(start, end, grid.GetNode(exEnd));

    /// <summary>The path from <paramref name="end"/> back to <paramref name="start"/>, both included; empty when there is none.</summary>
    public List<AStarNode> FindPath(AStarNode? start, AStarNode? end, AStarNode? exEnd)
    {
        OpenClear();
        path.Clear();
        if (start is null || end is null)
        {
            return path;
        }

        var reached = false;
        OpenAdd(start);
        while (open.Count > 0)
        {
            var node = open.Pop();
            OpenRemove(node);
            CloseAdd(node);
            if (node == end)
            {
                reached = true;
                break;
            }

            foreach (var around in node.aroundNodes)
            {
                if (around.isWall || IsClose(around))
                {
                    continue;
                }

                var g = node.costG + GetDistance(node, around);
                if (IsOpen(around) && around.costG < g)
                {
                    continue;
                }

                around.costG = g;
                around.parent = node;
                around.costH = GetDistance(around, end);
                if (IsOpen(around))
                {
                    // Its cost may have dropped: the heap must see it, or a dearer node is expanded first.
                    open.Raise(around);
                }
                else
                {
                    OpenAdd(around);
                }
            }
        }

        for (var node = reached ? end : null; node != null; node = node.parent)
        {
            path.Add(node);
        }

        grid.ClearOpenOrClose();
        return path;
    }

    public int GetDistance(AStarNode startNode, AStarNode endNode) =>
        Math.Abs(startNode.row - endNode.row) + Math.Abs(startNode.col - endNode.col);

    public void OpenAdd(AStarNode node)
    {
        open.Push(node);
        node.isOpen = true;
    }

    public void OpenRemove(AStarNode node) => node.isOpen = false;

    public void OpenClear()
    {
        while (open.Count > 0)
        {
            open.Pop();
        }
    }

    public void CloseAdd(AStarNode node) => node.isClose = true;

    public bool IsOpen(AStarNode node) => node.isOpen;

    public bool IsClose(AStarNode node) => node.isClose;
}
