namespace Engine.Tweens;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the tween starts,
/// so a tween made now animates from wherever the value stands then.
/// </summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endSetting;
    private readonly float duration;
    private readonly ValueOps<T> ops;
    private readonly Func<T, T, T>? resolveEnd;

    private Ease ease = DefaultEase;
    private AnimationCurve? curve;
    private bool relative;
    private bool isFrom;
    private T? fromSetting;
    private T firstStart;
    private T firstEnd;
    private T start;
    private T end;
    private int level;

    internal Tweener(
        Func<T> getter, Action<T> setter, T endValue, float duration, ValueOps<T> ops, Func<T, T, T>? resolveEnd = null)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        endSetting = endValue;
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        this.ops = ops;
        this.resolveEnd = resolveEnd;
    }

    public override float Duration => duration;

    public Tweener<T> SetEase(Ease value)
    {
        ease = value;
        curve = null;
        return this;
    }

    /// <summary>Eases by a curve read from time 0 to 1, its value being the progress.</summary>
    public Tweener<T> SetEase(AnimationCurve value)
    {
        curve = value ?? throw new ArgumentNullException(nameof(value));
        return this;
    }

    /// <summary>Makes the end value an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool value = true)
    {
        if (CanChangeValues(nameof(SetRelative)))
        {
            relative = value;
        }

        return this;
    }

    /// <summary>Plays backward: from the end value given to the value that stands when the tween starts.</summary>
    public Tweener<T> From()
    {
        if (CanChangeValues(nameof(From)))
        {
            isFrom = true;
            fromSetting = null;
        }

        return this;
    }

    /// <summary>Starts at <paramref name="startValue"/> and goes to the value that stands when the tween starts.</summary>
    public Tweener<T> From(T startValue)
    {
        if (CanChangeValues(nameof(From)))
        {
            isFrom = true;
            fromSetting = startValue;
        }

        return this;
    }

    internal override void Initialise()
    {
        var current = getter();
        var given = relative ? ops.Add(current, endSetting) : endSetting;
        if (isFrom)
        {
            firstStart = fromSetting is { } from ? (relative ? ops.Add(current, from) : from) : given;
            firstEnd = current;
        }
        else
        {
            firstStart = current;
            firstEnd = given;
        }

        if (resolveEnd != null)
        {
            firstEnd = resolveEnd(firstStart, firstEnd);
        }

        UpdateBounds();
    }

    internal override void Render(float from, float to, bool includeStart, bool callbacks)
    {
        var progress = duration > 0f ? to / duration : 1f;
        var eased = curve?.Evaluate(progress) ?? Easing.Evaluate(ease, progress);
        setter(ops.Lerp(start, end, eased));
    }

    internal override void ShiftLevel(int delta)
    {
        level += delta;
        UpdateBounds();
    }

    // Each incremental loop moves both ends on by one whole change; extrapolating from the first loop
    // keeps that exact however many loops have passed.
    private void UpdateBounds()
    {
        start = level == 0 ? firstStart : ops.Lerp(firstStart, firstEnd, level);
        end = level == 0 ? firstEnd : ops.Lerp(firstStart, firstEnd, level + 1);
    }
}
