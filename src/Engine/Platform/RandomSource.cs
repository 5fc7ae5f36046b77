namespace Engine.Platform;

/// <summary>
/// The one random source of the program. Play uses an unseeded generator; a test seeds it so a
/// whole game replays the same way.
/// </summary>
public static class RandomSource
{
    private static Random generator = new();

    /// <summary>Replaces the generator: seeded when a seed is given, unseeded otherwise.</summary>
    public static void Reset(int? seed = null) => generator = seed is { } s ? new Random(s) : new Random();

    /// <summary>Draws from the given generator from now on; a test hands in one that answers as scripted.</summary>
    public static void Use(Random source) => generator = source;

    /// <summary>An integer in [minInclusive, maxExclusive); the lower bound when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    /// <summary>A float in the closed range [min, max].</summary>
    public static float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }

        // NextDouble never returns 1; scaling by the next float above 1 lets max itself be drawn.
        var t = Math.Min(1.0, generator.NextDouble() * (1.0 + 1.0 / (1 << 24)));
        return (float)(min + (max - min) * t);
    }
}
