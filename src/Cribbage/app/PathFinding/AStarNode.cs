using Cribbage.App.Utils;

namespace Cribbage.App.PathFinding;

/// <summary>
/// One cell of an <see cref="AStarGrid"/> with the search's bookkeeping. Ordered so that the cheaper
/// node is the greater: the top of a max-heap is the node to expand next.
/// </summary>
public sealed class AStarNode : IComparable<AStarNode>
{
    public AStarNode(int _row, int _col, bool _isWall)
    {
        row = _row;
        col = _col;
        isWall = _isWall;
        point = new IPoint(_row, _col);
    }

    public int row { get; }

    public int col { get; }

    public IPoint point { get; }

    public bool isWall { get; set; }

    public bool isOpen { get; set; }

    public bool isClose { get; set; }

    /// <summary>The predecessor on the best way found so far.</summary>
    public AStarNode? parent { get; set; }

    /// <summary>The cost from the start.</summary>
    public int costG { get; set; }

    /// <summary>The estimate to the end.</summary>
    public int costH { get; set; }

    public int costF => costG + costH;

    /// <summary>The four neighbours, walls included, listed once when the grid is made.</summary>
    public LinkedList<AStarNode> aroundNodes { get; } = new();

    public void ClearOpenOrClose()
    {
        isOpen = false;
        isClose = false;
    }

    public int CompareTo(AStarNode? other) => other is null ? 1 : other.costF.CompareTo(costF);

    public override string ToString() => $"AstarNode:{row},{col},{isWall}";
}
