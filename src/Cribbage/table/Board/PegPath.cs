/*
 * Measures every segment once at construction, then finds a point by walking the segments until
 * the requested share of the total length is used up.
 */
using System.Numerics;

namespace Cribbage.Table.Board;

/// <summary>A straight-segment path through waypoints, walked at an even speed by the fraction of its length.</summary>
internal sealed class PegPath
{
    private readonly IReadOnlyList<Vector3> waypoints;
    private readonly float[] lengths;
    private readonly float total;

    public PegPath(IReadOnlyList<Vector3> waypoints)
    {
        // The list is not copied, so changing it later would leave the lengths stale.
        this.waypoints = waypoints;
        lengths = new float[Math.Max(0, waypoints.Count - 1)];
        for (var i = 0; i < lengths.Length; i++)
        {
            lengths[i] = Vector3.Distance(waypoints[i], waypoints[i + 1]);
            total += lengths[i];
        }
    }

    public Vector3 At(float fraction)
    {
        if (lengths.Length == 0 || total <= 0f)
        {
            return waypoints.Count > 0 ? waypoints[^1] : Vector3.Zero;
        }

        // With segments of 30 and 10, fraction 0.875 gives 35, which ends 5 into the second, its
        // midpoint.
        var along = Math.Clamp(fraction, 0f, 1f) * total;
        for (var i = 0; i < lengths.Length; i++)
        {
            // The last segment also takes any rounding remainder.
            if (along <= lengths[i] || i == lengths.Length - 1)
            {
                // A zero-length segment gives its end point, avoiding 0/0.
                var t = lengths[i] <= 0f ? 1f : Math.Clamp(along / lengths[i], 0f, 1f);
                return Vector3.Lerp(waypoints[i], waypoints[i + 1], t);
            }

            along -= lengths[i];
        }

        return waypoints[^1];
    }
}
