using Engine.Tweens;

namespace Cribbage.App.Animation;

/// <summary>A keyframe eases by its named ease when it says so, else by its curve (linear without one).</summary>
public static class KeyframeEasing
{
    public static Tweener<T> EaseBy<T>(this Tweener<T> tween, bool useEase, Ease ease, AnimationCurve? curve)
        where T : struct =>
        useEase || curve is null ? tween.SetEase(useEase ? ease : Ease.Linear) : tween.SetEase(curve);
}
