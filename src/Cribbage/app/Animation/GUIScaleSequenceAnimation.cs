using Engine.UI;

namespace Cribbage.App.Animation;

/// <summary>
/// Scales this object (or the one named) through keyframes. Its sequence is built once: a later play
/// restarts it from the beginning, and disabling the object pauses it where it is.
/// </summary>
public sealed class GUIScaleSequenceAnimation : ScaleSequencePlayer
{
    public override void Play()
    {
        if (sq is { IsActive: true } built)
        {
            built.Restart();
        }
        else if (self is { } target)
        {
            Build(target);
        }
    }

    protected override void Awake()
    {
        self ??= GameObject.GetComponent<RectTransform>() ?? Transform;
        originScale = self.LocalScale;
    }

    protected override void OnDisable() => sq?.Pause();
}
