/*
 * Shows the outcome of a counted round and moves the match on from it. OnDialogOpen copies the
 * round's state into lastState, fills both counting panels, then writes the plain or the muggins
 * board from the record and the panels' scores; AfterDialogOpen settles the layout and, in the
 * tutorial, schedules the list to open by itself. ShowCardGroups and CloseCardGroups share
 * listSeq, and each kills the running sequence before starting its own. OnContinue and OnRewatch
 * share the answered flag, so only the first of them acts in an opening.
 */
using System.Globalization;
using System.Numerics;
using Cribbage.App;
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Match;
using Cribbage.Services;
using Cribbage.Table.Scoring;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>
/// The round results: the round's points of both players on a board (with a muggins column when the round was
/// counted by hand with muggins) and, on request, each player's counting panel. Continue deals the next round,
/// or after the tutorial hands over to the normal game; it acts once per opening, and the Back key acts as it.
/// </summary>
public sealed class ScoringDialog : TemplateDialog
{
    private const float ListSeconds = 0.5f;
    private const float ButtonPopSeconds = 0.15f;
    private const float TutorialListDelay = 0.5f;
    private const float ListHidden = 0f;
    private const float ListShown = 1f;

    /// <summary>
    /// Set by Awake and cleared by OnDestroy; Instance still checks that the object is alive before
    /// handing it out.
    /// </summary>
    private static ScoringDialog? _instance;

    public Text roundText = null!;
    public Button continueBtn = null!;
    public GameObject normalScoreRoot = null!;
    public GameObject mugginsScoreRoot = null!;
    public Item userItem = new();
    public Item aiItem = new();
    public MugginsItem userMugginsItem = new();
    public MugginsItem aiMugginsItem = new();
    public ScoringShowItem user = null!;
    public ScoringShowItem ai = null!;
    public RectTransform scrollView = null!;
    public Image scrollViewBG = null!;
    public Button closeCardGroupsBtn = null!;
    public RectTransform content = null!;
    public Button showBtn = null!;
    public Button rewatchBtn = null!;
    public RectTransform board = null!;
    /// <summary>
    /// The board's y with the list hidden, and below it the y with the list shown. ResultTemplates
    /// replaces both starting values, with 760 and 300.
    /// </summary>
    public float boardPosY = -200f;
    public float boardPosY2 = -37f;
    /// <summary>
    /// The record's gamePlayType as copied at opening. IsManual reads it, so it must be set before
    /// the panels and the board are filled.
    /// </summary>
    public string lastState = string.Empty;

    /// <summary>Whether this opening's continue or rewatch has acted.</summary>
    private bool answered;
    /// <summary>
    /// The one sequence that moves the list and the board; kill it before starting another, or two
    /// would write the same positions.
    /// </summary>
    private Sequence? listSeq;

    /// <summary>The scene's results dialog, made through the dialog stack when it was never opened.</summary>
    public static ScoringDialog? Instance =>
        IsAlive(_instance) ? _instance : _instance = DialogManager.instance?.LoadDialog<ScoringDialog>();

    /// <summary>
    /// Needs the muggins state from this opening and both the muggins and the manual switch in the
    /// game data; without a DataManager it is false.
    /// </summary>
    public bool IsManual =>
        lastState == GameStateNames.Muggins
        && DataManager.instance?.GetData<GamePlayData>() is { } game
        && game.curMuggins.val && game.curManual.val;

    private static bool InTutorial => GamePlayManager.instance is { IsGuideState: true };

    /// <summary>Fills the user's panel in the manual view without opening, and books the round's muggins once.</summary>
    public void DirectInitUser()
    {
        // With no match or no user player it returns early, and then no muggins are booked either.
        if (GamePlayManager.instance is not { user: { } player } manager)
        {
            return;
        }

        user.manager = manager;
        user.InitData(player, true);
        manager.BookRoundMuggins();
    }

    /// <summary>
    /// Splits a score into its base and its adjustment in the manual view: origin 12 with add 2
    /// gives "10+2", with add -2 it gives "14-2". A zero adjustment, or any other view, gives the
    /// plain number.
    /// </summary>
    public string GetShowScore(int origin, int add) =>
        add == 0 || !IsManual
            ? origin.ToString(CultureInfo.InvariantCulture)
            : $"{origin - add}{(add > 0 ? "+" : "-")}{Math.Abs(add)}";

    public void OnContinue()
    {
        if (!Answer())
        {
            return;
        }

        AudioManager.instance?.PlayOneShot(AudioType.GameContinue, 1f);
        // The tutorial has no next round to deal: the dialogs are closed, the normal game is
        // loaded, and NextRound is not raised.
        if (InTutorial)
        {
            DialogManager.instance?.CloseAllAndStopWaiting();
            GamePlayManager.instance!.LoadGame();
            FirebaseManager.TutorialDoneByBtn(true);
            return;
        }

        GameEvents.GamePlay.NextRound.Raise();
        Close(false);
    }

    /// <summary>
    /// Starts the tutorial again. It claims the same answer as continue, so pressing both cannot
    /// restart the tutorial and also leave it.
    /// </summary>
    public void OnRewatch()
    {
        if (!Answer())
        {
            return;
        }

        GamePlayManager.instance?.StartGuideMode();
        FirebaseManager.TutorialDoneByBtn(false);
        Close(false);
    }

    /// <summary>The Back key continues: closing without it would leave the round waiting with nothing to go on.</summary>
    public override void ResponseESC() => OnContinue();

    private static void ReportOpened()
    {
        if (InTutorial)
        {
            FirebaseManager.TutorialDone();
        }
        else if (DataManager.instance is { } data)
        {
            FirebaseManager.RoundPlayed(data.GetData<TotalUserGameData>().allRound);
        }
    }

    public void ShowCardGroups()
    {
        AudioManager.instance?.PlayOneShot(AudioType.OpenScoring, 1f);
        // Hidden at once, so it cannot be pressed again while the list is still opening.
        showBtn.GameObject.SetActive(false);
        scrollViewBG.Color = scrollViewBG.Color with { A = 1f };
        listSeq?.Kill();
        // List and board move together for 0.5 s; only then does the close button appear and
        // unfold for 0.15 s, 0.65 s in total.
        listSeq = new Sequence().SetUpdate(useRealTime)
            .Append(ListEdge(ListShown))
            .Join(BoardTo(boardPosY2))
            .AppendCallback(() => PopIn(closeCardGroupsBtn))
            .Append(PopTween(closeCardGroupsBtn));
    }

    public void CloseCardGroups()
    {
        AudioManager.instance?.PlayOneShot(AudioType.Close, 1f);
        closeCardGroupsBtn.GameObject.SetActive(false);
        listSeq?.Kill();
        listSeq = new Sequence().SetUpdate(useRealTime)
            .Append(ListEdge(ListHidden))
            .Join(BoardTo(boardPosY))
            .AppendCallback(() =>
            {
                // The background stays visible until the list is folded, so it does not vanish
                // while the panels are still in view.
                PopIn(showBtn);
                scrollViewBG.Color = scrollViewBG.Color with { A = 0f };
            })
            .Append(PopTween(showBtn));
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        continueBtn.OnClick.AddListener(OnContinue);
        showBtn.OnClick.AddListener(ShowCardGroups);
        closeCardGroupsBtn.OnClick.AddListener(CloseCardGroups);
        rewatchBtn.OnClick.AddListener(OnRewatch);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the reference only if it is still this dialog, so destroying an older one leaves
        // a newer one registered.
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    protected override void OnDialogOpen()
    {
        answered = false;
        var record = GamePlayManager.ActiveGameRecord!;
        lastState = record.gamePlayType.val;
        AudioManager.instance?.PlayOneShot(AudioType.ScoringDialog, 1f);
        board.AnchoredPosition = board.AnchoredPosition with { Y = boardPosY };
        // Must follow the lastState assignment and precede the board: the panels depend on
        // IsManual, and the board takes its hand, crib and muggins scores from the panels.
        UpdateHandCardMsg();
        var manual = IsManual;
        if (manual)
        {
            UpdateBoardMsg(record, userMugginsItem, aiMugginsItem);
            UpdateMuggins();
        }
        else
        {
            UpdateBoardMsg(record, userItem, aiItem);
        }

        mugginsScoreRoot.SetActive(manual);
        normalScoreRoot.SetActive(!manual);
        // An earlier opening may have left the list open or in motion, so it is stopped and reset
        // to the folded state.
        listSeq?.Kill();
        scrollViewBG.Color = scrollViewBG.Color with { A = 0f };
        scrollView.AnchorMax = scrollView.AnchorMax with { Y = ListHidden };
        showBtn.GameObject.SetActive(true);
        // A pop-in that was killed midway leaves the button flattened, so its full scale is
        // restored here.
        showBtn.Transform.LocalScale = Vector3.One;
        closeCardGroupsBtn.GameObject.SetActive(false);
        roundText.Value = $"ROUND {record.roundCount.val} RESULTS";
        rewatchBtn.GameObject.SetActive(InTutorial);
        ReportOpened();
    }

    protected override void AfterDialogOpen()
    {
        user.UpdateLayout();
        ai.UpdateLayout();
        content.Rebuild();
        // Scrolls back to the top, since the content hangs from its upper edge.
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
        if (InTutorial)
        {
            // Stored in listSeq, so pressing the show button during the delay kills this sequence
            // and the list is not opened a second time.
            listSeq = new Sequence().SetUpdate(useRealTime).AppendInterval(TutorialListDelay).AppendCallback(ShowCardGroups);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Claims this opening's one answer; a second press or the Back key after it does nothing.</summary>
    private bool Answer()
    {
        if (answered)
        {
            return false;
        }

        answered = true;
        return true;
    }

    private void UpdateHandCardMsg()
    {
        var manager = GamePlayManager.instance!;
        var manual = IsManual;
        user.manager = ai.manager = manager;
        user.InitData(manager.user!, manual);
        ai.InitData(manager.ai!, manual);
        user.other = ai;
        ai.other = user;
        // The differences are worked out only after both panels have their data and know each
        // other, and before UpdateUI shows the results.
        user.CalculateDifferences();
        ai.CalculateDifferences();
        user.UpdateUI();
        ai.UpdateUI();
        user.UpdateLayout();
        ai.UpdateLayout();
    }

    private void UpdateBoardMsg(GamePlayData record, Item userLine, Item aiLine)
    {
        var userTotal = record.userCurRoundPeg.val + record.userCurRoundHand.val + record.userCurRoundCrib.val;
        var aiTotal = record.aiCurRoundPeg.val + record.aiCurRoundHand.val + record.aiCurRoundCrib.val;
        // Peg and totals come from the record, hand and crib from the panels. The comparisons are
        // strict, so on a tie such as 12 to 12 neither line shows the icon.
        userLine.Fill(record.userCurRoundPeg.val, user.handStay, user.cribStay, userTotal, userTotal > aiTotal);
        aiLine.Fill(record.aiCurRoundPeg.val, ai.handStay, ai.cribStay, aiTotal, aiTotal > userTotal);
    }

    /// <summary>The muggins column: what each player took from the other's hand and crib.</summary>
    private void UpdateMuggins()
    {
        userMugginsItem.mugginsScore.Value = Number(user.mugginsScore);
        aiMugginsItem.mugginsScore.Value = Number(ai.mugginsScore);
    }

    /// <summary>Moves the list's lower edge (y runs down): at its top edge the list is folded away, at the bottom it is open.</summary>
    private Tween ListEdge(float y) =>
        Engine.Tweens.Tween.To(() => scrollView.AnchorMax.Y, v => scrollView.AnchorMax = scrollView.AnchorMax with { Y = v }, y, ListSeconds);

    private Tween BoardTo(float y) =>
        Engine.Tweens.Tween.To(() => board.AnchoredPosition.Y, v => board.AnchoredPosition = board.AnchoredPosition with { Y = v }, y, ListSeconds);

    /// <summary>
    /// Activates the button with zero height, so that PopTween can unfold it from a flat line; the
    /// two are used as a pair.
    /// </summary>
    private static void PopIn(Button button)
    {
        button.GameObject.SetActive(true);
        button.Transform.LocalScale = new Vector3(1f, 0f, 1f);
    }

    private static Tween PopTween(Button button) =>
        Engine.Tweens.Tween.To(() => button.Transform.LocalScale.Y, v => button.Transform.LocalScale = new Vector3(1f, v, 1f), 1f, ButtonPopSeconds);

    /// <summary>One player's line of the board.</summary>
    [Serializable]
    public class Item
    {
        public Text playScore = null!;
        public Text handScore = null!;
        public Text cribScore = null!;
        public Text totalScore = null!;

        /// <summary>Marks the side that won the round.</summary>
        public Image icon = null!;

        /// <summary>
        /// Writes the four common columns only; the muggins column is filled separately by
        /// UpdateMuggins. The total carries a plus sign, so 12 reads "+12" and 0 reads "+0".
        /// </summary>
        internal void Fill(int peg, int hand, int crib, int total, bool better)
        {
            playScore.Value = Number(peg);
            handScore.Value = Number(hand);
            cribScore.Value = Number(crib);
            totalScore.Value = "+" + Number(total);
            icon.GameObject.SetActive(better);
        }
    }

    /// <summary>A board line with the muggins column.</summary>
    [Serializable]
    public sealed class MugginsItem : Item
    {
        public Text mugginsScore = null!;
    }
}
