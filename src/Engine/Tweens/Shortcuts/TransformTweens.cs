/*
 * Each shortcut hands Tween.To or Tween.ToAngle a getter and setter over one transform property
 * and tags the tween with the transform, by which TweenManager finds it. The returned tween is
 * already registered and plays by itself; delay, loops and nesting must be set before it starts.
 * Start values are read when the tween starts, so a nested one sets off from wherever earlier
 * tweens left the transform.
 */
using System.Numerics;
using Engine.Objects;

namespace Engine.Tweens.Shortcuts;

/// <summary>Tweens of a transform's place, scale and turn; the transform is each tween's target.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> Move(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>
    /// Y and Z are taken from the current position at each write, so MoveX and MoveY can overlap,
    /// whereas Move writes all three axes.
    /// </summary>
    public static Tweener<float> MoveX(this Transform t, float end, float duration) =>
        Tween.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration).SetTarget(t);

    public static Tweener<float> MoveY(this Transform t, float end, float duration) =>
        Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration).SetTarget(t);

    public static Tweener<Vector3> LocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveX(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveY(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration).SetTarget(t);

    public static Tweener<Vector3> Scale(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// Gives all three axes the same end value: a scale of (1, 2, 1) tweened to 0.5 ends at (0.5,
    /// 0.5, 0.5), losing its proportions.
    /// </summary>
    public static Tweener<Vector3> Scale(this Transform t, float end, float duration) => t.Scale(new Vector3(end), duration);

    public static Tweener<float> ScaleX(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, end, duration).SetTarget(t);

    public static Tweener<float> ScaleY(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, end, duration).SetTarget(t);

    /// <summary>Turns the z rotation in the canvas, the short way unless told otherwise.</summary>
    public static Tweener<float> Rotate(this Transform t, float endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.ToAngle(() => t.Rotation, r => t.Rotation = r, endDegrees, duration, mode).SetTarget(t);

    /// <summary>
    /// With Fast, 350 to 10 gives a difference of -340, which becomes +20, so the setter receives
    /// values up to 370, not 10. FastBeyond360 would turn back through 340 degrees to 10.
    /// </summary>
    public static Tweener<float> LocalRotate(this Transform t, float endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.ToAngle(() => t.LocalRotation, r => t.LocalRotation = r, endDegrees, duration, mode).SetTarget(t);

    /// <summary>Turns about the y axis (a card flip), exactly from where it stands to the end angle.</summary>
    public static Tweener<float> LocalRotateY(this Transform t, float endDegrees, float duration) =>
        Tween.ToAngle(() => t.LocalRotationY, r => t.LocalRotationY = r, endDegrees, duration, RotateMode.FastBeyond360).SetTarget(t);
}
