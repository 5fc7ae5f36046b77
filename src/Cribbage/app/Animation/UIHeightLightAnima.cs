using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.App.Animation;

/// <summary>
/// A highlight that sweeps across its object from left to right, pauses, and sweeps again for as long
/// as it plays. The highlight shows only while the sweep runs.
/// </summary>
public sealed class UIHeightLightAnima : Behaviour
{
    public enum AutoPlayType
    {
        Enable = 0,
        Awake = 1,
        Start = 2,
        Never = 3,
    }

    public AutoPlayType autoPlayType = AutoPlayType.Enable;
    public bool autoStop = true;
    public RectTransform? lightObj;
    public bool useRealTime;
    public float moveDura = 0.6f;
    public float loopDelay = 0.6f;

    /// <summary>The running sweep, or null.</summary>
    public Sequence? animaSeq { get; private set; }

    /// <summary>
    /// Gives a button a sweep: a soft band of light, clipped to the button, that crosses it again and
    /// again while the button shows. It takes no pointer hits.
    /// </summary>
    public static UIHeightLightAnima Attach(RectTransform target)
    {
        target.GameObject.AddComponent<RectMask>();
        var light = new GameObject("Light").AddComponent<RectTransform>();
        light.SetParent(target, keepWorldPosition: false);
        light.AnchorMin = new Vector2(0.5f, 0f);
        light.AnchorMax = new Vector2(0.5f, 1f);
        light.SizeDelta = new Vector2(target.SizeDelta.X * 0.18f, 0f);
        light.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.28f);
        light.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        light.LocalRotation = 18f;
        light.GameObject.SetActive(false);
        var sweep = target.GameObject.AddComponent<UIHeightLightAnima>();
        sweep.lightObj = light;
        sweep.loopDelay = 1.6f;
        return sweep;
    }

    /// <summary>The running sweep unchanged unless <paramref name="rePlay"/>; otherwise a sweep begun afresh from the left.</summary>
    public Sequence? Play(bool rePlay)
    {
        if (animaSeq is { IsActive: true } running && !rePlay)
        {
            return running;
        }

        animaSeq?.Kill();
        if (lightObj is not { } light)
        {
            return null;
        }

        var w = light.SizeDelta.X + RectTransform.Of(this).Rect.Width;
        light.AnchoredPosition = light.AnchoredPosition with { X = -w / 2f };
        animaSeq = new Sequence()
            .Append(light.AnchorPosX(w / 2f, moveDura).SetEase(Ease.Linear))
            .AppendInterval(loopDelay)
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(useRealTime)
            .SetTarget(this)
            .OnPlay(() => light.GameObject.SetActive(true))
            .OnKill(() => light.GameObject.SetActive(false));
        return animaSeq;
    }

    public void Stop()
    {
        animaSeq?.Kill();
        animaSeq = null;
    }

    /// <summary>Holds the sweep where it is; null when there is none.</summary>
    public Sequence? Pause()
    {
        animaSeq?.Pause();
        return animaSeq;
    }

    protected override void Awake() => AutoPlayAt(AutoPlayType.Awake);

    protected override void Start() => AutoPlayAt(AutoPlayType.Start);

    protected override void OnEnable() => AutoPlayAt(AutoPlayType.Enable);

    protected override void OnDisable()
    {
        if (autoStop)
        {
            Stop();
        }
    }

    private void AutoPlayAt(AutoPlayType moment)
    {
        if (autoPlayType == moment)
        {
            Play(true);
        }
    }
}
