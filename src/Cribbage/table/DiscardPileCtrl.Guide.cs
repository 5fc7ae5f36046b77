using System.Collections;
using Cribbage.App.Audio;
using Cribbage.App.Timing;
using Cribbage.Rules;
using Cribbage.Tutorial;
using Engine.Objects;

namespace Cribbage.Table;

public sealed partial class DiscardPileCtrl
{
    /// <summary>Where the tutorial's finger points at the confirm button.</summary>
    public Transform? confirmFingerPos;

    /// <summary>25 flow, tutorial: set while the guided discard waits for the user's two cards to reach the crib.</summary>
    public bool isGuideWaitCommitCard;

    /// <summary>25 flow, tutorial: set while the start card waits for the guided discard's last tap.</summary>
    public bool waitTap;

    /// <summary>
    /// 25 flow, tutorial: the computer's two scripted cards (its second-last, then its last) into the crib
    /// container; the crib and the computer's hand recorded and the tutorial's record saved at once.
    /// </summary>
    public void AIGuideDiscards()
    {
        if (manager is null)
        {
            return;
        }

        Discard.Reset();
        ComputerDiscards([GuideData.aiCrads[^2], GuideData.aiCrads[^1]]);
    }

    // The 24 commit lays the computer's choice with its sound, the tutorial its two scripted cards silently.
    private IEnumerable<CardInfo> ComputerDiscardsAtCommit(AI ai)
    {
        if (manager is { IsGuideState: true })
        {
            return [GuideData.aiCrads[^2], GuideData.aiCrads[^1]];
        }

        AudioManager.instance?.PlayOneShot(AudioType.CribCommitBtn, 1f);
        return ai.SelectDisCards().discards;
    }

    // At the tutorial's confirm the overlay lets go: the confirm back in its layer, no finger, tip or dim.
    private void GuideLetsGo()
    {
        if (manager?.Parts.guide is not { } guide)
        {
            return;
        }

        if (confirmBtn != null)
        {
            guide.ResetGuideLayerObj(confirmBtn.Transform);
        }

        guide.HideHandGuide();
        guide.HideTips(true);
    }

    // The tutorial's start card turns only once the guided discard has had its last tip tapped away.
    private void TurnStartCardAfterGuideTap() => MyInvokeManager.StartCoro(Host, GuideHandshake());

    private IEnumerator GuideHandshake()
    {
        isGuideWaitCommitCard = false;
        waitTap = true;
        while (waitTap)
        {
            yield return null;
        }

        TurnStartCard();
    }
}
