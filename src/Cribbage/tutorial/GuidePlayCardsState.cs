using System.Collections;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Match.Pegging;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Hint;
using Cribbage.Table.Pegging;
using Engine.Objects;

namespace Cribbage.Tutorial;

/// <summary>
/// The tutorial's pegging. The computer leads (the user deals) and both sides play their four kept cards in
/// the scripted order. On the user's turn a tip explains the score the next card makes, only that card is
/// enabled, lifted and pointed at, and a tap plays it. The pile keeps the count, books the scores and clears
/// as in a normal game; nothing of the turns is written to the record, and the end of the play leads to the
/// guided counting. Neither entry nor exit stops the phase's timed steps: the state that follows does.
/// </summary>
public sealed class GuidePlayCardsState : GuideState, IUserCtrlState
{
    public const string Tip24Opening = "You have the crib,so your opponent goes first";
    public const string Tip24Pair = "Score 2 Points by making a Pair!";
    public const string Tip24ThirtyOne = "Score again by making 31!";
    public const string Tip24Fifteen = "You can also score by making 15!";
    public const string Tip25Fifteen = "Try to bring the pegging count to <color=#FFC107>fifteen</color> to score 2 points.";
    public const string Tip25Run = "The last cards played are <color=#FFC107>5, 7, and 8</color>. Play a <color=#FFC107>6</color> to complete a run.";
    public const string Tip25Ace = "In Cribbage, an Ace is the lowest card and is worth 1 point.";
    public const string Tip25ThirtyOne = "Try to bring the pegging count to <color=#FFC107>thirty-one</color> to score 2 points.";
    public const string Tip25Tens = "In this game, the 10, Jack, Queen, and King each count as 10 points.";

    private const float PassWait = 0.35f;
    private const float CommitLayout = 0.35f;

    private static readonly PlayCardScoreInfo Heels = new(PlayScoreType.Heels, 2);

    /// <summary>The side to move has played its card this turn.</summary>
    public bool isCommit;

    /// <summary>The card held by the pointer; the tutorial has no dragging, so it is only ever cleared.</summary>
    public Card? ctrlCard;

    public PlayerType curCommitType = PlayerType.Player;

    /// <summary>The hand slot under a dragged card; only ever cleared.</summary>
    public Transform? curStay { get; set; }

    /// <summary>The user may play now: the user's turn, no pop-up playing, nothing played yet this turn.</summary>
    public bool canCommit => curCommitType == Manager.user!.type && !Manager.ScorePopUpsPlaying && !isCommit;

    private CardPileCtrl Pile => Parts.cardPileCtrl!;

    private int Room => PeggingScorer.MaxCount - CardPileCtrl.GetCardPileScoreSum(Pile.NoDiscards());

    public override void OnEnter()
    {
        var manager = Manager;
        var (user, ai) = (manager.user!, manager.ai!);
        manager.Parts.userCtrl!.SetAllRootRaycast(false);
        GameEvents.GamePlay.SwitchPlayer.SetOnlyListener(GuideSwitchCurCommitPlayer);
        user.ForceInitGo(false);
        ai.ForceInitGo(false);
        user.guideCardIdx = 0;
        ai.guideCardIdx = 0;
        manager.SetHintBtnCallBack(Hint);
        manager.UpdateHaveCribFlag();
        manager.UpdateScoreSum(0);
        user.cardList.ForEach(card => card.Clear());
        Run(Flow.Is24 ? Opening24() : Opening25());
        manager.ShowScoreSum();
        if (new CardInfo(Record.communityCard.val).point == CardPoint.J)
        {
            manager.GetPeggingScore(manager.banker, Heels, -1f, true);
        }
    }

    public override void OnExit()
    {
        var manager = Manager;
        manager.HideScoreSum();
        manager.HideHintBtn();
        manager.ClearScorePopUps();
        manager.HidePlayerCommitFlag();
        manager.CheckAndSkunk();
        CommonData.GuidePlay4 = false;
    }

    /// <summary>A tap on the pointed card plays it; a card past 31 is refused with the toast.</summary>
    public override void OnCardClick(int idx)
    {
        var card = Parts.factory!.Get(idx);
        if (InUsersHand(card) && canCommit && !UserTryCommitCard(card))
        {
            DialogManager.instance?.Toast(PlayCardsState.TooHighToast);
        }

        ctrlCard = null;
        curStay = null;
    }

    public void OnRootEnter(UserCardRoot root)
    {
    }

    public void OnRootExit(UserCardRoot root)
    {
    }

    public void OnMouseUp()
    {
    }

    /// <summary>The hint callback: charged whenever it finds a scoring card of the whole hand, whoever's turn it is.</summary>
    public HintResult Hint()
    {
        var (points, card) = Pile.GetBestCommit(Manager.user!.cardList, Room);
        var effective = points > 0 && card != null;
        if (effective)
        {
            card!.HintAnima();
        }

        return new HintResult(effective, true);
    }

    /// <summary>"SwitchPlayer": the other side's turn once at least 0.35 s have passed and no pop-up plays.</summary>
    public void GuideSwitchCurCommitPlayer() =>
        MyInvokeManager.DelayPlay(Manager.curStateCoroCtrl, () => ChangeToPlayer(Manager.GetOtherPlayer(curCommitType)),
            new CustomWaitForMinSeconds(PassWait, () => Manager.ScorePopUpsPlaying));

    /// <summary>Gives the turn to a side: it passes, says go or plays its next scripted card, the user guided to it.</summary>
    public void ChangeToPlayer(Player player)
    {
        isCommit = false;
        curCommitType = player.type;
        var other = Manager.GetOtherPlayer(player);
        TurnActions.Take(player, other, Pile, GuideSwitchCurCommitPlayer, ChangeToPlayer, () => Play(player));
    }

    /// <summary>Plays the user's card into the pile; false, and nothing changes, when it would pass 31.</summary>
    public bool UserTryCommitCard(Card card)
    {
        if (Room < card.info.score)
        {
            return false;
        }

        Manager.LayUserCard(card, CommitLayout, () => { });
        OnUserCommit();
        isCommit = true;
        return true;
    }

    /// <summary>The guidance of the card just played goes: the tip (the dim stays), the card's lift and the finger.</summary>
    public void OnUserCommit()
    {
        var guide = Guide;
        guide.HideTips(false);
        guide.ResetGuideLayerObj(CardOf(GuideData.userCrads[4 - Manager.user!.guideCardIdx]).Transform);
        guide.HideHandGuide();
    }

    /// <summary>24 flow: the tip of the user's next card once no pop-up plays, then the card lifted and pointed at.</summary>
    public void OnCommitChangeToUser24()
    {
        var idx = Manager.user!.guideCardIdx;
        var tip = idx switch
        {
            0 => Tip24Pair,
            1 => Tip24ThirtyOne,
            2 => Tip24Fifteen,
            _ => null,
        };
        if (idx is < 0 or > 3)
        {
            return;
        }

        MyInvokeManager.DelayPlay(Manager.curStateCoroCtrl, () =>
        {
            if (tip is null)
            {
                Guide.ShowBackBG();
            }
            else
            {
                Guide.ShowTips(tip, true);
            }

            PointAtCard(idx);
            if (idx == 0)
            {
                LiftPlayArea(scoreLabelsExtra: 0);
            }
        }, new CustomWaitForMinSeconds(0f, () => Manager.ScorePopUpsPlaying));
    }

    /// <summary>25 flow: the typed tip (or tips) of the user's <paramref name="idx"/>-th card, then the card pointed at.</summary>
    public IEnumerator OnCommitChangeToUser25(int idx)
    {
        while (Manager.ScorePopUpsPlaying)
        {
            yield return null;
        }

        switch (idx)
        {
            case 0:
                yield return Typed(Tip25Fifteen, true);
                LiftPlayArea(scoreLabelsExtra: 2);
                PointAtCard(idx);
                break;
            case 1:
                yield return Typed(Tip25Run, true);
                PointAtCard(idx);
                break;
            case 2:
                yield return Typed(Tip25Ace, true);
                yield return TapThenSettle(false, isTapUI: false);
                yield return Typed(Tip25ThirtyOne, true);
                PointAtCard(idx);
                CommonData.GuidePlay4 = true;
                break;
            case 3:
                yield return Typed(Tip25Tens, true);
                PointAtCard(idx);
                break;
        }
    }

    private IEnumerator Opening24()
    {
        Guide.ShowTips(Tip24Opening, true);
        LiftPopUps(putBoardBack: true);
        yield return TapThenSettle(true);
        Lead();
    }

    private IEnumerator Opening25()
    {
        LiftPopUps(putBoardBack: false);
        Lead();
        yield break;
    }

    // The first turn, the non-dealer's (the computer's), does not pass through the change of turn.
    private void Lead()
    {
        isCommit = false;
        curCommitType = PlayerType.Player;
        var ai = Manager.ai!;
        ai.GuideSelectAndCommit();
        Manager.UpdatePlayerCommitFlag(ai);
    }

    private void Play(Player player)
    {
        if (player is User user)
        {
            var idx = user.guideCardIdx;
            if (Flow.Is24)
            {
                OnCommitChangeToUser24();
            }
            else
            {
                Run(OnCommitChangeToUser25(idx));
            }
        }

        player.GuideSelectAndCommit();
        Manager.UpdatePlayerCommitFlag(player);
    }

    /// <summary>The user's <paramref name="idx"/>-th scripted card enabled, lifted with touch and pointed at.</summary>
    private void PointAtCard(int idx)
    {
        var card = CardOf(GuideData.PeggedCard(GuideData.userCrads, idx));
        card.Enable();
        Guide.ShowObjToGuideLayer(card.Transform, true, 0);
        Guide.ShowHandGuide(card.Transform.Position);
    }

    // The score pop-ups above the dim with their texts over them; the rows lifted earlier back in their layer.
    private void LiftPopUps(bool putBoardBack)
    {
        var manager = Manager;
        var guide = Guide;
        var popUps = manager.Parts.playerGetScoreCtrl!;
        guide.ShowObjToGuideLayer(popUps.Transform, false, 1);
        foreach (var text in PopUpTexts(popUps))
        {
            guide.ShowObjToGuideLayer(text.Transform, false, 2);
        }

        if (putBoardBack)
        {
            guide.ResetGuideLayerObj(manager.Parts.scoreboardCtrl!.Transform);
        }

        guide.ResetGuideLayerObj(manager.Parts.aiCtrl!.Transform);
        guide.ResetGuideLayerObj(manager.Parts.userCtrl!.Transform);
    }

    // The board, the running count and the pile above the dim, and the score labels at 200 + the extra order.
    private void LiftPlayArea(int scoreLabelsExtra)
    {
        var manager = Manager;
        var guide = Guide;
        guide.ShowObjToGuideLayer(manager.Parts.scoreboardCtrl!.Transform, false, 0);
        guide.ShowObjToGuideLayer(manager.Parts.scoreSum!.Transform, false, 0);
        guide.ShowObjToGuideLayer(Pile.Transform, false, 0);
        guide.ShowObjToGuideLayer(manager.Parts.playerScore!.Transform, false, scoreLabelsExtra);
    }

    /// <summary>Each side's main pop-up text and counting text.</summary>
    public static IEnumerable<Engine.UI.Text> PopUpTexts(Table.ScorePopups.PlayerGetScoreCtrl popUps) =>
        new[] { popUps.user, popUps.ai }.SelectMany(show => new[] { show?.mainText, show?.scoringMainText }).OfType<Engine.UI.Text>();

    private bool InUsersHand(Card card) =>
        card.Transform.Parent?.GameObject.GetComponent<UserCardRoot>() is { } root && ReferenceEquals(root.ctrl, Parts.userCtrl);
}
