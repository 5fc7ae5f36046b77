using System.Numerics;
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.Dialogs;
using Cribbage.Match.Pegging;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Hint;
using Cribbage.Table.Pegging;
using Engine.Objects;
using Engine.Platform;
using Engine.UI;
using Input = Engine.Input.Input;

namespace Cribbage.Match;

/// <summary>
/// The play of the cards to 31: whose turn it is, the computer's plays, the user's card by tap or by drag,
/// the refusal of a card past 31, the hint and the resume of an interrupted play. The pile scores each card
/// and decides what follows it; this state hears of it through "SwitchPlayer" and the pile's pending actions.
/// Once a pegging score has ended the game nobody leads, plays or takes the turn any more.
/// </summary>
public sealed class PlayCardsState : MatchState, IUserCtrlState
{
    public const string TooHighToast = "Total exceeds 31";

    private const float PassWait = 0.35f;
    private const float CommitLayout = 0.35f;
    private const float ReturnTime = 0.25f;
    private const float SwapTime = 0.1f;
    private const float TipClockStop = 0.5f;

    /// <summary>The player whose turn it is has laid a card and the turn has not changed yet.</summary>
    public bool isCommit;

    /// <summary>From the pointer to the dragged card, taken when the drag begins.</summary>
    public Vector3 offest;

    /// <summary>A hint was given since the user last played.</summary>
    public bool isHinted;

    /// <summary>The user's played card is flying to the pile; no drag begins meanwhile.</summary>
    public bool cardArrangeing;

    public PlayerType curCommitType = PlayerType.Player;

    private static readonly PlayCardScoreInfo Heels = new(PlayScoreType.Heels, 2);

    private Card? _ctrlCard;
    private Transform? _curStay;

    /// <summary>The card being dragged; the hand's slots take the pointer only while there is one.</summary>
    public Card? ctrlCard
    {
        get => _ctrlCard;
        set
        {
            _ctrlCard = value;
            Parts.userCtrl?.SetAllRootRaycast(value != null);
        }
    }

    /// <summary>The hand slot under the dragged card; entering another one may move or swap cards.</summary>
    public Transform? curStay
    {
        get => _curStay;
        set
        {
            var changed = value != null && !ReferenceEquals(value, _curStay);
            _curStay = value;
            if (changed)
            {
                OnRootEnter(value!.GameObject.GetComponent<UserCardRoot>()!);
            }
        }
    }

    public bool canCommit =>
        curCommitType == Manager.user!.type && !Manager.ScorePopUpsPlaying && !isCommit && !GameIsOver;

    private static bool GameIsOver => Game.gameOver.val;

    private CardPileCtrl Pile => Parts.cardPileCtrl!;

    private int Room => PeggingScorer.MaxCount - CardPileCtrl.GetCardPileScoreSum(Pile.NoDiscards());

    public override void OnEnter()
    {
        Pile.isNextState = false;
        Manager.StopPhaseSteps();
        GameEvents.GamePlay.SwitchPlayer.SetOnlyListener(SwitchCurCommitPlayer);
        var game = Game;
        var (user, ai) = (Manager.user!, Manager.ai!);

        // A restart early in the round must find this round's go flags and turn, not the last round's.
        user.ForceInitGo(false);
        ai.ForceInitGo(false);
        game.userIsGO.val = false;
        game.aiIsGO.val = false;
        game.switching.val = false;
        game.clearType.val = -1;

        SetHint();
        Manager.UpdateHaveCribFlag();
        Manager.UpdateScoreSum(0);
        user.cardList.ForEach(card => card.Enable());
        isCommit = false;
        curCommitType = PlayerType.Player;
        game.userCommit.val = user.type == PlayerType.Player;
        SavePhase(GameStateNames.PlayCards);
        ctrlCard = null;
        isHinted = false;

        // His heels is booked before anyone leads, so a game it ends is never played on.
        if (new CardInfo(game.communityCard.val).point == CardPoint.J)
        {
            Manager.GetPeggingScore(Manager.banker, Heels, -1f, true);
        }

        Lead(Manager.GetPlayer(PlayerType.Player));
        game.curRound.val += 1;
        OfferManualCount(game.curRound.val);
    }

    public override void OnUpdate()
    {
        if (ctrlCard is not { } card)
        {
            return;
        }

        card.Transform.Position = new Vector3(Input.PointerPosition, 0f) + offest;
        if (SlotUnder(card) is { } slot)
        {
            curStay = slot.Transform;
        }
    }

    public override void OnExit()
    {
        if (!Pile.isNextState)
        {
            Pile.ResetCardsOffset().Complete();
        }

        Manager.HideScoreSum();
        Manager.HideHintBtn();
        Manager.ClearScorePopUps();
        Manager.HidePlayerCommitFlag();
        Manager.StopPhaseSteps();
        Manager.CheckAndSkunk();
    }

    public override void LoadData()
    {
        var game = Game;
        var clearAction = Pile.GetClearAction(game.clearType.val);
        var userMoves = PeggingTurn.UserMovesOnResume(game.userCommit.val, game.switching.val);
        if (clearAction == null)
        {
            PeggingResume.CheckSomeoneHoldsCard(game);
            WarnOfBothGoWithoutAClear(game);
        }

        Manager.StopPhaseSteps();
        GameEvents.GamePlay.SwitchPlayer.SetOnlyListener(SwitchCurCommitPlayer);
        LoadPlayerTypes();
        Manager.UpdateHaveCribFlag();
        Manager.ShowHintBtn();
        SetHint();
        Manager.ShowPlayerScore();
        Manager.ShowScoreSum();
        RestoreTable(game);

        var (user, ai) = (Manager.user!, Manager.ai!);
        user.ForceInitGo(game.userIsGO.val);
        ai.ForceInitGo(game.aiIsGO.val);
        curCommitType = (game.userCommit.val ? (Player)user : ai).type;

        // The turn that was passing when the game closed passes now, so the record must stop saying it is
        // passing: a second close before the next move would hand it back.
        game.switching.val = false;

        // A pending clear passes the turn itself once it has run, and until then the player who laid the
        // last card has committed and may not lay another; otherwise the player to move goes on.
        isCommit = clearAction != null;
        if (clearAction != null)
        {
            clearAction();
        }
        else
        {
            ChangeToPlayer(userMoves ? user : ai);
        }

        ctrlCard = null;
        isHinted = false;
        Manager.CheckAndSkunk();
    }

    /// <summary>The turn reaches <paramref name="player"/>: it plays, says go, is skipped, or a clear is awaited.</summary>
    public void ChangeToPlayer(Player player)
    {
        if (GameIsOver)
        {
            return;
        }

        isCommit = false;
        curCommitType = player.type;
        Game.userCommit.val = player is User;
        var other = Manager.GetOtherPlayer(player);
        TurnActions.Take(player, other, Pile, SwitchCurCommitPlayer, ChangeToPlayer, () =>
        {
            player.SelectAndCommit();
            Manager.UpdatePlayerCommitFlag(player);
        },
        () =>
        {
            // Only a record that lost the clear both goes asked for leads here; the clear is made now.
            if (Game.clearType.val == (int)PeggingClearType.None)
            {
                Pile.DelayClearCardPile(Player.GoPause, SwitchCurCommitPlayer);
            }
        });
    }

    /// <summary>The turn passes once no score pop-up plays any more, at least <see cref="PassWait"/> s from now.</summary>
    public void SwitchCurCommitPlayer()
    {
        Game.switching.val = true;
        MyInvokeManager.DelayPlay(Manager.curStateCoroCtrl, () =>
        {
            // Cleared first: a pass that the next turn starts itself sets it again and must keep it.
            Game.switching.val = false;
            if (!GameIsOver)
            {
                ChangeToPlayer(Manager.GetOtherPlayer(curCommitType));
            }
        }, new CustomWaitForMinSeconds(PassWait, () => Manager.ScorePopUpsPlaying));
    }

    /// <summary>Lays the user's card; false, and nothing changes, when it would take the count past 31.</summary>
    public bool UserTryCommitCard(Card card)
    {
        if (GameIsOver || Room < card.info.score)
        {
            return false;
        }

        cardArrangeing = true;
        Manager.LayUserCard(card, CommitLayout, () => cardArrangeing = false);
        isHinted = false;
        isCommit = true;
        return true;
    }

    public override void OnCardClick(int idx)
    {
        var card = Parts.factory!.Get(idx);
        if (InUsersHand(card) && canCommit && !UserTryCommitCard(card))
        {
            RefuseTooHigh();
            PlaySound(AudioType.PeggingExceed);
        }

        EndDrag();
    }

    public override void OnCardBeginDrag(int idx)
    {
        if (cardArrangeing)
        {
            return;
        }

        var card = Parts.factory!.Get(idx);
        ctrlCard = card;
        offest = card.Transform.Position - new Vector3(Input.PointerPosition, 0f);
        card.touchable = false;
    }

    public override void OnCardEndDrag(int idx)
    {
        if (ctrlCard is not { } card)
        {
            return;
        }

        if (InUsersHand(card) && card.Transform.Position.Y < Parts.userCtrl!.Transform.Position.Y && canCommit)
        {
            if (!UserTryCommitCard(card))
            {
                RefuseTooHigh();
                ResetCardPosition(card, ReturnTime);
            }
        }
        else
        {
            ResetCardPosition(card, ReturnTime);
        }

        EndDrag();
    }

    public void OnRootEnter(UserCardRoot root)
    {
        if (root == null || ctrlCard is not { } dragged)
        {
            return;
        }

        if (!root.haveCard)
        {
            dragged.Transform.SetParent(root.Transform, true);
            return;
        }

        var former = dragged.Transform.Parent;
        if (!ReferenceEquals(root.card, dragged.Transform) && IsHandSlot(former))
        {
            var held = root.card!.GameObject.GetComponent<Card>()!;
            dragged.Transform.SetParent(root.Transform, true);
            held.Transform.SetParent(former, true);
            ResetCardPosition(held, SwapTime);
        }
    }

    public void OnRootExit(UserCardRoot root)
    {
    }

    public void OnMouseUp()
    {
    }

    /// <summary>The card slides back to its slot's centre; it can be touched again once there.</summary>
    public void ResetCardPosition(Card card, float time)
    {
        card.touchable = false;
        card.UserCtrlMoveAnima(Vector2.Zero, time, onComplete: () => card.touchable = true);
    }

    public void SetHint() => Manager.SetHintBtnCallBack(Flow.Is24 ? Hint24 : Hint25);

    public HintResult Hint24()
    {
        Log.Info($"NoDiscards count:{Pile.NoDiscards().Count}");
        return Hint();
    }

    public HintResult Hint25() => Hint();

    private HintResult Hint()
    {
        var user = Manager.user!;
        var usersTurn = user.cardList.Count > 0 && curCommitType == user.type && !isCommit;
        var (points, card) = usersTurn ? Pile.GetBestCommit(user.cardList, Room) : (0, null);
        var (effective, consumes) = PeggingHint.Decide(usersTurn, card == null ? 0 : points, isHinted);
        if (effective)
        {
            card!.HintAnima();
            isHinted = true;
        }

        return new HintResult(effective, consumes);
    }

    private void Lead(Player leader)
    {
        if (GameIsOver)
        {
            return;
        }

        leader.SelectAndCommit();
        Manager.UpdatePlayerCommitFlag(leader);
        Manager.ShowScoreSum();
    }

    private void OfferManualCount(int curRound)
    {
        var settings = DataManager.instance!.GetData<SettingData>();
        if (!ManualCountTip.IsDue(settings, curRound) || DialogManager.instance is not { } dialogs)
        {
            return;
        }

        var tip = dialogs.Open<GameTipsDialog>(DialogOpenType.Overlay);
        tip.Init(
            ManualCountTip.Title,
            ManualCountTip.Message,
            Manager.Setting,
            null,
            CloseBtnActionType.None,
            ManualCountTip.SettingsButton,
            ManualCountTip.LaterButton);
        settings.manualCount.val = 1;
        tip.StopGameClockAfter(TipClockStop);
    }

    /// <summary>
    /// The second go asks for the clear at once, so a record with both go flags and no clear pending was
    /// damaged; the play makes the clear when the turn comes round (<see cref="TurnStep.AwaitClear"/>), and says so.
    /// </summary>
    private static void WarnOfBothGoWithoutAClear(GamePlayData game)
    {
        if (game.userIsGO.val && game.aiIsGO.val)
        {
            Log.Warning($"The saved game {SaveTool.Describe(DataManager.TypePath<GamePlayData>())} holds userIsGO and aiIsGO with no clear pending in clearType; the series is cleared with the go point, as the second go would have done.");
        }
    }

    private void RestoreTable(GamePlayData game)
    {
        RestoreDeckPlace(game);
        RestoreUserHand(game, touchable: true);
        RestoreComputerHand(game, faceUp: false);
        Manager.UpdatePlayerScore(true);
        Pile.LoadPlayCardStateCardData();
        Parts.discardPileCtrl?.ForceInitCrib(game.cribCards.val);
        Parts.cribCardWindow?.Hide();
        Parts.userCtrl!.ClearDisCardRoot();
        Parts.userCtrl.ForceArrangeCards();
        Parts.aiCtrl!.UpdateCardPosition();
    }

    private bool InUsersHand(Card card) => IsHandSlot(card.Transform.Parent);

    private bool IsHandSlot(Transform? parent) =>
        parent?.GameObject.GetComponent<UserCardRoot>() is { } root && ReferenceEquals(root.ctrl, Parts.userCtrl);

    private UserCardRoot? SlotUnder(Card card)
    {
        var point = new Vector2(card.Transform.Position.X, card.Transform.Position.Y);
        foreach (var child in Parts.userCtrl!.Target.Children)
        {
            if (child.GameObject.GetComponent<UserCardRoot>() is { } root && root.rect.ContainsWorldPoint(point))
            {
                return root;
            }
        }

        return null;
    }

    private void EndDrag()
    {
        ctrlCard = null;
        curStay = null;
    }

    private static void RefuseTooHigh() => DialogManager.instance?.Toast(TooHighToast);

    private static void PlaySound(AudioType sound) => AudioManager.instance?.PlayOneShot(sound, 1f);
}
