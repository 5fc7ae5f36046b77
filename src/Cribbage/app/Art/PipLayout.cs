using System.Numerics;

namespace Cribbage.App.Art;

/// <summary>
/// Where the suit pips of the number cards stand, as fractions of the pip field (0 left or top, 1 right or
/// bottom), in the arrangement printed cards use. Pips in the lower half face the other way.
/// </summary>
internal static class PipLayout
{
    private const float Third = 1f / 3f;

    public static IReadOnlyList<Vector2> For(int rank) => rank switch
    {
        2 => [new(0.5f, 0f), new(0.5f, 1f)],
        3 => [new(0.5f, 0f), new(0.5f, 0.5f), new(0.5f, 1f)],
        4 => Corners,
        5 => [.. Corners, new(0.5f, 0.5f)],
        6 => Six,
        7 => [.. Six, new(0.5f, 0.25f)],
        8 => [.. Six, new(0.5f, 0.25f), new(0.5f, 0.75f)],
        9 => [.. Eight, new(0.5f, 0.5f)],
        10 => [.. Eight, new(0.5f, 1f / 6f), new(0.5f, 5f / 6f)],
        _ => throw new ArgumentOutOfRangeException(nameof(rank), rank, "pips are laid out for 2 to 10"),
    };

    private static Vector2[] Corners => [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];

    private static Vector2[] Six => [.. Corners, new(0f, 0.5f), new(1f, 0.5f)];

    private static Vector2[] Eight => [.. Corners, new(0f, Third), new(1f, Third), new(0f, 2f * Third), new(1f, 2f * Third)];
}
