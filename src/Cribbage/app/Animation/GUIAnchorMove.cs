using System.Numerics;
using Engine.Tweens;

namespace Cribbage.App.Animation;

/// <summary>One keyframe of an anchored-position sequence: where to, how long, and how it eases.</summary>
public sealed class GUIAnchorMove
{
    public Vector2 endValue;
    public float duration;
    public AnimationCurve? curve;
    public bool useEase;
    public Ease ease = Ease.Linear;
}
