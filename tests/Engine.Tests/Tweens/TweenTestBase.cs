using System.Globalization;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>
/// A fresh tween manager per test, a frame clock and an event log stamped with the clock, so a test can
/// assert what fired in which frame.
/// </summary>
public abstract class TweenTestBase : IDisposable
{
    protected TweenTestBase() => TweenManager.Reset();

    protected List<string> Events { get; } = new();

    protected float Clock { get; private set; }

    /// <summary>A value for tests to animate.</summary>
    protected float X { get; set; }

    public void Dispose()
    {
        TweenManager.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames of <paramref name="step"/> game seconds (and as many real ones) for <paramref name="seconds"/>.</summary>
    protected void Run(float seconds, float step)
    {
        var frames = (int)MathF.Round(seconds / step);
        for (var i = 0; i < frames; i++)
        {
            Clock += step;
            TweenManager.Update(step, step);
        }
    }

    protected void Mark(string name) => Events.Add(name + "@" + Clock.ToString("0.###", CultureInfo.InvariantCulture));

    protected Action Marker(string name) => () => Mark(name);

    protected string Fired => string.Join(" ", Events);

    /// <summary>A linear tween of <see cref="X"/>, so values are easy to predict.</summary>
    protected Tweener<float> MoveX(float end, float duration) =>
        Tween.To(() => X, v => X = v, end, duration).SetEase(Ease.Linear);
}
