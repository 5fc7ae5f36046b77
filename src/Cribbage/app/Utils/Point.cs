/*
 * Holds an immutable pair of ints whose equality, order and arithmetic work component by
 * component. Every equality operator and override goes through Equal, so they agree with one
 * another and with the hash. ToString and Parse both use the invariant culture, so a point
 * survives being written and read back.
 */
using System.Globalization;

namespace Cribbage.App.Utils;

/// <summary>An integer point, ordered by x and then y, written and read as "x:y".</summary>
public readonly struct Point : IEquatable<Point>
{
    public static readonly Point EAST = new(1, 0);
    public static readonly Point WEST = new(-1, 0);
    public static readonly Point NORTH = new(0, 1);
    public static readonly Point SOUTH = new(0, -1);
    public static readonly Point EAST_NORTH = new(1, 1);
    public static readonly Point EAST_SOUTH = new(1, -1);
    public static readonly Point WEST_NORTH = new(-1, 1);
    public static readonly Point WEST_SOUTH = new(-1, -1);
    public static readonly Point Zero = new(0, 0);
    public static readonly Point One = new(1, 1);
    public static readonly Point MaxValue = new(int.MaxValue, int.MaxValue);
    public static readonly Point MinValue = new(int.MinValue, int.MinValue);

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public int x { get; }

    public int y { get; }

    public static bool operator ==(Point a, Point b) => a.Equal(b);

    public static bool operator !=(Point a, Point b) => !a.Equal(b);

    /// <summary>
    /// The y values matter only when the x values are equal: (2, 0) is greater than (1, 9), and (1,
    /// 9) is greater than (1, 3).
    /// </summary>
    public static bool operator >(Point a, Point b) => a.x > b.x || (a.x == b.x && a.y > b.y);

    public static bool operator <(Point a, Point b) => a.x < b.x || (a.x == b.x && a.y < b.y);

    public static Point operator +(Point a, Point b) => new(unchecked(a.x + b.x), unchecked(a.y + b.y));

    public static Point operator -(Point a, Point b) => new(unchecked(a.x - b.x), unchecked(a.y - b.y));

    public static Point operator *(Point a, int coe) => new(unchecked(a.x * coe), unchecked(a.y * coe));

    /// <summary>
    /// Integer division cuts toward zero, so (-3, 3) / 2 gives (-1, 1). A zero divisor throws.
    /// </summary>
    public static Point operator /(Point a, int coe) => new(a.x / coe, a.y / coe);

    /// <summary>Reads "x:y"; parts after the second are ignored. Fewer than two parts, or a part that is no integer, fail.</summary>
    public static Point Parse(string str)
    {
        // "3:-4:9" gives (3, -4), while "3" fails on the index of the missing second part.
        var parts = str.Split(':');
        return new Point(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    public bool Equal(Point other) => x == other.x && y == other.y;

    public bool Equals(Point other) => Equal(other);

    public override bool Equals(object? obj) => obj is Point other && Equal(other);

    /// <summary>
    /// Equal points give equal sums, as hashing needs; different points may share one, as (1, 2)
    /// and (2, 1) do.
    /// </summary>
    public override int GetHashCode() => unchecked(x + y);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{x}:{y}");
}
