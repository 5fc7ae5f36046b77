using System.Collections;
using Cribbage.App.Data;
using Engine.Platform;
using Engine.Tweens;

namespace Cribbage.Tutorial;

public sealed partial class GameGuideCtrl
{
    public const string Play4Tip = "The pegging count <color=#FFC107>cannot go above 31</color>. If no card can be played, it <color=#FFC107>resets to 0</color>.";

    // The score pop-up's closing handed over by the pop-ups, held until the tip has been tapped away.
    private Sequence? heldPlay4Closing;

    /// <summary>
    /// Starts the thirty-one tip of the 25 flow on the overlay's own object, so that no change of state stops
    /// it; the pop-up's paused closing plays once the tip has been tapped away.
    /// </summary>
    public void StartWaitForPlay4Tip(Sequence nextScoreAnima)
    {
        DropHeldPlay4Closing();
        heldPlay4Closing = nextScoreAnima;
        StartCoroutine(WaitForPlay4Tip(nextScoreAnima));
    }

    /// <summary>The tip, typed; a tap of the finger form; the queue idle; then the closing, after which the computer may play.</summary>
    public IEnumerator WaitForPlay4Tip(Sequence nextScoreAnima)
    {
        ShowTips1(Play4Tip, false);
        while (IsSettingTipsText)
        {
            yield return null;
        }

        StartWaitForUSerTap(false, false);
        yield return waitForUserTap;
        yield return waitForTipsAnima;
        nextScoreAnima.OnComplete(() =>
        {
            CommonData.GuidePlay4 = false;
            heldPlay4Closing = null;
            Log.Info("Play4 tip anima complete");
        });
        nextScoreAnima.Play();
    }

    // A closing that will never be played is finished at once, so the pop-up's label does not stay up.
    private void DropHeldPlay4Closing()
    {
        heldPlay4Closing?.Kill(true);
        heldPlay4Closing = null;
    }
}
