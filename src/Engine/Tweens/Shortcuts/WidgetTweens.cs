/*
 * Exposes a graphic's colour, an image's fill and a scroll view's two positions as tweens built by
 * Tween.To. Each is tagged with its widget, so killing by that widget stops them together.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tweens.Shortcuts;

/// <summary>Tweens of widget values: a graphic's colour and fill, a scroll view's position; the widget is each tween's target.</summary>
public static class WidgetTweens
{
    /// <summary>
    /// All four channels are blended, alpha included, so an end colour with a different alpha also
    /// fades the graphic.
    /// </summary>
    public static Tweener<Color> ColorTo(this Graphic g, Color end, float duration) =>
        Tween.To(() => g.Color, c => g.Color = c, end, duration).SetTarget(g);

    public static Tweener<float> FillTo(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);

    public static Tweener<float> HorizontalPositionTo(this ScrollRect s, float end, float duration) =>
        Tween.To(() => s.HorizontalNormalizedPosition, p => s.HorizontalNormalizedPosition = p, end, duration).SetTarget(s);

    public static Tweener<float> VerticalPositionTo(this ScrollRect s, float end, float duration) =>
        Tween.To(() => s.VerticalNormalizedPosition, p => s.VerticalNormalizedPosition = p, end, duration).SetTarget(s);
}
