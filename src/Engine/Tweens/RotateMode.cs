namespace Engine.Tweens;

/// <summary>How an angle tween chooses its way round to the end angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way: never more than half a turn on any axis.</summary>
    Fast,

    /// <summary>Exactly from the start angle to the end angle, whole turns included.</summary>
    FastBeyond360,
}
