namespace Engine.Tweens;

/// <summary>
/// The settings and callbacks of any tween, chained: <c>Tween.To(...).SetDelay(1).OnComplete(...)</c>.
/// Each callback setter replaces the callback set before; null removes it.
/// </summary>
public static class TweenSettings
{
    /// <summary>Waits <paramref name="seconds"/> before the first loop; ignored once the tween has started.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
        => With(tween, t => t.ChangeDelay(seconds));

    /// <summary>Plays <paramref name="loops"/> loops (-1: for ever, 0 counts as 1); ignored once the tween has started.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
        => With(tween, t => t.ChangeLoops(loops, loopType));

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time, also while the game clock is stopped.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled)
        where T : Tween
        => With(tween, t => t.Unscaled = unscaled);

    /// <summary>False keeps the tween alive after it completes, so it can be restarted; kill it when done.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill)
        where T : Tween
        => With(tween, t => t.AutoKill = autoKill);

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
        => With(tween, t => t.Target = target);

    /// <summary>Fires in the first update of the tween and in the first update after each resume.</summary>
    public static T OnPlay<T>(this T tween, Action? callback)
        where T : Tween
        => With(tween, t => t.PlayHandler = callback);

    /// <summary>Fires when the delay is over, before the start values are read (and again after a restart).</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
        => With(tween, t => t.StartHandler = callback);

    /// <summary>Fires after every move of the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
        => With(tween, t => t.UpdateHandler = callback);

    /// <summary>Fires at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tween
        => With(tween, t => t.StepCompleteHandler = callback);

    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
        => With(tween, t => t.CompleteHandler = callback);

    /// <summary>Fires when the tween dies: killed, or right after OnComplete when it kills itself on completion.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
        => With(tween, t => t.KillHandler = callback);

    private static T With<T>(T tween, Action<T> apply)
        where T : Tween
    {
        apply(tween);
        return tween;
    }
}
