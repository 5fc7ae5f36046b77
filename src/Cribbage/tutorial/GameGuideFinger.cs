using Cribbage.App.Components;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Tutorial;

/// <summary>The tutorial's pointing finger: a hand that rocks about its fingertip while it is shown.</summary>
public sealed class GameGuideFinger : Behaviour
{
    public Canvas? canvas;

    public CanvasGroup? canvasGroup;

    public GameObjTransFollower? follower;

    /// <summary>The hand picture that rocks.</summary>
    public Image? image;

    /// <summary>The angle the hand rocks to, in degrees (about z).</summary>
    public float target = -14f;

    public float animaDura1 = 0.35f;

    public float animaDura2 = 0.35f;

    public float loopdelay = 0.3f;

    public Sequence? anima;

    /// <summary>The rock starts afresh from the upright hand and repeats without end.</summary>
    public void Play()
    {
        anima?.Kill();
        if (image is null)
        {
            return;
        }

        var hand = image.Transform;
        anima = new Sequence()
            .AppendCallback(() => hand.LocalRotation = 0f)
            .Append(hand.LocalRotate(target, animaDura1))
            .Append(hand.LocalRotate(0f, animaDura2))
            .AppendInterval(loopdelay)
            .SetLoops(-1);
    }

    public void Stop()
    {
        anima?.Kill();
        anima = null;
        image?.Transform.LocalRotation = 0f;
    }

    protected override void OnDestroy() => anima?.Kill();
}
