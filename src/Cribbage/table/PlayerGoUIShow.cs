using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>The speech bubble that shows a player's go: it pops up, drifts to <see cref="movePos"/> and fades away.</summary>
public sealed class PlayerGoUIShow : Behaviour
{
    public const float PopDelay = 0.35f;
    public const float PopTime = 0.15f;
    public const float FadeTime = 0.16f;

    /// <summary>Where the bubble drifts to, as an anchored position.</summary>
    public Vector2 movePos;

    /// <summary>The bubble; it carries a canvas group.</summary>
    public RectTransform obj = null!;

    /// <summary>The drift time in seconds.</summary>
    public float movedura = 1f;

    private Sequence? showSeq;

    public bool IsShowing => obj.GameObject.ActiveSelf;

    public void Show()
    {
        // A go said again while the last bubble still drifts starts the bubble over instead of racing it.
        showSeq?.Kill();
        var group = obj.GetComponent<CanvasGroup>()!;
        obj.AnchoredPosition = Vector2.Zero;
        obj.GameObject.SetActive(true);
        obj.LocalScale = Vector3.Zero;
        group.Alpha = 1f;
        showSeq = new Sequence()
            .AppendInterval(PopDelay)
            .Append(obj.Scale(1f, PopTime))
            .Append(obj.AnchorPos(movePos, movedura).SetEase(Ease.OutSine))
            .Insert(movedura - 0.01f, group.Fade(0f, FadeTime))
            .OnComplete(Hide)
            .SetTarget(this);
    }

    public void Hide()
    {
        showSeq?.Kill();
        showSeq = null;
        obj.GameObject.SetActive(false);
    }

    protected override void OnDestroy() => showSeq?.Kill();
}
