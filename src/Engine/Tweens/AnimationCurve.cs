namespace Engine.Tweens;

/// <summary>
/// A curve through keyframes, each segment a cubic Hermite spline from the left key's out-tangent to the
/// right key's in-tangent. Before the first key and after the last the curve holds their values.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();

    /// <summary>A curve through <paramref name="keys"/>, which may come in any order.</summary>
    public AnimationCurve(params IEnumerable<Keyframe> keys)
    {
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>An S-curve from (t0, v0) to (t1, v1) that leaves and arrives flat.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Adds a key after any others at the same time.</summary>
    public void AddKey(Keyframe key)
    {
        var index = keys.FindLastIndex(k => k.Time <= key.Time) + 1;
        keys.Insert(index, key);
    }

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        var right = FirstKeyAfter(time);
        var a = keys[right - 1];
        var b = keys[right];
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
               + (s3 - 2f * s2 + s) * span * a.OutTangent
               + (-2f * s3 + 3f * s2) * b.Value
               + (s3 - s2) * span * b.InTangent;
    }

    // The first key strictly later than time; the callers make sure one exists and is not the first key.
    private int FirstKeyAfter(float time)
    {
        int low = 1, high = keys.Count - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (keys[mid].Time > time)
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }

        return low;
    }
}
