using System.Numerics;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Match.Counting;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Manual;
using Engine.Platform;

namespace Cribbage.Match;

/// <summary>
/// The counting of a round by hand: the same three counts as automatic counting, in the same order. In a count
/// of the user's the user raises cards and claims each group with the add button, then finishes; in a count of
/// the computer's the computer claims its groups by itself. With muggins on what either leaves unclaimed in its
/// own count may be taken by the other. Each finished count is a snapshot a restart goes back to.
/// </summary>
public sealed partial class MugginsState : ScoringState, IUserCtrlState
{
    /// <summary>Every group of the round claimed so far: [0] by the user in a hand, [1] by the user in the crib, [2] by the computer in a hand, [3] by the computer in the crib.</summary>
    public List<List<HandCardsGroupInfoData>> tempInfos = [new(), new(), new(), new()];

    /// <summary>The groups of this count nobody has claimed yet, in the listing's order.</summary>
    public readonly List<HandCardsGroupInfo> allCardsGroup_Cur = new();

    /// <summary>Every group of this count; it never shrinks during the count.</summary>
    public readonly List<HandCardsGroupInfo> allCardsGroup_Template = new();

    /// <summary>The cards the user has raised.</summary>
    public readonly HashSet<Card> selectedCards = new();

    /// <summary>The cards of the counted hand or crib.</summary>
    public readonly List<Card> curCards = new();

    public bool curMuggins;

    public GamePlayData data = null!;

    /// <summary>The owner of the count in progress; none between counts.</summary>
    public Player? curPlayer;

    public Card? commitCard;

    public bool isCrib;

    /// <summary>Points the owner claimed in this count.</summary>
    public int scoreSum;

    /// <summary>Points the owner's opponent took from this count by muggins.</summary>
    public int mugginsScoreSum;

    /// <summary>The group the last hint showed; asking again for it costs nothing.</summary>
    public HandCardsGroupInfo? tempHintGroupInfo;

    /// <summary>The counted cards and the start card take taps.</summary>
    private bool interactable;

    public bool IsMuggins => data.curMuggins.val;

    public bool IsUser_CurPlayer => curPlayer is User;

    /// <summary>The computer's groups are booked without their pop-ups and waits; never with muggins.</summary>
    public bool IsSkip => (globalSkip || tempSkip) && !curMuggins;

    public bool GetScoreCtrlIsPlaying => Manager.ScorePopUpsPlaying;

    protected override string PhaseName => GameStateNames.Muggins;

    public override void OnEnter()
    {
        data = Game;
        data.countIsGO.val = CountIsGo.Player;

        // Written before the entry's forced save, so a restart from that save resumes this counting.
        SavePhase(PhaseName);
        InitInfosData();
        curMuggins = IsMuggins;
        if (Flow.Is25)
        {
            Manager.SetMugginsBgActive(true);
            CommonData.WaitSignal.ready = true;
        }

        base.OnEnter();
    }

    public override void OnExit()
    {
        taskCts?.Cancel();
        Manager.CloseManualCountUI();
        Manager.HideHintBtn();
        SetCardInteractable(false);
        RestoreCard().Complete();
        base.OnExit();
        TakeCountOffTable();
        ClearState();
        if (Flow.Is25)
        {
            Manager.SetMugginsBgActive(false);
        }
    }

    public override void OnCardClick(int idx) => ClickCardSeq(idx);

    public void OnRootEnter(UserCardRoot root)
    {
    }

    public void OnRootExit(UserCardRoot root)
    {
    }

    public void OnMouseUp()
    {
    }

    /// <summary>Starts the count the record names, from its beginning.</summary>
    protected override void ShowPlayerHandCardScore(bool isReplay)
    {
        ClearState();
        var count = data.countIsGO.val;
        if (count == CountIsGo.Finished)
        {
            OnScoringScoreEnd();
            return;
        }

        curPlayer = Manager.GetPlayer(count == CountIsGo.Player ? PlayerType.Player : PlayerType.Banker);
        isCrib = count == CountIsGo.Crib;
        if (isCrib)
        {
            // The crib is laid out and listed by rank, then suit.
            data.cribCards.val.Sort(Card.CardIDCompare);
            data.SetDirty();
        }

        var ids = isCrib ? data.cribCards.val : HandOf(curPlayer, data);
        if (Flow.Is25)
        {
            HandleCardMask(curPlayer, isCrib, data);
        }

        var community = data.communityCard.val;
        var help = curPlayer.scoreHelp;
        allCardsGroup_Cur.AddRange(isCrib ? help.GetCribsScoreEnumerator(ids, community) : help.GetHandsScoreEnumerator(ids, community));
        allCardsGroup_Template.AddRange(allCardsGroup_Cur);
        commitCard = Cards([community]).FirstOrDefault();
        // Taken from the pool, not looked up: after a restart the crib's cards of the 25 flow were never made.
        curCards.AddRange(ids.Select(id => Parts.factory!.Get(id)));
        SetCardInteractable(false);
        LayOutCount(isReplay);
    }

    /// <summary>The window opens with the controls of the count's owner; the cards come up.</summary>
    private void LayOutCount(bool isReplay)
    {
        Manager.OpenManualUI();
        if (IsUser_CurPlayer)
        {
            Manager.ShowFinishCountBtn(true);
            SetFinishInteract(allCardsGroup_Cur.Count == 0 || curMuggins, false);
            Manager.SetFinishPos(false);
            ShowAddButton();
            Manager.ShowHintBtn();
            BringCountUp(() => SetCardInteractable(true));
            return;
        }

        if (curMuggins)
        {
            Manager.ShowFinishCountBtn(true);
            SetFinishInteract(false, true);
            Manager.SetFinishPos(true);
            ShowAddButton();
        }
        else if (globalSkip || tempSkip)
        {
            Manager.HideSkipUI();
        }
        else
        {
            Manager.ShowSkipUI(false);
        }

        void Count() => RunTask(token => AITask(isReplay, token), nameof(AITask));

        // In the 25 flow the crib comes up from the deck place behind the flying crib flag: the computer's
        // claims wait for its cards, or their pop-ups would point at cards still on their way.
        if (isCrib && !Flow.Is24)
        {
            BringCountUp(Count);
            return;
        }

        BringCountUp(null);
        Count();
    }

    private void ShowAddButton()
    {
        Manager.ShowManualCountBtn(true);
        Manager.SetTapAddBtn(CountBtnMsgType.Invalid);
        Manager.SetHintBtnCallBack(Hint);
    }

    /// <summary>The counted cards face up in their owner's row: the crib from the deck, a hand of the 24 flow from the pile.</summary>
    private void BringCountUp(Action? laidOut)
    {
        if (isCrib)
        {
            ResetCribCardPosition(curPlayer!, () => laidOut?.Invoke());
        }
        else if (Flow.Is24)
        {
            BringHandUp(curPlayer!, data, laidOut);
        }
        else
        {
            laidOut?.Invoke();
        }
    }

    /// <summary>Lets the counted cards and the start card take taps, or not.</summary>
    public void SetCardInteractable(bool b)
    {
        Log.Info($"interactable:{b}");
        interactable = b;
        foreach (var card in Touchables())
        {
            if (b)
            {
                card.Enable();
            }
            else
            {
                card.Clear();
            }
        }
    }

    /// <summary>Forgets the count.</summary>
    public void ClearState()
    {
        curPlayer = null;
        commitCard = null;
        curCards.Clear();
        allCardsGroup_Cur.Clear();
        allCardsGroup_Template.Clear();
        selectedCards.Clear();
        isCrib = false;
        scoreSum = 0;
        mugginsScoreSum = 0;
        Manager.ShowFinishCountBtn(false);
        Manager.ShowManualCountBtn(false);
        Manager.HideHintBtn();
        Manager.HideSkipUI();
    }

    /// <summary>The counted hand leaves the table; the start card too after the crib or when asked.</summary>
    public void DeleteCardView(bool isDirect)
    {
        ClearCountedCards(curPlayer!, isCrib, data);
        if ((isDirect || isCrib) && commitCard != null)
        {
            anima!.Join(Engine.Tweens.Shortcuts.TransformTweens.Scale(commitCard.Transform, 0f, 0.4f));
        }
    }

    /// <summary>
    /// Leaving in the middle of a count (a new game, the tutorial, the game's end) takes its cards off the table
    /// at once, so nothing of the count is left standing under what comes next.
    /// </summary>
    private void TakeCountOffTable()
    {
        if (curPlayer is null)
        {
            return;
        }

        if (Flow.Is24)
        {
            DeleteCardView(true);
            anima!.Complete();
            return;
        }

        foreach (var card in Touchables())
        {
            card.Transform.LocalScale = Vector3.Zero;
        }
    }

    private IEnumerable<Card> Touchables() => commitCard is null ? curCards : curCards.Append(commitCard);
}
