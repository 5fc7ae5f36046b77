/*
 * Chains scale tweens through their completion callbacks: a pop-in of one leg or two hands over to
 * PoppedIn, which restores hits and may schedule an endless pulse whose two legs call each other.
 * Play picks the entry point from the flags. Each leg first kills the tweens on the same
 * transform, so two legs do not fight over the scale.
 */
using System.Numerics;
using Cribbage.App.Timing;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.App.Animation;

/// <summary>
/// Pops its object in (from <see cref="startScale"/> to <see cref="targetScale"/>, or in two legs with
/// <see cref="customJoinScale"/>), then pulses it when asked. A button on the object takes no pointer
/// hits while it pops in, so a half-grown button cannot be pressed; however the pop-in ends (finished,
/// stopped, or the object hidden), the button takes hits again.
/// </summary>
public sealed class UIScaleAnima : Behaviour
{
    public bool onEnable = true;
    public bool joinAnima = true;
    public bool customJoinScale;
    public Ease customEase1 = Ease.InSine;
    public Ease customEase2 = Ease.InSine;
    /// <summary>
    /// The first leg's share of duraTime, to be kept between 0 and 1: of 0.5 seconds, 0.6 gives
    /// legs of 0.3 and 0.2 seconds.
    /// </summary>
    public float scale1Time = 0.6f;
    /// <summary>
    /// A two-leg pop-in comes to rest here; targetScale is then only its turning point.
    /// </summary>
    public Vector3 defaultScale = new(0f, 0f, 1f);
    public Vector3 startScale = new(0f, 0f, 1f);
    public Vector3 targetScale = Vector3.One;
    public Ease ease = Ease.Linear;
    public float duraTime = 0.5f;
    public bool loopScale;
    public float joinLoopDelay = 0.5f;
    public Vector3 loopDefaultScale = Vector3.One;
    public Vector3 loopTargetScale = new(1.05f, 1.05f, 1.05f);
    public float loopDura1 = 0.3f;
    public float loopDura2 = 0.3f;
    public Ease loopEase1 = Ease.Linear;
    public Ease loopEase2 = Ease.Linear;
    public float loopDelay = 0.5f;

    private Transform? rect;
    /// <summary>
    /// The graphic whose hits were turned off here, or null when none is held.
    /// </summary>
    private Graphic? blocked;

    public void Play()
    {
        if (joinAnima)
        {
            JoinAnimaPlay();
        }
        else if (loopScale)
        {
            MyInvokeManager.DelayPlay(this, LoopAnimaPlay, joinLoopDelay);
        }
    }

    public void JoinAnimaPlay()
    {
        if (customJoinScale)
        {
            CustomJoinAnimaPlay1();
            return;
        }

        PopFrom(startScale).Scale(targetScale, duraTime).SetEase(ease).OnComplete(PoppedIn);
    }

    public void CustomJoinAnimaPlay1() =>
        PopFrom(startScale).Scale(targetScale, duraTime * scale1Time).SetEase(customEase1).OnComplete(CustomJoinAnimaPlay2);

    public void CustomJoinAnimaPlay2()
    {
        TweenManager.Kill(Rect);
        Rect.Scale(defaultScale, duraTime * (1f - scale1Time)).SetEase(customEase2).OnComplete(PoppedIn);
    }

    public void LoopAnimaPlay()
    {
        TweenManager.Kill(Rect);
        Rect.Scale(loopTargetScale, loopDura1).SetEase(loopEase1).OnComplete(LoopAnimaPlay2);
    }

    public void LoopAnimaPlay2()
    {
        TweenManager.Kill(Rect);
        // With the default times a pulse repeats every 0.3 + 0.3 + 0.5 = 1.1 seconds.
        Rect.Scale(loopDefaultScale, loopDura2).SetEase(loopEase2)
            .OnComplete(() => MyInvokeManager.DelayPlay(this, LoopAnimaPlay, loopDelay));
    }

    /// <summary>
    /// Leaves the object at scale one, whatever targetScale or defaultScale say.
    /// </summary>
    public void Stop()
    {
        TweenManager.Kill(Rect);
        StopAllCoroutines();
        Rect.LocalScale = Vector3.One;
        TakeHits();
    }

    /// <summary>
    /// Looked up on demand, so a call that comes before Awake still has its transform.
    /// </summary>
    private Transform Rect => rect ??= Transform;

    protected override void Awake() => rect = Transform;

    protected override void Start()
    {
        if (!onEnable)
        {
            Play();
        }
    }

    protected override void OnEnable()
    {
        if (onEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private Transform PopFrom(Vector3 from)
    {
        // A tween left running would overwrite the starting scale set below.
        TweenManager.Kill(Rect);
        // A replay during a pop-in keeps the graphic already held. One that took no hits
        // beforehand is not held, so TakeHits will not switch it on.
        if (blocked == null && GameObject.GetComponent<Button>()?.TargetGraphic is { RaycastTarget: true } graphic)
        {
            blocked = graphic;
            graphic.RaycastTarget = false;
        }

        Rect.LocalScale = from;
        return Rect;
    }

    private void PoppedIn()
    {
        TakeHits();
        if (loopScale)
        {
            MyInvokeManager.DelayPlay(this, LoopAnimaPlay, joinLoopDelay);
        }
    }

    private void TakeHits()
    {
        if (blocked != null)
        {
            blocked.RaycastTarget = true;
            blocked = null;
        }
    }
}
