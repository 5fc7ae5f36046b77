using System.Numerics;
using Cribbage.App.Audio;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;

namespace Cribbage.Tutorial;

public sealed partial class GameGuideCtrl
{
    private const float PulseLow = 0.7f;
    private const float PulseHalf = 0.6f;
    private const float FingerFade = 0.3f;

    // The prompt's running fade, so a tap during the fade-in turns it round instead of fighting it.
    private Tween? promptFade;

    // The finger's running fade, so a finger shown anew right after a hide is not put away by that hide.
    private Tween? fingerFade;

    /// <summary>A tap wait with the pulsing prompt; with <paramref name="bgFadeOut"/> the tap also fades the dim out.</summary>
    public void StartWaitForUSerTap(bool bgFadeOut) => StartWaitForUSerTap(bgFadeOut, true);

    /// <summary>
    /// A tap wait, of the prompt form (<paramref name="isTapUI"/>) or of the finger form: the prompt is then
    /// active but invisible, so taps still reach its catcher, and the finger points at its spot instead.
    /// </summary>
    public void StartWaitForUSerTap(bool bgFadeOut, bool isTapUI)
    {
        waitUserTaping = true;
        userTap = false;
        bgfadeOutFlag = bgFadeOut;
        var prompt = waitTapObj!;
        prompt.GameObject.SetActive(true);
        prompt.Alpha = 0f;
        if (isTapUI)
        {
            promptFade?.Kill();
            promptFade = prompt.Fade(1f, animaDura).OnComplete(StartPulse);
            return;
        }

        isWaitFinger = true;
        if (waitTapFingerObj != null)
        {
            ShowHandGuide(waitTapFingerObj.Position);
        }
    }

    /// <summary>The finger fades in at <paramref name="position"/> and starts rocking.</summary>
    public void ShowHandGuide(Vector3 position)
    {
        var finger = fingerGuide!;
        finger.GameObject.SetActive(true);
        finger.canvasGroup!.Alpha = 0f;
        fingerFade?.Kill();
        fingerFade = finger.canvasGroup.Fade(1f, FingerFade);
        finger.Play();
        finger.Transform.Position = position;
    }

    public void ShowHandGuideOffset(Vector3 position) => ShowHandGuide(position + handGuideOffset);

    /// <summary>A shown finger moves to <paramref name="position"/> without fading.</summary>
    public void ChangeHandGuideTo(Vector3 position) => fingerGuide!.Transform.Position = position;

    public void HideHandGuide()
    {
        var finger = fingerGuide!;
        fingerFade?.Kill();
        fingerFade = finger.canvasGroup!.Fade(0f, FingerFade).OnComplete(() => finger.GameObject.SetActive(false));
    }

    // The predicate of the tap wait: no wait, go on; no tap yet, wait; a tap ends the wait and goes on.
    private bool TapWaitGoesOn()
    {
        if (!waitUserTaping)
        {
            return false;
        }

        if (!userTap)
        {
            return true;
        }

        waitUserTaping = false;
        userTap = false;
        EndTapWait();
        return false;
    }

    // Every tap also hides the tip; whether the dim goes with it was chosen when the wait began.
    private void EndTapWait()
    {
        AudioManager.instance?.PlayOneShot(AudioType.GuideTap, 1f);
        waitTextAnima?.Kill();
        waitTextAnima = null;
        if (IsTest25 && isWaitFinger)
        {
            isWaitFinger = false;
            HideHandGuide();
        }

        var prompt = waitTapObj!;
        promptFade?.Kill();
        promptFade = prompt.Fade(0f, animaDura).OnComplete(() => prompt.GameObject.SetActive(false));
        HideTips(bgfadeOutFlag);
    }

    private void StartPulse()
    {
        waitTextAnima?.Kill();
        if (!waitUserTaping)
        {
            return;
        }

        var prompt = waitTapObj!;
        waitTextAnima = new Sequence()
            .Append(prompt.Fade(PulseLow, PulseHalf))
            .Append(prompt.Fade(1f, PulseHalf))
            .SetLoops(-1);
    }
}
