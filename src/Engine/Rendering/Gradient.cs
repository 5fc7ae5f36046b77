using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Colours over a span from 0 to 1: colour keys and alpha keys, each blended straight between its
/// neighbours and held before the first and after the last. Reading the keys gives copies; change them
/// with <see cref="SetKeys"/>.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public Gradient()
    {
    }

    public Gradient(IEnumerable<GradientColorKey> colors, IEnumerable<GradientAlphaKey> alphas) => SetKeys(colors, alphas);

    public GradientColorKey[] ColorKeys => (GradientColorKey[])colorKeys.Clone();

    public GradientAlphaKey[] AlphaKeys => (GradientAlphaKey[])alphaKeys.Clone();

    /// <summary>A gradient from one colour (with its alpha) to another.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new(from, 0f), new(to, 1f)], [new(from.A, 0f), new(to.A, 1f)]);

    public void SetKeys(IEnumerable<GradientColorKey> colors, IEnumerable<GradientAlphaKey> alphas)
    {
        var c = colors.OrderBy(k => k.Time).ToArray();
        var a = alphas.OrderBy(k => k.Time).ToArray();
        if (c.Length == 0 || a.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour key and one alpha key.");
        }

        colorKeys = c;
        alphaKeys = a;
    }

    public Color Evaluate(float time)
    {
        var color = Blend(colorKeys, time, static k => k.Time, static (x, y, t) => Color.Lerp(x.Color, y.Color, t), static k => k.Color);
        var alpha = Blend(alphaKeys, time, static k => k.Time, static (x, y, t) => x.Alpha + (y.Alpha - x.Alpha) * t, static k => k.Alpha);
        return color with { A = alpha };
    }

    private static TValue Blend<TKey, TValue>(TKey[] keys, float time, Func<TKey, float> at, Func<TKey, TKey, float, TValue> lerp, Func<TKey, TValue> value)
    {
        if (time <= at(keys[0]))
        {
            return value(keys[0]);
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= at(keys[i]))
            {
                var span = at(keys[i]) - at(keys[i - 1]);
                return lerp(keys[i - 1], keys[i], span <= 0f ? 1f : (time - at(keys[i - 1])) / span);
            }
        }

        return value(keys[^1]);
    }
}
