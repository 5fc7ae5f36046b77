using System.Numerics;
using Engine.Tweens;

namespace Cribbage.App;

public static partial class HelpsFunction
{
    /// <summary>Below this a direction counts as no direction at all.</summary>
    private const float ZeroLength = 1e-5f;

    /// <summary>
    /// Where the line of the ray meets the plane. A ray that runs parallel to the plane meets it nowhere
    /// (or everywhere); it answers <paramref name="whenParallel"/>, so a dragged object keeps its last place
    /// instead of jumping to an invalid point.
    /// </summary>
    public static Vector3 GetIntersectWithLineAndPlane(Ray ray, Vector3 planeNormal, Vector3 planePoint, Vector3 whenParallel) =>
        Intersect(ray.Origin, ray.Direction, planeNormal, planePoint, whenParallel);

    /// <summary>As the ray form, for the line through <paramref name="point"/> along <paramref name="direct"/>.</summary>
    public static Vector3 GetIntersectWithLineAndPlane(
        Vector3 point, Vector3 direct, Vector3 planeNormal, Vector3 planePoint, Vector3 whenParallel)
    {
        var d = direct.Length() <= ZeroLength ? Vector3.Zero : Vector3.Normalize(direct);
        return Intersect(point, d, planeNormal, planePoint, whenParallel);
    }

    /// <summary>The curve's value at the fraction <paramref name="t"/> (clamped to 0..1) of its time span.</summary>
    public static float GetVal(this AnimationCurve curve, float t)
    {
        var f = Math.Clamp(t, 0f, 1f);
        var keys = curve.Keys;
        var time = keys.Count > 0 ? keys[0].Time + f * (keys[^1].Time - keys[0].Time) : f;
        return curve.Evaluate(time);
    }

    private static Vector3 Intersect(Vector3 origin, Vector3 direction, Vector3 normal, Vector3 planePoint, Vector3 whenParallel)
    {
        var along = Vector3.Dot(normal, direction);
        if (MathF.Abs(along) <= float.Epsilon * 16)
        {
            return whenParallel;
        }

        var result = origin + direction * (Vector3.Dot(normal, planePoint - origin) / along);
        return float.IsFinite(result.X) && float.IsFinite(result.Y) && float.IsFinite(result.Z) ? result : whenParallel;
    }
}
