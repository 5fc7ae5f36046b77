namespace Engine.Tweens;

public static class AlphaTargetExtensions
{
    /// <summary>Fades the target's alpha to <paramref name="endAlpha"/>; the target is the tween's target.</summary>
    public static Tweener<float> Fade(this IAlphaTarget target, float endAlpha, float duration) =>
        Tween.To(() => target.Alpha, a => target.Alpha = a, endAlpha, duration).SetTarget(target);
}
