using System.Numerics;

namespace Cribbage.App.Art;

/// <summary>
/// Where the holes of the peg board lie, in the board sprite's pixels. Each player has a track of 123 holes
/// numbered as the board's pegs use them: index 0 and 1 are the two start holes, index n + 1 the hole of score n.
/// A track runs out along its outer lane (1 to 60), turns at the right end and comes back along its inner lane
/// (61 to 120) to the finish hole (121) at the left. The computer's track lies above, the user's below.
/// </summary>
public static class BoardLayout
{
    public const int Width = 1040;
    public const int Height = 300;
    public const int HoleCount = 123;
    public const float MiddleY = Height / 2f;

    private const float FirstHoleX = 132f;
    private const float HolePitch = 12.5f;
    private const float GroupPitch = 74f;
    private const float OuterOffset = 102f;
    private const float InnerOffset = 50f;

    /// <summary>The centre of hole <paramref name="index"/> (0 to 122) of the user's or the computer's track.</summary>
    public static Vector2 Hole(bool user, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, HoleCount);
        var side = user ? 1f : -1f;
        var outer = MiddleY + side * OuterOffset;
        var inner = MiddleY + side * InnerOffset;
        var score = index - 1;
        return score switch
        {
            -1 => new Vector2(58f, outer),
            0 => new Vector2(88f, outer),
            <= 60 => new Vector2(LaneX(score - 1), outer),
            <= 120 => new Vector2(LaneX(120 - score), inner),
            _ => new Vector2(76f, inner),
        };
    }

    /// <summary>Where a skunk marker stands: on the middle strip at the 60 line (the turn) or at the 90 line.</summary>
    public static Vector2 SkunkMarker(int line) => line switch
    {
        60 => new Vector2(LaneX(59) + 26f, MiddleY),
        90 => new Vector2(SkunkLineX90, MiddleY),
        _ => throw new ArgumentOutOfRangeException(nameof(line), line, "skunk lines are at 60 and 90"),
    };

    /// <summary>The 90 line falls in the gap between the groups of 86 to 90 and 91 to 95 on the inner lanes.</summary>
    internal static float SkunkLineX90 => (LaneX(120 - 90) + LaneX(120 - 91)) / 2f;

    /// <summary>The x of the k-th hole of a lane from the left, groups of five with a gap between.</summary>
    internal static float LaneX(int k) => FirstHoleX + k / 5 * GroupPitch + k % 5 * HolePitch;
}
