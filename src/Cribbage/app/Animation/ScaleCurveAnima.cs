/*
 * Drives a transform's scale from coroutines that take one curve sample per step. Awake, Start and
 * OnEnable each report their moment to AutoPlayAt, and the one matching autoPlayType runs
 * StartPlay. That plays the start curve once and hands over to the endless loop curve through a
 * callback. The static Play and LoopPlay offer the same coroutines for any carrier and target.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Steps;
using Engine.Tweens;

namespace Cribbage.App.Animation;

/// <summary>Scales its object along a curve once, then, when asked, along another curve again and again.</summary>
public sealed class ScaleCurveAnima : Behaviour
{
    public enum AutoPlaySetting
    {
        Awake = 0,
        Start = 1,
        Enable = 2,
    }

    public const string MissingWarning = "target or curve can not be null";

    public bool autoPlay = true;
    public AutoPlaySetting autoPlayType = AutoPlaySetting.Enable;
    public AnimationCurve? startCurve;
    public float startDura = 1f;
    public bool autoLoop = true;
    public AnimationCurve? loopCurve;
    public float loopDura = 1f;

    public static Coroutine Play(Behaviour coroCarrier, Transform? target, AnimationCurve? curve, float dura, Vector3 targetScale, Action? callBack) =>
        coroCarrier.StartCoroutine(PlayOnce(target, curve, dura, targetScale, callBack));

    public static Coroutine LoopPlay(Behaviour coroCarrier, Transform? target, AnimationCurve? curve, float dura, Vector3 targetScale) =>
        coroCarrier.StartCoroutine(PlayLoop(target, curve, dura, targetScale));

    public void StartPlay()
    {
        // Turning autoPlay off skips only the start curve: with autoLoop on, the loop begins
        // directly, and with both off nothing plays.
        if (autoPlay)
        {
            Play(this, Transform, startCurve, startDura, Vector3.One, autoLoop ? () => LoopPlay(this, Transform, loopCurve, loopDura, Vector3.One) : null);
        }
        else if (autoLoop)
        {
            LoopPlay(this, Transform, loopCurve, loopDura, Vector3.One);
        }
    }

    protected override void Awake() => AutoPlayAt(AutoPlaySetting.Awake);

    protected override void Start() => AutoPlayAt(AutoPlaySetting.Start);

    protected override void OnEnable() => AutoPlayAt(AutoPlaySetting.Enable);

    private static IEnumerator PlayOnce(Transform? target, AnimationCurve? curve, float dura, Vector3 targetScale, Action? callBack)
    {
        var timer = 0f;
        while (timer <= dura)
        {
            if (!Sample(target, curve, timer, dura, targetScale))
            {
                // Leaves without the callback, so a missing target or start curve also keeps the
                // loop from beginning.
                yield break;
            }

            timer += Engine.Time.Time.DeltaTime;
            yield return null;
        }

        callBack?.Invoke();
    }

    private static IEnumerator PlayLoop(Transform? target, AnimationCurve? curve, float dura, Vector3 targetScale)
    {
        // Runs until a sample fails or the coroutine is stopped. Time past the end is dropped, not
        // carried over: with dura 1 and steps of 0.4 the samples fall at 0, 0.4, 0.8 and then 0
        // again, since 1.2 is reset.
        for (var timer = 0f; ; timer += Engine.Time.Time.DeltaTime)
        {
            if (timer > dura)
            {
                timer = 0f;
            }

            if (!Sample(target, curve, timer, dura, targetScale))
            {
                yield break;
            }

            yield return null;
        }
    }

    private static bool Sample(Transform? target, AnimationCurve? curve, float timer, float dura, Vector3 targetScale)
    {
        if (target == null || curve == null)
        {
            Log.Warning(MissingWarning);
            return false;
        }

        // A zero duration would make 0 / 0, which is NaN, so the curve is read at 0 instead.
        // Otherwise the fraction of time passed is used: timer 0.5 of dura 2 reads the curve at
        // 0.25.
        var f = dura == 0f ? 0f : Math.Clamp(timer / dura, 0f, 1f);
        target.LocalScale = targetScale * HelpsFunction.GetVal(curve, f);
        return true;
    }

    private void AutoPlayAt(AutoPlaySetting moment)
    {
        if (autoPlayType == moment)
        {
            StartPlay();
        }
    }
}
