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
/// The crib: it shows the round's discard (the match's <see cref="CribDiscard"/>) as it forms, carries the four
/// cards to the dealer, turns the start card and starts the pegging. What the discard settles the match books
/// (<see cref="ICardRowMatch.BookRound"/>) before the cards move.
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

    /// <summary>The discard has been committed (or resumed complete); no more cards are taken.</summary>
    public bool isCommit => Discard.Committed;

    public Transform? target2Root;

    /// <summary>The row where the four crib cards gather after the 24 flow's commit.</summary>
    public CardShowCtrl? target2;

    /// <summary>The crib being formed, in discard order: the discard's crib as the table's cards.</summary>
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

    public Sequence? textSeq;

    private PickedCards? picked;
    private bool startCardTurned;

    /// <summary>The cards the user has raised (25 flow), in the order they were raised: the discard's picks.</summary>
    public PickedCards selectedCards => picked ??= new PickedCards(Discard, manager!.Parts.factory!);

    /// <summary>The card in the 24 flow's left slot.</summary>
    public Transform? leftCard => SlotCard(0);

    /// <summary>The card in the 24 flow's right slot.</summary>
    public Transform? rightCard => SlotCard(1);

    /// <summary>The 24 flow's pile takes a card: fewer than two lie in it and the discard is not committed.</summary>
    public bool CanAppend => Discard.CanLay;

    /// <summary>The round's discard, which this crib shows.</summary>
    private CribDiscard Discard => manager?.Discard ?? throw new InvalidOperationException("The crib is not bound to the match");

    /// <summary>
    /// Bound to the match (by its builder, then again with the other rows), the crib wires and shows the
    /// parts of the match's flow only, once.
    /// </summary>
    public override void Init(ICardRowMatch manager)
    {
        var bound = this.manager != null;
        base.Init(manager);
        if (!bound)
        {
            BindFlow();
        }
    }

    private void BindFlow()
    {
        if (Flow.Is24)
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
        v24?.SetActive(Flow.Is24);
        v25?.SetActive(Flow.Is25);
    }

    private static Vector2 CardSize => new(CardCommonData.CardWidth, CardCommonData.CardHeight);

    /// <summary>Prepares a discard of a new round.</summary>
    public void Init()
    {
        // A resumed round of either flow leaves the crib committed; the new discard starts open.
        startCardTurned = false;
        Discard.Reset();
        ForgetSlots();
        ShowCrib();
        if (Flow.Is25)
        {
            SetHintText(true, UserDeals);
        }
    }

    public void HideUI()
    {
        if (Flow.Is24)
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
        // The discard state lays the card before it is moved; one appended straight onto the pile is laid here,
        // so the pile never shows a card the discard does not hold.
        if (card.GetComponent<Card>() is { } laid && Discard.CanLay && !Discard.IsPicked(laid.info.id))
        {
            Discard.Lay(laid.info.id);
        }

        switch (SlotOf(card))
        {
            case 0:
                leftCardRoot = card.Parent;
                break;
            case 1:
                rightCardRoot = card.Parent;
                break;
        }

        ShowSlots();
        base.Append(card);
    }

    /// <summary>The hand slot a slot card came from, or none.</summary>
    public Transform? GetCardPreRoot(Transform card) => SlotOf(card) switch
    {
        0 => leftCardRoot,
        1 => rightCardRoot,
        _ => null,
    };

    /// <summary>The card has left its slot: the slot is free and its hand slot forgotten.</summary>
    public void OnCardLost(Transform card)
    {
        if (card.GetComponent<Card>() is { } lost && Discard.TakeBack(lost.info.id) is { } slot)
        {
            ForgetHandSlot(slot);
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

    /// <summary>
    /// The 24 flow's commit: the computer lays its two, the discard settles the crib (the computer's two, then
    /// the user's in the order laid), the record books it, and the four fly to the dealer.
    /// </summary>
    public void OnClickCallback()
    {
        if (isCommit || manager is not { AI: { } ai, Parts.factory: { } factory })
        {
            return;
        }

        var users = Discard.Picks.Select(factory.Find).ToList();
        var computers = ComputerDiscardsAtCommit(ai).Select(info => info.id).ToList();
        manager.BookRound(round => Discard.Commit(round, computers));
        manager.Parts.cribCardWindow?.OnCrib();
        ShowCrib();
        foreach (var id in computers)
        {
            base.Append(factory.Get(id).Transform);
        }

        foreach (var card in users)
        {
            card.Transform.SetAsLastSibling();
            card.FlipAnima(HalfTurn, false);
        }

        DiscardMoveAnima(buf);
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
        manager.Parts.userCtrl?.ClearDisCardRoot();
        manager.Parts.aiCtrl?.UpdateCardPosition(HandCloseUp);
        manager.Parts.userCtrl?.UpdateCardPosition(HandCloseUp, manager.Parts.userCtrl.InitRoots, null, null);
    }

    /// <summary>Books the crib as the discard holds it, with the hands, and hands it to the match.</summary>
    public void SetCardList() => manager?.BookRound(round => round);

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

    /// <summary>25 flow: the computer's two discards join the crib, booked and saved at once, and go into the crib container.</summary>
    public void AISelectDisCards()
    {
        if (manager?.AI is { } ai)
        {
            ComputerDiscards(ai.SelectDisCards().discards);
        }
    }

    /// <summary>25 flow: the computer's row closes up while its discards shrink into the container; then <paramref name="afterMove"/>.</summary>
    public Sequence AIDisCardMoveAnima(Action? afterMove)
    {
        manager?.Parts.aiCtrl?.UpdateCardPosition(HandCloseUp);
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
        if (manager is not { Parts.userCtrl: { } userCtrl } || Discard.Picks.Count == 0)
        {
            return;
        }

        var seq = new Sequence();
        seq.AppendInterval(0f);
        seq.Join(SetHintText(false, false));
        manager.User?.cardList.ForEach(card => card.touchable = false);
        SetConfirmObjActive(false);
        SetConfirm(false);
        var picks = selectedCards.ToList();

        // Saved now, whoever deals. The phase stays the discard until the pegging has begun, so a restart
        // before the start card has turned resumes the discard, which goes on with this complete crib.
        manager.BookRound(round => Discard.Commit(round, []));
        ShowCrib();
        foreach (var card in picks)
        {
            card.FlipAnima(HalfTurn, false);
            card.HintDown();
            card.HideMask(0.01f);
            card.Transform.SetAsLastSibling();
            v25cardsTarget?.Append(card.Transform);
            card.touchable = false;
        }

        userCtrl.ClearDisCardRoot();
        userCtrl.UpdateCardPosition(HandCloseUp, userCtrl.InitRoots, null, null);
        seq.Join(ShrinkIntoContainer());
        if (manager.Dealer is AI)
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
    }

    /// <summary>25 flow: the container flies to the dealer's crib flag, then the start card turns.</summary>
    public void MoveToCrib1(List<Card> crib)
    {
        if (manager == null)
        {
            return;
        }

        manager.Dealer.CribFlagScaleAnima(FlagBounceDelay);
        crib.ForEach(card => card.Clear());
        manager.CribFlagAnimaMoveToPlayer(ContainerFlight, manager.IsGuideState ? TurnStartCardAfterGuideTap : TurnStartCard);
    }

    /// <summary>25 flow, a resumed discard in which the computer does not deal: its discards are in the container, face down.</summary>
    public void LoadInAI()
    {
        if (manager is not { ActiveRecord: { } record, Parts.factory: { } factory })
        {
            return;
        }

        if (record.cribCards.val.Count == 0)
        {
            Discard.Reset();
            AISelectDisCards();
        }
        else
        {
            var crib = record.cribCards.val.ConvertAll(id => factory.Get(SavedCards.RestoreCard(id, "cribCards")));
            Discard.Resume(crib.Select(card => card.info.id));
            ShowCrib();
            buf.ForEach(card => v25cardsTarget?.Append(card.Transform));
            manager.HandOverCrib();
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
        if (manager?.Parts.factory is not { } factory)
        {
            return;
        }

        var crib = ids.ConvertAll(id => factory.Get(SavedCards.RestoreCard(id, "cribCards")));
        Discard.ResumeCommitted(crib.Select(card => card.info.id));
        startCardTurned = false;
        ForgetSlots();
        ShowCrib();
        if (Flow.Is24)
        {
            manager.Parts.cribCardWindow?.OnCrib();
            if (manager.Dealer.haveCribFlag is { } flag)
            {
                outRangRoot?.Position = flag.Transform.Position;
            }
        }

        foreach (var card in buf)
        {
            card.Clear();
            card.ShowBack();
            (Flow.Is24 ? target2 : v25cardsTarget)?.Append(card.Transform);
            if (Flow.Is24 && outRangRoot != null)
            {
                card.Transform.Position = outRangRoot.Position;
            }

            card.Transform.LocalScale = Vector3.Zero;
        }

        manager.HandOverCrib();
    }

    private bool UserDeals => manager?.User?.type == PlayerType.Banker;

    private CoroCtrl Host => manager?.StepHost ?? throw new InvalidOperationException("The crib has no step host");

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
        if (!Discard.Ready)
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

    // The discard has let go of its slots: their hand slots are forgotten and their markers hidden.
    private void ForgetSlots()
    {
        leftCardRoot = null;
        rightCardRoot = null;
        ShowSlots();
    }

    // The slot is empty now: the hand slot its card came from is forgotten and its marker hidden.
    private void ForgetHandSlot(int slot)
    {
        if (slot == 0)
        {
            leftCardRoot = null;
        }
        else
        {
            rightCardRoot = null;
        }

        ShowSlots();
    }

    // The slot markers show on the slots that hold a card, outside the tutorial.
    private void ShowSlots()
    {
        leftBtn?.SetActive(leftCard != null && manager is { IsGuideState: false });
        rightBtn?.SetActive(rightCard != null && manager is { IsGuideState: false });
    }

    private Transform? SlotCard(int slot) =>
        manager is { Parts.factory: { } factory } && Discard.InSlot(slot) is { } id ? factory.Find(id).Transform : null;

    private int? SlotOf(Transform card) => card.GetComponent<Card>() is { } laid ? Discard.SlotOf(laid.info.id) : null;

    // buf shows the discard's crib as the table's cards.
    private void ShowCrib()
    {
        buf.Clear();
        if (manager?.Parts.factory is { } factory)
        {
            buf.AddRange(Discard.Crib.Select(factory.Find));
        }
    }

    // The computer's discards join the crib and the record books them at once; in the 25 flow they go into
    // the crib container, out of reach.
    private void ComputerDiscards(IEnumerable<CardInfo> discards)
    {
        if (manager is not { Parts.factory: { } factory })
        {
            return;
        }

        var ids = discards.Select(info => info.id).ToList();
        manager.BookRound(round => Discard.Discard(round, ids));
        ShowCrib();
        foreach (var card in ids.Select(id => factory.Get(id)))
        {
            v25cardsTarget?.Append(card.Transform);
            card.touchable = false;
        }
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
        var dealer = manager!.Dealer;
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
        if (startCardTurned || manager is not { ActiveRecord: { } record, Parts.factory: { } factory })
        {
            return;
        }

        startCardTurned = true;
        var start = factory.Get(record.communityCard.val);
        start.Transform.SetAsLastSibling();
        if (Flow.Is25)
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
}
