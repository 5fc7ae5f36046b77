namespace Engine.Tweens;

/// <summary>How a tween with several loops begins each loop after the first.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Plays forward, then backward, then forward again.</summary>
    Yoyo,

    /// <summary>Plays forward again from where the last loop ended, each loop adding the change once more.</summary>
    Incremental,
}
