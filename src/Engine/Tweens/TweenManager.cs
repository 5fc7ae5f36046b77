using Engine.Platform;

namespace Engine.Tweens;

/// <summary>
/// Keeps every free tween (one not inside a sequence) and moves them on once per frame. The host's frame
/// loop calls <see cref="Update"/> after the step sequences. Tweens made or played during an update first
/// move in the next one, so every tween moves at most once per frame whatever its callbacks do.
/// A tween whose callback throws is logged and killed; the others go on.
/// </summary>
public static class TweenManager
{
    private static readonly List<Tween> Tweens = new();
    private static readonly List<Tween> Stepping = new();
    private static bool updating;

    /// <summary>The free tweens alive.</summary>
    internal static int Count => Tweens.Count(t => t.IsActive && t.Parent == null);

    /// <summary>
    /// Moves scaled tweens on by <paramref name="deltaTime"/> (game time; 0 while the game clock is
    /// stopped, and they stand still) and unscaled ones by <paramref name="unscaledDeltaTime"/>.
    /// </summary>
    public static void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (updating)
        {
            Log.Warning("TweenManager.Update was called from inside a tween callback and was ignored.");
            return;
        }

        updating = true;
        try
        {
            foreach (var tween in Tweens)
            {
                if (tween.ShouldStep)
                {
                    Stepping.Add(tween);
                }
            }

            foreach (var tween in Stepping)
            {
                var delta = tween.Unscaled ? unscaledDeltaTime : deltaTime;
                if (tween.ShouldStep && delta > 0f && float.IsFinite(delta))
                {
                    StepSafely(tween, delta);
                }
            }

            Tweens.RemoveAll(t => !t.IsActive || t.Parent != null);
        }
        finally
        {
            Stepping.Clear();
            updating = false;
        }
    }

    /// <summary>Kills every tween that animates <paramref name="target"/>, those inside sequences too.</summary>
    /// <returns>How many were killed.</returns>
    public static int Kill(object target, bool complete = false)
    {
        var found = Find(target);
        foreach (var tween in found)
        {
            tween.Kill(complete);
        }

        return found.Count;
    }

    public static void KillAll(bool complete = false)
    {
        foreach (var tween in Tweens.Where(t => t.IsActive && t.Parent == null).ToList())
        {
            tween.Kill(complete);
        }
    }

    /// <summary>True while a tween of <paramref name="target"/> is alive and not complete, paused or not.</summary>
    public static bool IsTweening(object target) => Find(target).Exists(t => !t.IsComplete);

    /// <summary>Drops every tween without firing any callback, for a fresh host.</summary>
    public static void Reset()
    {
        foreach (var tween in Tweens.ToList())
        {
            tween.Die(notify: false);
        }

        Tweens.Clear();
    }

    internal static void Register(Tween tween) => Tweens.Add(tween);

    private static List<Tween> Find(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var found = new List<Tween>();
        foreach (var tween in Tweens)
        {
            if (tween.Parent == null)
            {
                tween.Collect(target, found);
            }
        }

        return found;
    }

    private static void StepSafely(Tween tween, float delta)
    {
        try
        {
            tween.Step(delta);
        }
        catch (Exception error)
        {
            Log.Error($"A tween failed and was killed: {error}");
            try
            {
                tween.Kill();
            }
            catch (Exception killError)
            {
                Log.Error($"A failed tween's kill callback failed too: {killError}");
            }
        }
    }
}
