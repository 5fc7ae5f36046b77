using System.Numerics;
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Timing;
using Cribbage.Match;
using Cribbage.Rules;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Cribbage.Dialogs;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// The crib: it takes the two cards each player lays away, carries the four to the dealer, turns the start
/// card and starts the pegging, recording the crib and both kept hands as it goes.
/// </summary>
/// <remarks>
/// 24 flow: the user taps cards into two slots of the discard window and commits; the computer lays its two at
/// the commit, and the four gather in the middle and fly to the dealer's crib flag. 25 flow: the user raises two
/// cards and confirms; the non-dealer discards first, and the four gather face down in the crib container,
/// which then flies to the dealer. The start card turns once per round, and only then does the pegging begin.
/// </remarks>
public sealed partial class DiscardPileCtrl : CardShowCtrl
{
    public const float discardMoveAnimaDura = 0.3f;

    private const float FlightDelay = 0.5f;
    private const float FlightTime = 0.4f;
    private const float FlightScale = 0.2f;
    private const float FlagBounceDelay = 0.25f;
    private const float HandCloseUp = 0.2f;
    private const float HalfTurn = 0.15f;
    private const float CribScale = 0.85f;
    private const float TextFade = 0.2f;
    private const float ContainerFlight = 0.4f;
    private const float ConfirmToFlight = 0.2f;

    public GameObject? v24;

    public Button? commitBtn;

    public GameObject? commitMask;

    /// <summary>The middle of the table, where the crib gathers before it flies.</summary>
    public Transform? outRangFollowRoot;

    /// <summary>Where the crib cards fly: the dealer's crib flag.</summary>
    public Transform? outRangRoot;

    public RectTransform? leftBox;

    public RectTransform? rightBox;

    public GameObject? leftBtn;

    public GameObject? rightBtn;

    public Transform? leftCardRoot;

    public Transform? rightCardRoot;

    /// <summary>The discard has been committed; no more cards are taken.</summary>
    public bool isCommit;

    public Transform? target2Root;

    /// <summary>The row where the four crib cards gather after the 24 flow's commit.</summary>
    public CardShowCtrl? target2;

    /// <summary>The crib being formed, in discard order.</summary>
    public readonly List<Card> buf = new(4);

    public GameObject? v25;

    public Button? confirmBtn;

    /// <summary>The 25 flow's question mark beside the prompt: what the crib is.</summary>
    public Button? wenHao;

    public Text? msgText;

    /// <summary>The crib container's row (25 flow).</summary>
    public CardShowCtrl? v25cardsTarget;

    /// <summary>The user's best discard, worked out once per discard by the hint.</summary>
    public DisCardsGroupInfo? userBestDisCards;

    public GameObject? confirmObj;

    public Image? confirmMask;

    public Text? confirmText;

    /// <summary>The cards the user has raised (25 flow), in the order they were raised.</summary>
    public readonly List<Card> selectedCards = new(2);

    public Sequence? textSeq;

    private Transform? _leftCard;
    private Transform? _rightCard;
    private bool startCardTurned;

    public static bool IsTest25 => CommonData.IsTest25;

    public static bool IsTest24 => !IsTest25;

    public Transform? leftCard
    {
        get => _leftCard;
        set
        {
            _leftCard = value;
            leftBtn?.SetActive(value != null && manager is { IsGuideState: false });
        }
    }

    public Transform? rightCard
    {
        get => _rightCard;
        set
        {
            _rightCard = value;
            rightBtn?.SetActive(value != null && manager is { IsGuideState: false });
        }
    }

    /// <summary>The 24 flow's pile takes a card: fewer than two lie in it and the discard is not committed.</summary>
    public bool CanAppend => Target.ChildCount < 2 && !isCommit;

    protected override void Awake()
    {
        base.Awake();
        if (IsTest24)
        {
            leftBox?.SizeDelta = CardSize;
            rightBox?.SizeDelta = CardSize;
            commitBtn?.OnClick.AddListener(OnClick);
        }
        else
        {
            confirmBtn?.OnClick.AddListener(OnClickConfirm);
            wenHao?.OnClick.AddListener(() => DialogManager.instance?.Open<CribDescriptionDialog>(DialogOpenType.Overlay));
        }

        HideUI();
        v24?.SetActive(IsTest24);
        v25?.SetActive(IsTest25);
    }

    private static Vector2 CardSize => new(CardCommonData.CardWidth, CardCommonData.CardHeight);

    /// <summary>Prepares a discard of a new round.</summary>
    public void Init()
    {
        // A resumed round of either flow leaves the crib committed; the new discard starts open.
        startCardTurned = false;
        isCommit = false;
        if (IsTest24)
        {
            ForgetSlots();
        }
        else
        {
            buf.Clear();
            SetHintText(true, UserDeals);
        }
    }

    public void HideUI()
    {
        if (IsTest24)
        {
            commitMask?.SetActive(true);
            if (commitBtn != null)
            {
                commitBtn.Interactable = false;
            }
        }
        else
        {
            textSeq?.Complete();
            textSeq?.Kill();
            msgText?.GameObject.SetActive(false);
        }
    }

    public void ShowUI()
    {
        commitMask?.SetActive(false);
        if (commitBtn != null)
        {
            commitBtn.Interactable = true;
        }
    }

    /// <summary>24 flow: the card takes the left slot when it is empty, else the right one, remembering its hand slot.</summary>
    public override void Append(Transform card)
    {
        if (leftCard == null)
        {
            leftCardRoot = card.Parent;
            leftCard = card;
        }
        else if (rightCard == null)
        {
            rightCardRoot = card.Parent;
            rightCard = card;
        }

        base.Append(card);
    }

    /// <summary>The hand slot a slot card came from, or none.</summary>
    public Transform? GetCardPreRoot(Transform card) =>
        card == leftCard ? leftCardRoot : card == rightCard ? rightCardRoot : null;

    public void OnCardLost(Transform card)
    {
        if (card == leftCard)
        {
            leftCard = null;
            leftCardRoot = null;
        }
        else if (card == rightCard)
        {
            rightCard = null;
            rightCardRoot = null;
        }
    }

    public override void UpdateCardPosition()
    {
        if (Target.ChildCount > 0)
        {
            Place(leftCard, 0);
            Place(rightCard, 1);
        }

        UpdateUI();
    }

    public override Sequence? UpdateCardPosition(float time) => UpdateCardPosition(time, null, null, null);

    /// <summary>Moves the slot cards to their slots (linear); an empty pile moves nothing and runs both actions at once.</summary>
    public override Sequence? UpdateCardPosition(float time, Action? callback, Action? onkill, Action? onupdate)
    {
        Sequence? seq = null;
        if (Target.ChildCount == 0)
        {
            callback?.Invoke();
            onkill?.Invoke();
        }
        else
        {
            Stop();
            seq = new Sequence();
            Join(seq, leftCard, 0, time);
            Join(seq, rightCard, 1, time);
            if (callback != null)
            {
                seq.AppendCallback(callback);
            }

            seq.OnKill(onkill).OnUpdate(onupdate);
            sq = seq;
        }

        UpdateUI();
        return seq;
    }

    /// <summary>The two slots sit at the left and right edges of the pile.</summary>
    public override Vector2 GetCardTargetPosition(int idx, float cardWidth)
    {
        var width = Target.Size.X;
        return new Vector2((width - cardWidth) * idx - (width / 2f - cardWidth / 2f), 0f);
    }

    /// <summary>The commit button of the 24 flow.</summary>
    public void OnClick()
    {
        HideUI();
        OnClickCallback();
    }

    /// <summary>The 24 flow's commit: the computer lays its two, the four fly to the dealer, the record is saved.</summary>
    public void OnClickCallback()
    {
        if (isCommit || manager is not { ai: { } ai, factory: { } factory })
        {
            return;
        }

        isCommit = true;
        manager.cribCardWindow?.OnCrib();
        buf.Clear();
        var users = Target.Children.ToList();
        foreach (var info in ComputerDiscardsAtCommit(ai))
        {
            var card = factory.Get(info);
            base.Append(card.Transform);
            buf.Add(card);
        }

        foreach (var child in users)
        {
            child.SetAsLastSibling();
            var card = child.GetComponent<Card>()!;
            buf.Add(card);
            card.FlipAnima(HalfTurn, false);
        }

        DiscardMoveAnima(buf);
        SetCardList();
        manager.userCtrl?.SetCardList();
        manager.aiCtrl?.SetCardList();
        SaveRecord();
        ForgetSlots();
    }

    /// <summary>24 flow: the crib gathers in the middle, then flies to the dealer's crib flag.</summary>
    public void DiscardMoveAnima(List<Card> cards)
    {
        if (target2 == null || manager == null)
        {
            return;
        }

        if (outRangFollowRoot != null)
        {
            outRangRoot?.Position = outRangFollowRoot.Position;
            target2Root?.Position = outRangFollowRoot.Position;
        }

        var crib = cards.ToList();
        foreach (var card in crib)
        {
            target2.Append(card.Transform);
            card.touchable = false;
        }

        target2.UpdateCardPosition(discardMoveAnimaDura, () => MyInvokeManager.DelayPlay(Host, () => FlyToDealer(crib), FlightDelay), null, null);
        manager.userCtrl?.ClearDisCardRoot();
        manager.aiCtrl?.UpdateCardPosition(HandCloseUp);
        manager.userCtrl?.UpdateCardPosition(HandCloseUp, manager.userCtrl.InitRoots, null, null);
    }

    /// <summary>Records the crib in the active game record and hands it to the match.</summary>
    public void SetCardList()
    {
        if (manager?.ActiveRecord is { } record)
        {
            record.cribCards.val = GamePlayManager.GetCardsID(buf);
        }

        HandOverCrib();
    }

    /// <summary>25 flow: the prompt that says whose crib the cards go to fades in, or out.</summary>
    public Sequence SetHintText(bool show, bool isUserBanker)
    {
        textSeq?.Complete();
        textSeq?.Kill();
        var seq = new Sequence();
        if (msgText != null)
        {
            var text = msgText;
            if (show)
            {
                text.Alpha = 0f;
                text.GameObject.SetActive(true);
                text.Value = isUserBanker ? "Select 2 cards for <b>Your Crib</b>" : "Select 2 cards for the <b>Opponent Crib</b>";
                seq.Append(text.Fade(1f, TextFade));
            }
            else
            {
                seq.Append(text.Fade(0f, TextFade));
                seq.AppendCallback(() => text.GameObject.SetActive(false));
            }
        }

        textSeq = seq;
        return seq;
    }

    /// <summary>25 flow: the confirm control shows for the user, not while the computer discards.</summary>
    public void InitByPlayer(bool isAI)
    {
        SetConfirmObjActive(!isAI);
        if (!isAI)
        {
            SetConfirm(false);
        }
    }

    public void SetConfirmObjActive(bool active) => confirmObj?.SetActive(active);

    public void SetConfirm(bool canConfirm)
    {
        confirmMask?.GameObject.SetActive(!canConfirm);
        if (confirmBtn != null)
        {
            confirmBtn.Interactable = canConfirm;
        }

        confirmText?.Value = canConfirm ? "CONFIRM" : "SELECT 2";
    }

    /// <summary>25 flow: the computer's two discards join the crib container; the record is saved at once.</summary>
    public void AISelectDisCards()
    {
        if (manager is not { ai: { } ai, factory: { } factory })
        {
            return;
        }

        foreach (var info in ai.SelectDisCards().discards)
        {
            var card = factory.Get(info);
            buf.Add(card);
            v25cardsTarget?.Append(card.Transform);
            card.touchable = false;
        }

        SetCardList();
        manager.aiCtrl?.SetCardList();
        SaveRecord();
    }

    /// <summary>25 flow: the computer's row closes up while its discards shrink into the container; then <paramref name="afterMove"/>.</summary>
    public Sequence AIDisCardMoveAnima(Action? afterMove)
    {
        manager?.aiCtrl?.UpdateCardPosition(HandCloseUp);
        var seq = ShrinkIntoContainer();
        if (afterMove != null)
        {
            seq.AppendCallback(afterMove);
        }

        return seq;
    }

    /// <summary>The confirm button of the 25 flow: the user's two cards go face down into the crib container.</summary>
    public void OnClickConfirm()
    {
        if (manager is not { userCtrl: { } userCtrl } || selectedCards.Count == 0)
        {
            return;
        }

        var seq = new Sequence();
        seq.AppendInterval(0f);
        seq.Join(SetHintText(false, false));
        manager.user?.cardList.ForEach(card => card.touchable = false);
        SetConfirmObjActive(false);
        SetConfirm(false);
        foreach (var card in selectedCards)
        {
            buf.Add(card);
            card.FlipAnima(HalfTurn, false);
            card.HintDown();
            card.HideMask(0.01f);
            card.Transform.SetAsLastSibling();
            v25cardsTarget?.Append(card.Transform);
            card.touchable = false;
        }

        SetCardList();
        userCtrl.ClearDisCardRoot();
        userCtrl.SetCardList();

        // Saved now, whoever deals. The phase stays the discard until the pegging has begun, so a restart
        // before the start card has turned resumes the discard, which goes on with this complete crib.
        SaveRecord();
        userCtrl.UpdateCardPosition(HandCloseUp, userCtrl.InitRoots, null, null);
        seq.Join(ShrinkIntoContainer());
        if (manager.banker is AI)
        {
            AudioManager.instance?.PlayOneShot(AudioType.CribCommitBtn, 1f);
            AISelectDisCards();
            seq.Append(AIDisCardMoveAnima(null));
        }

        if (manager.IsGuideState)
        {
            GuideLetsGo();
        }

        var crib = buf.ToList();
        seq.AppendCallback(() => MyInvokeManager.DelayPlay(Host, () => MoveToCrib1(crib), ConfirmToFlight));
        selectedCards.Clear();
    }

    /// <summary>25 flow: the container flies to the dealer's crib flag, then the start card turns.</summary>
    public void MoveToCrib1(List<Card> crib)
    {
        if (manager == null)
        {
            return;
        }

        manager.banker.CribFlagScaleAnima(FlagBounceDelay);
        crib.ForEach(card => card.Clear());
        manager.CribFlagAnimaMoveToPlayer(ContainerFlight, manager.IsGuideState ? TurnStartCardAfterGuideTap : TurnStartCard);
    }

    /// <summary>25 flow, a resumed discard in which the computer does not deal: its discards are in the container, face down.</summary>
    public void LoadInAI()
    {
        if (manager is not { ActiveRecord: { } record, factory: { } factory })
        {
            return;
        }

        buf.Clear();
        if (record.cribCards.val.Count == 0)
        {
            AISelectDisCards();
        }
        else
        {
            foreach (var id in record.cribCards.val)
            {
                var card = factory.Get(SavedCards.RestoreCard(id, "cribCards"));
                buf.Add(card);
                v25cardsTarget?.Append(card.Transform);
            }

            HandOverCrib();
        }

        foreach (var card in buf)
        {
            card.ShowBack();
            card.Clear();
            card.Transform.LocalScale = new Vector3(CribScale, CribScale, 1f);
        }

        v25cardsTarget?.UpdateCardPosition();
    }

    /// <summary>
    /// A resumed round whose crib is complete: its cards lie face down and out of sight in the crib of the
    /// flow (the 24 flow's crib row at the dealer's flag, the 25 flow's container), never in the discard slots.
    /// </summary>
    /// <exception cref="InvalidSavedCardsException">A saved id is not a card of the deck.</exception>
    public void ForceInitCrib(List<int> ids)
    {
        if (manager?.factory is not { } factory)
        {
            return;
        }

        var crib = ids.ConvertAll(id => factory.Get(SavedCards.RestoreCard(id, "cribCards")));
        isCommit = true;
        startCardTurned = false;
        buf.Clear();
        ForgetSlots();
        if (IsTest24)
        {
            manager.cribCardWindow?.OnCrib();
            if (manager.banker.haveCribFlag is { } flag)
            {
                outRangRoot?.Position = flag.Transform.Position;
            }
        }

        foreach (var card in crib)
        {
            card.Clear();
            card.ShowBack();
            (IsTest24 ? target2 : v25cardsTarget)?.Append(card.Transform);
            if (IsTest24 && outRangRoot != null)
            {
                card.Transform.Position = outRangRoot.Position;
            }

            card.Transform.LocalScale = Vector3.Zero;
            buf.Add(card);
        }

        HandOverCrib();
    }

    private bool UserDeals => manager?.user?.type == PlayerType.Banker;

    private CoroCtrl Host => manager?.curStateCoroCtrl ?? throw new InvalidOperationException("The crib has no step host");

    private void Place(Transform? card, int idx)
    {
        if (card is RectTransform rect)
        {
            rect.AnchoredPosition = GetCardTargetPosition(idx, CardCommonData.CardWidth);
        }
    }

    private void Join(Sequence seq, Transform? card, int idx, float time)
    {
        if (card is RectTransform rect)
        {
            seq.Join(rect.AnchorPos(GetCardTargetPosition(idx, CardCommonData.CardWidth), time).SetEase(Ease.Linear));
        }
    }

    private void UpdateUI()
    {
        if (Target.ChildCount < 2)
        {
            HideUI();
        }
        else if (manager is { IsGuideState: true })
        {
            MyInvokeManager.DelayPlay(Host, OnClick, 0.45f);
        }
        else
        {
            ShowUI();
        }
    }

    private void ForgetSlots()
    {
        leftCard = null;
        rightCard = null;
        leftCardRoot = null;
        rightCardRoot = null;
    }

    // Every crib card shrinks while the container lays them out.
    private Sequence ShrinkIntoContainer()
    {
        var seq = new Sequence();
        foreach (var card in buf)
        {
            seq.Join(card.Transform.Scale(new Vector3(CribScale, CribScale, 1f), discardMoveAnimaDura));
        }

        v25cardsTarget?.UpdateCardPosition(discardMoveAnimaDura);
        return seq;
    }

    // The crib cards fly in the world to the dealer's crib flag, shrinking; the first to arrive turns the start card.
    private void FlyToDealer(List<Card> crib)
    {
        var dealer = manager!.banker;
        if (dealer.haveCribFlag is { } flag)
        {
            outRangRoot?.Position = flag.Transform.Position;
        }

        dealer.CribFlagScaleAnima(FlagBounceDelay);
        var destination = outRangRoot?.Position ?? Vector3.Zero;
        var first = true;
        foreach (var card in crib)
        {
            var flight = new Sequence();
            flight.Append(card.Transform.Move(destination, FlightTime));
            flight.Join(card.Transform.Scale(new Vector3(FlightScale, FlightScale, 1f), FlightTime));
            flight.AppendCallback(() => card.GameObject.SetActive(false));
            if (first)
            {
                flight.AppendCallback(TurnStartCard);
                first = false;
            }
        }
    }

    // The start card is drawn on top and turns face up; when it has turned the pegging begins, once per round.
    private void TurnStartCard()
    {
        if (startCardTurned || manager is not { ActiveRecord: { } record, factory: { } factory })
        {
            return;
        }

        startCardTurned = true;
        var start = factory.Get(record.communityCard.val);
        start.Transform.SetAsLastSibling();
        if (IsTest25)
        {
            AudioManager.instance?.PlayOneShot(AudioType.CollectCard, 1f);
        }

        start.FlipAnima(CardAnimaData.CardFlip, true, null, NextState);
    }

    private void NextState()
    {
        Log.Info("The start card has turned: the pegging begins");
        manager?.OnStartCardTurned();
    }

    // The hands drop the crib's cards from the match's list.
    private void HandOverCrib()
    {
        manager?.disCards.Clear();
        manager?.disCards.AddRange(buf);
    }

    private void SaveRecord()
    {
        if (manager == null || DataManager.instance is not { } dataManager)
        {
            return;
        }

        if (manager.IsGuideState)
        {
            dataManager.SaveData<GuideGamePlayData>();
        }
        else
        {
            dataManager.SaveData<GamePlayData>();
        }
    }
}
