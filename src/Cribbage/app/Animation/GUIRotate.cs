using System.Numerics;
using Engine.Tweens;

namespace Cribbage.App.Animation;

/// <summary>
/// One keyframe of a rotation sequence. The table turns about z (in the canvas) and y (a flip); the x of
/// <see cref="rotateValue"/> has nothing to turn in a flat scene and is not used.
/// </summary>
public sealed class GUIRotate
{
    public Vector3 rotateValue;
    public float duration;
    public RotateMode rotateMode = RotateMode.Fast;
    public AnimationCurve? curve;
    public Ease ease = Ease.Linear;
    public bool useEase;
}
