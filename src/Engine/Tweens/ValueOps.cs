namespace Engine.Tweens;

/// <summary>
/// The arithmetic a tweened value type needs: interpolation (exact at 0 and 1, open beyond them so eases
/// can overshoot; incremental loops extrapolate with it too), and the sum that relative tweens use.
/// </summary>
internal sealed record ValueOps<T>(Func<T, T, float, T> Lerp, Func<T, T, T> Add);
