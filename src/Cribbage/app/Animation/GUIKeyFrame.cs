using System.Numerics;

namespace Cribbage.App.Animation;

/// <summary>One keyframe of a scale sequence.</summary>
public sealed class GUIKeyFrame
{
    public Vector3 endValue = Vector3.One;
    public float duration;
}
