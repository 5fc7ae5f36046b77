using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Rules;
using Cribbage.Services;
using Engine.Platform;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The skip button: the current counting shows the rest of its groups without detail.</summary>
    public void OnSkip()
    {
        PlaySound(AudioType.Click);
        (state as ScoringState)?.Skip();
        (state as Tutorial.GuideScoringState)?.Skip();
    }

    /// <summary>"NextRound" from the round's results: only the rest between two rounds deals, so a second tap deals nothing.</summary>
    internal void OnNextRound()
    {
        if (state is EmptyState)
        {
            ((ScoringState)GetState<ScoringState>()).End();
        }
    }

    // The start card has turned: the pegging begins, only from the discard it follows (the tutorial's own
    // pegging from the tutorial's discard).
    partial void EnterPegging()
    {
        if (state is DisCardState)
        {
            ChangeState<PlayCardsState>(false);
        }
        else if (state is Tutorial.GuideDisCardState)
        {
            ChangeState<Tutorial.GuidePlayCardsState>(false);
        }
    }

    partial void EnterCounting(bool manual)
    {
        if (state is not PlayCardsState)
        {
            return;
        }

        if (manual)
        {
            ChangeState<MugginsState>(false);
        }
        else
        {
            ChangeState<ScoringState>(false);
        }
    }

    // The table's parts that the rounds drive and that other parts of the table provide, in one place.

    internal void ClearScorePopUps() => Parts.playerGetScoreCtrl?.Clear();

    /// <summary>The skip button under the counted player's hand.</summary>
    internal void ShowSkipUI(bool isUser)
    {
        if (Parts.skipBtn is null || Parts.skipRoot.Length < 2)
        {
            return;
        }

        Parts.skipBtn.Transform.Position = Parts.skipRoot[isUser ? 0 : 1].Position;
        Parts.skipBtn.GameObject.SetActive(true);
    }

    internal void HideSkipUI() => Parts.skipBtn?.GameObject.SetActive(false);

    /// <summary>The round's results; "NextRound" from them deals the next round.</summary>
    internal void OpenRoundResults() => DialogManager.instance?.Open<ScoringDialog>(DialogOpenType.Overlay);

    /// <summary>The rate prompt; <paramref name="afterClose"/> runs once it has closed.</summary>
    internal void OpenRatePrompt(Action afterClose)
    {
        if (DialogManager.instance is not { } dialogs)
        {
            afterClose();
            return;
        }

        dialogs.Open<RateDialog>(DialogOpenType.Overlay).AddTempAfterCloseCallBack(afterClose);
    }

    /// <summary>The interstitial chance of a round's end and of a game over; the caller does not wait for the advertisement.</summary>
    internal void TakeInterstitialChance() =>
        AdManager.instance?.TakeInterstitialChance(ActiveRecord?.gameLevel.val ?? GameLevel.Standard);
}
