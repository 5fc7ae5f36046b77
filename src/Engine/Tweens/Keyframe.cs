namespace Engine.Tweens;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: the value at a time, with the slopes at which the curve
/// arrives (<paramref name="InTangent"/>) and leaves (<paramref name="OutTangent"/>), in value per time.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
