using System.Collections;
using Cribbage.App;
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Timing;
using Cribbage.Services;
using Engine.Steps;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    public const float OverlayHoldSeconds = 2f;
    public const float BeforeOverlaySeconds = 0.3f;

    private Coroutine? gameOverSequence;
    private bool gameOverWin;

    /// <summary>Whether the timed end of a game is running.</summary>
    public bool IsShowingGameOver => gameOverSequence is { IsDone: false };

    /// <summary>
    /// The timed end of a game: pointer input off until the last pop-up and peg have stopped, the rest state,
    /// the win or lose overlay, an interstitial when one is due, then the game-over dialog. It runs on the
    /// controller itself, not on the phase's host, so the change of state it makes does not stop it.
    /// </summary>
    public void DelayShowGameOverDialog(bool win)
    {
        CancelGameOverShow();
        gameOverWin = win;
        gameOverSequence = StartCoroutine(GameOverSequence(win));
    }

    /// <summary>A new game, the tutorial or a resume ends a running game-over sequence and leaves the table usable.</summary>
    private void CancelGameOverShow()
    {
        if (!IsShowingGameOver)
        {
            return;
        }

        StopCoroutine(gameOverSequence);
        gameOverSequence = null;
        HideGameOverOverlay(gameOverWin, animate: false);
        GameManager.OpenUIRaycaster();
    }

    private IEnumerator GameOverSequence(bool win)
    {
        GameManager.CloseUIRaycaster();
        yield return new CustomWait(() => ScorePopUpsPlaying);
        yield return new CustomWait(() => PegsMoving);
        ChangeState<EmptyState>(false);
        yield return new WaitForSeconds(BeforeOverlaySeconds);
        GameManager.OpenUIRaycaster();
        PlaySound(win ? AudioType.Win : AudioType.Lose);
        ShowGameOverOverlay(win);
        yield return new CustomWait(() => GameOverOverlayPlaying);
        yield return new WaitForSeconds(OverlayHoldSeconds);
        HideGameOverOverlay(win, animate: true);
        yield return new CustomWait(() => GameOverOverlayPlaying);
        OfferInterstitial();
        gameOverSequence = null;
        OpenGameOverDialog();
    }

    /// <summary>The round end's interstitial chance, from the second game of the install on.</summary>
    private void OfferInterstitial()
    {
        if (DataManager.instance?.GetData<TotalUserGameData>().GetTotalGameCount() is > 1)
        {
            TakeInterstitialChance();
        }
    }
}
