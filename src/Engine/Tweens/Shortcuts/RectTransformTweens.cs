/*
 * Each shortcut wraps one layout property in a getter and setter for Tween.To, then names the
 * rectangle as target so TweenManager can find the tween by it. The tween registers itself on
 * creation and plays without a further call. Its start value is read only after the delay, so
 * changes made before then still count.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tweens.Shortcuts;

/// <summary>Tweens of a rectangle's layout values; the rectangle is each tween's target.</summary>
public static class RectTransformTweens
{
    public static Tweener<Vector2> AnchorPos(this RectTransform r, Vector2 end, float duration) =>
        Tween.To(() => r.AnchoredPosition, v => r.AnchoredPosition = v, end, duration).SetTarget(r);

    /// <summary>
    /// Each write re-reads the position and replaces X alone, so an AnchorPosY tween can run
    /// alongside.
    /// </summary>
    public static Tweener<float> AnchorPosX(this RectTransform r, float end, float duration) =>
        Tween.To(() => r.AnchoredPosition.X, x => r.AnchoredPosition = r.AnchoredPosition with { X = x }, end, duration).SetTarget(r);

    public static Tweener<float> AnchorPosY(this RectTransform r, float end, float duration) =>
        Tween.To(() => r.AnchoredPosition.Y, y => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, end, duration).SetTarget(r);

    public static Tweener<Vector2> SizeDelta(this RectTransform r, Vector2 end, float duration) =>
        Tween.To(() => r.SizeDelta, v => r.SizeDelta = v, end, duration).SetTarget(r);

    public static Tweener<Vector2> AnchorMin(this RectTransform r, Vector2 end, float duration) =>
        Tween.To(() => r.AnchorMin, v => r.AnchorMin = v, end, duration).SetTarget(r);

    public static Tweener<Vector2> AnchorMax(this RectTransform r, Vector2 end, float duration) =>
        Tween.To(() => r.AnchorMax, v => r.AnchorMax = v, end, duration).SetTarget(r);
}
