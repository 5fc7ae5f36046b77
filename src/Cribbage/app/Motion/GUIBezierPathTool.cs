using System.Numerics;

namespace Cribbage.App.Motion;

/// <summary>
/// Points of quadratic and cubic Bezier curves, and of a smooth path through anchor points whose control
/// points are placed from each anchor's neighbours. The working arrays are shared: one path at a time.
/// </summary>
public static class GUIBezierPathTool
{
    public static Vector3[] anchorBiPoints = [];
    public static (Vector3 First, Vector3 Second)[] controlPointsVectors = [];
    public static readonly List<Vector3> anchorPointsList = new();
    public static float kCtrlPointToLine = 1f;
    public static float kCtrlPointToNearPoint = 1f;

    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The point between the midpoints of A-B and A-C, nearer the one of the shorter side.</summary>
    public static Vector3 CalculateBiPointForVector(Vector3 positionA, Vector3 positionB, Vector3 positionC, int index)
    {
        var mAB = (positionA + positionB) / 2f;
        var mAC = (positionA + positionC) / 2f;
        var ab = Vector3.Distance(positionA, positionB);
        var total = ab + Vector3.Distance(positionA, positionC);
        var r = total == 0f ? 0f : Math.Min(ab / total, 1f);
        return mAB + (mAC - mAB) * r;
    }

    public static void CalculateControlPointsForAllAnchorPoints(IReadOnlyList<Vector3> allAnchorPoints)
    {
        var n = allAnchorPoints.Count;
        anchorBiPoints = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            anchorBiPoints[i] = CalculateBiPointForVector(allAnchorPoints[i], allAnchorPoints[(i + 1) % n], allAnchorPoints[(i - 1 + n) % n], i);
        }

        controlPointsVectors = new (Vector3, Vector3)[Math.Max(0, n - 1)];
        for (var i = 0; i < n - 1; i++)
        {
            controlPointsVectors[i] = CalculateControlerPointsForPosition(i, allAnchorPoints, i == 0, i == n - 2);
        }
    }

    public static (Vector3 First, Vector3 Second) CalculateControlerPointsForPosition(int index, IReadOnlyList<Vector3> allAnchorPoints, bool isFirst, bool isLast)
    {
        var (a, b) = (allAnchorPoints[index], allAnchorPoints[index + 1]);
        var m = (a + b) / 2f;
        var t = Math.Clamp(kCtrlPointToNearPoint, 0f, 1f);
        var (ba, bb) = (anchorBiPoints[index], anchorBiPoints[index + 1]);
        var c0 = isFirst ? a : ba + (m - ba) * t + (a - ba) * kCtrlPointToLine;
        var c1 = isLast ? b : bb + (m - bb) * t + (b - bb) * kCtrlPointToLine;
        return (c0, c1);
    }

    /// <summary>
    /// <paramref name="segmentCnt"/> points per pair of neighbouring anchors, each segment ending on its next
    /// anchor (the first anchor itself is not included). Fewer than two anchors make no path.
    /// </summary>
    public static Vector3[] bezierPathForPoints(IReadOnlyList<Vector3> points, int segmentCnt)
    {
        anchorPointsList.Clear();
        anchorPointsList.AddRange(points);
        if (points.Count < 2 || segmentCnt <= 0)
        {
            return [];
        }

        CalculateControlPointsForAllAnchorPoints(points);
        var path = new Vector3[(points.Count - 1) * segmentCnt];
        for (var i = 0; i < points.Count - 1; i++)
        {
            var (c0, c1) = controlPointsVectors[i];
            for (var s = 1; s <= segmentCnt; s++)
            {
                path[i * segmentCnt + s - 1] = CalculateCubicBezierPoint(s / (float)segmentCnt, points[i], c0, c1, points[i + 1]);
            }
        }

        return path;
    }

    /// <summary>The quadratic curve from <paramref name="pointA"/> bending toward <paramref name="pointB"/> and heading for <paramref name="control"/>, one step short of it.</summary>
    public static Vector3[] bezierPathForTwoPointWithControlPoint(Vector3 pointA, Vector3 pointB, Vector3 control, int segmentCnt)
    {
        var path = new Vector3[Math.Max(0, segmentCnt)];
        for (var s = 0; s < path.Length; s++)
        {
            path[s] = CalculateQuadraticBezierPoint(s / (float)segmentCnt, pointA, pointB, control);
        }

        return path;
    }
}
