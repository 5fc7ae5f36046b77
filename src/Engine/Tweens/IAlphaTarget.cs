namespace Engine.Tweens;

/// <summary>Anything drawn with an opacity that a fade may tween: 0 is invisible, 1 opaque.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
