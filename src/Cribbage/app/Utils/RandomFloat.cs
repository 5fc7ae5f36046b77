using Engine.Platform;

namespace Cribbage.App.Utils;

/// <summary>A range of floats; every read of <see cref="randVal"/> is a new draw, both ends included.</summary>
public sealed class RandomFloat
{
    public RandomFloat(float start, float end)
    {
        startVal = start;
        endVal = end;
    }

    public float startVal { get; set; }

    public float endVal { get; set; }

    public float randVal => RandomSource.Range(startVal, endVal);
}
