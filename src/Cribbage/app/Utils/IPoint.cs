namespace Cribbage.App.Utils;

/// <summary>
/// A grid cell by row and column, with neighbour arithmetic. <see cref="GetPoint"/> takes
/// <see cref="Pos_4.Up"/> one row higher, while <see cref="GetPos_4"/> names the cell one row lower
/// <see cref="Pos_4.Up"/>: the two were made for opposite row orders and callers rely on each as it is.
/// </summary>
public readonly record struct IPoint(int row, int col)
{
    public static readonly IPoint zero = new(0, 0);

    public IPoint((int Row, int Col) data)
        : this(data.Row, data.Col)
    {
    }

    public override string ToString() => $"({row},{col})";

    public IPoint GetPoint(Pos_4 pos) => pos switch
    {
        Pos_4.Up => new IPoint(row + 1, col),
        Pos_4.Down => new IPoint(row - 1, col),
        Pos_4.Left => new IPoint(row, col - 1),
        Pos_4.Right => new IPoint(row, col + 1),
        _ => this,
    };

    public static Pos_4 GetContraryPos_4(Pos_4 pos) => pos switch
    {
        Pos_4.Up => Pos_4.Down,
        Pos_4.Down => Pos_4.Up,
        Pos_4.Left => Pos_4.Right,
        Pos_4.Right => Pos_4.Left,
        _ => Pos_4.None,
    };

    /// <summary>Where <paramref name="target"/> lies among this cell's four neighbours, or None.</summary>
    public Pos_4 GetPos_4(IPoint target)
    {
        var dr = target.row - row;
        var dc = target.col - col;
        if ((dr == 0) == (dc == 0) || Math.Abs(dr) > 1 || Math.Abs(dc) > 1)
        {
            return Pos_4.None;
        }

        return dr == 0 ? (dc > 0 ? Pos_4.Right : Pos_4.Left) : (dr > 0 ? Pos_4.Down : Pos_4.Up);
    }

    public Pos_6_2 GetPos_6_2(IPoint other1, IPoint other2) => GetPos_6_2(other1, other2, out _, out _);

    /// <summary>The shape this cell forms with two neighbours; None unless both are neighbours on different sides.</summary>
    public Pos_6_2 GetPos_6_2(IPoint other1, IPoint other2, out Pos_4 pos1, out Pos_4 pos2)
    {
        pos1 = GetPos_4(other1);
        pos2 = GetPos_4(other2);
        return (pos1, pos2) switch
        {
            (Pos_4.None, _) or (_, Pos_4.None) => Pos_6_2.None,
            (Pos_4.Up, Pos_4.Down) or (Pos_4.Down, Pos_4.Up) => Pos_6_2.Vertical,
            (Pos_4.Left, Pos_4.Right) or (Pos_4.Right, Pos_4.Left) => Pos_6_2.Horizontal,
            (Pos_4.Up, Pos_4.Left) or (Pos_4.Left, Pos_4.Up) => Pos_6_2.LeftUp,
            (Pos_4.Down, Pos_4.Left) or (Pos_4.Left, Pos_4.Down) => Pos_6_2.LeftDown,
            (Pos_4.Up, Pos_4.Right) or (Pos_4.Right, Pos_4.Up) => Pos_6_2.RightUp,
            (Pos_4.Down, Pos_4.Right) or (Pos_4.Right, Pos_4.Down) => Pos_6_2.RightDown,
            _ => Pos_6_2.None,
        };
    }
}
