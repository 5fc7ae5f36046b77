using Cribbage.App.Data;
using Cribbage.Rules;
using Cribbage.Table.Board;
using Cribbage.Table.Hint;
using Cribbage.Table.Overlay;
using Cribbage.Table;
using Cribbage.Table.ScorePopups;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    public PlayerScore? playerScore => Parts.playerScore;

    public GameScoreBoardCtrl? scoreboardCtrl => Parts.scoreboardCtrl;

    public PlayerGetScoreCtrl? playerGetScoreCtrl => Parts.playerGetScoreCtrl;

    public GameOverShowCtrl? gameOverShow => Parts.gameOverShow;

    public HintBtnCtrl? hintBtnCtrl => Parts.hintBtnCtrl;

    /// <summary>
    /// The record the table shows: the active one while a match controller runs, else the normal game's (a
    /// board shown outside a match, such as a check scene, reads the saved game).
    /// </summary>
    public static GamePlayData? ActiveGameRecord => ITableMatch.RecordOf(instance);

    /// <summary>The computer's pop-ups follow its hand: lower while the hands are counted, back for the play.</summary>
    partial void MoveScoresForCounting(bool scoring)
    {
        if (scoring)
        {
            Parts.playerGetScoreCtrl?.EnterScoringState();
        }
        else
        {
            Parts.playerGetScoreCtrl?.EnterOtherState();
        }
    }

    /// <summary>Whether either player's score pop-ups are playing.</summary>
    public bool ScorePopUpsPlaying => Parts.playerGetScoreCtrl?.isPlaying ?? false;

    private bool PegsMoving => Parts.scoreboardCtrl?.isPlaying ?? false;

    private bool GameOverOverlayPlaying => Parts.gameOverShow?.isPlaying ?? false;

    /// <summary>The hint button, shown in the discard, the play and the manual counting.</summary>
    public void ShowHintBtn() => Parts.hintBtnCtrl?.GameObject.SetActive(true);

    public void HideHintBtn() => Parts.hintBtnCtrl?.GameObject.SetActive(false);

    /// <summary>Installs the current phase's hint.</summary>
    public void SetHintBtnCallBack(Func<HintResult> callback)
    {
        if (Parts.hintBtnCtrl != null)
        {
            Parts.hintBtnCtrl.hintCallback = callback;
        }
    }

    public void HideSkunkForGuide()
    {
        Parts.scoreboardCtrl?.HideSkunk1();
        Parts.scoreboardCtrl?.HideSkunk2();
    }

    private void ShowGameOverOverlay(bool win) => Parts.gameOverShow?.Show(win, winType);

    /// <summary>The overlay plays its closing, or, when a new game cuts the end short, goes at once.</summary>
    private void HideGameOverOverlay(bool win, bool animate)
    {
        if (animate)
        {
            Parts.gameOverShow?.Hide(win);
        }
        else
        {
            Parts.gameOverShow?.Clear();
        }
    }

    /// <summary>Queues the pegging pop-up that will hop the player's peg (the user's side when there is no player).</summary>
    private void ShowPeggingPopup(Player? player, PlayCardScoreInfo scoreInfo, float animaDelay) =>
        Parts.playerGetScoreCtrl?.GetPeggingScore(player, scoreInfo.scoreType, scoreInfo.score, animaDelay);

    /// <summary>The player's label shows the booked total.</summary>
    private void ShowBookedScore(Player player)
    {
        if (ActiveRecord is { } record)
        {
            Parts.playerScore?.SetScore(player, player is User ? record.userScore.val : record.aiScore.val);
        }
    }

    /// <summary>Queues a counted group's pop-up when <paramref name="anima"/>; shows the booked total when <paramref name="updateLabel"/>.</summary>
    private void ShowHandScore(Player player, HandCardsGroupInfo group, bool isCrib, bool updateLabel, bool anima, bool isMuggins)
    {
        if (anima && isCrib)
        {
            Parts.playerGetScoreCtrl?.GetCribScoringScore(player, group.scoreType, group.score, isMuggins);
        }
        else if (anima)
        {
            Parts.playerGetScoreCtrl?.GetScoringScore(player, group.scoreType, group.score, isMuggins);
        }

        if (updateLabel)
        {
            ShowBookedScore(player);
        }
    }

    /// <summary>Queues a count's total pop-up (or a muggins total), which moves the player's pegs; the skunk marks follow at once.</summary>
    internal void QueueCountTotal(Player player, int sum, bool isCrib, bool isMuggins = false)
    {
        if (isCrib)
        {
            Parts.playerGetScoreCtrl?.GetFinalCribScore(player, sum, isMuggins);
        }
        else
        {
            Parts.playerGetScoreCtrl?.GetFinalHandScore(player, sum, isMuggins);
        }
    }

    /// <summary>Each skunk line's marker for the one player past it, as the record now says.</summary>
    private void ShowSkunkMarks(GamePlayData record) => Parts.scoreboardCtrl?.ShowSkunks(record.skunk1.val, record.skunk2.val);
}
