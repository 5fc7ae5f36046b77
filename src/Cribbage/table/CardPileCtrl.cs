using System.Collections;
using System.Numerics;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.Rules;
using Cribbage.Table.Pegging;
using Cribbage.Table.Pile;
using Cribbage.Tutorial;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;
using Engine.Steps;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// The pegging pile: the row on which both players lay their cards in the play of a round. The rules (the
/// count, the scores, what follows a card) are those of <see cref="PeggingPile"/>; this row keeps the card
/// objects in step with it, books the scores, clears the series, hands the round to the counting, and writes
/// every change to the game record so that an interrupted play resumes where it stopped.
/// </summary>
/// <remarks>
/// In the 24 flow the cards of a cleared series move to the row of cleared cards <see cref="dis"/>. In the 25
/// flow they stay where they lie, darkened, the computer's cards stand a little higher, and at the end of the
/// play every card goes back into its hand for the counting. Once the game is over (a pegging score took a
/// player past 120) the pile takes no further step: no go point, no turn change, no end of the play.
/// </remarks>
public sealed class CardPileCtrl : CardShowCtrl
{
    private const float ClearDelay = 1.2f;
    private const float EndPlayMinWait = 1.6f;
    private const float FirstScoreDelay = 0.35f;
    private const float FollowingScoreDelay = -1f;
    private const float BackgroundFade = 0.2f;
    private const float MaskFade = 0.01f;

    // The whole pile darkens about when the last card's layout tween ends.
    private const float EndMaskDelay = 0.34f;

    /// <summary>The point whose horizontal position the cleared-cards row takes when the pile starts.</summary>
    public Transform? outrangeRoot;

    public RectTransform? disRoot;

    /// <summary>The row of cleared cards (24 flow).</summary>
    public CardShowCtrl? dis;

    /// <summary>Every card laid this round, in play order; emptied at a new round and at the end of the play.</summary>
    public readonly List<Card> cards = new(PeggingScorer.CardsPerRound);

    /// <summary>The cards of finished series, in the order they were cleared.</summary>
    public readonly List<Card> discards = new(PeggingScorer.CardsPerRound);

    public Image? bg;

    /// <summary>Set once the 25 flow's end of the play has put the cards back into the hands.</summary>
    public bool isNextState;

    /// <summary>The tutorial's end-of-play sequence, kept so the tutorial can stop it.</summary>
    public Coroutine? guideCoro;

    private readonly PeggingPile pile = new();
    private readonly CustomWaitForMinSeconds endPlayWait;
    private Tween? bgFade;

    public const string GuideEndTip24 = "After 4 cards are played,\neach player counts their hands.";
    public const string GuideEndTip25 = "After all cards are played, scoring begins for both <color=#FFC107>hands</color> and <color=#FFC107>the Crib.</color>";

    public CardPileCtrl()
    {
        endPlayWait = new CustomWaitForMinSeconds(EndPlayMinWait, PopupsBusy);
    }

    /// <summary>The running count of the current series.</summary>
    public int RunningCount => pile.RunningCount;

    /// <summary>The highest counting value a card may have to be laid now.</summary>
    public int MaxScore => pile.MaxScore;

    // A pegging score that ends the game stops the play where it stands; the game-over sequence takes over.
    private bool Halted => manager?.ActiveRecord?.gameOver.val == true;

    private CoroCtrl Host => manager?.StepHost ?? throw new InvalidOperationException("The pile has no step host");

    protected override void Awake()
    {
        base.Awake();
        updatePosAnimaEase = Ease.OutCubic;
    }

    protected override void Start()
    {
        if (disRoot != null && outrangeRoot != null)
        {
            disRoot.Position = outrangeRoot.Position;
            disRoot.AnchoredPosition = new Vector2(disRoot.AnchoredPosition.X, 0f);
        }

        AddListencer();
    }

    public override void Init(ICardRowMatch manager)
    {
        base.Init(manager);
        dis?.Init(manager);
    }

    /// <summary>Eight fixed slots across the row, whatever the number of cards.</summary>
    public override Vector2 GetCardTargetPosition(int idx, float cardWidth) =>
        new(CardRowLayout.PileSlot(idx, Target.Size.X, cardWidth), 0f);

    public void Show()
    {
        if (bg == null)
        {
            return;
        }

        bgFade?.Kill();
        bg.Alpha = 0f;
        bgFade = bg.Fade(1f, BackgroundFade);
    }

    public void Hide()
    {
        if (bg == null)
        {
            return;
        }

        bgFade?.Kill();
        bg.Alpha = 0f;
    }

    public void OnNewRound()
    {
        pile.OnNewRound();
        cards.Clear();
        discards.Clear();
        SetDataCardPileIds();
        SetDataDisPileIds();
    }

    /// <summary>The current series: the cards laid since the last clear, in play order.</summary>
    public List<Card> NoDiscards() => cards.FindAll(card => !discards.Contains(card));

    public static int GetCardPileScoreSum(List<Card> list) => PeggingScorer.GetCardPileScoreSum(list.Select(card => card.info));

    /// <summary>The number of cards laid this round; 8 once the play is complete.</summary>
    public int GetAllCardCount() => pile.GetAllCardCount();

    /// <summary>The scores <paramref name="commitCard"/> would earn if it were laid now; the pile is not changed.</summary>
    public IEnumerable<PlayCardScoreInfo> CatchScoreWithCommit(Card commitCard) =>
        PeggingScorer.CatchScoreWithCommit(pile.NoDiscards(), commitCard.info);

    /// <summary>The card of the hand that scores the most at once, for the hint.</summary>
    public (int points, Card? card) GetBestCommit(List<Card> hand, int maxScore) =>
        InHand(hand, PeggingChoice.GetBestCommit(pile.NoDiscards(), Values(hand), maxScore));

    /// <summary>The computer's card.</summary>
    public (int points, Card? card) GetBestCommit_Defense(List<Card> hand, int maxScore) =>
        InHand(hand, PeggingChoice.GetBestCommit_Defense(pile.NoDiscards(), Values(hand), maxScore));

    /// <summary>
    /// Lays <paramref name="card"/> for <paramref name="player"/>, books what it scores and takes the play on.
    /// The caller has set <see cref="ICardRowMatch.LastCommitter"/> and lays the pile out afterwards.
    /// </summary>
    /// <exception cref="InvalidOperationException">The card would take the count past 31 or was laid already;
    /// the pile is left as it was.</exception>
    public void CommitCard(Card? card, Player player)
    {
        if (card == null)
        {
            Log.Error("CommitCard without a card");
            return;
        }

        var scores = pile.CommitCard(card.info);
        Append(card.Transform);
        cards.Add(card);
        card.isPlaycard_Dis = false;
        card.isAICard = player is AI;
        manager?.UpdateScoreSum();
        var delay = FirstScoreDelay;
        foreach (var info in scores)
        {
            if (info.scoreType == PlayScoreType.Last)
            {
                Log.Info("Last");
            }

            manager?.GetPeggingScore(player, info, delay, true);
            delay = FollowingScoreDelay;
        }

        player.cardList.Remove(card);
        if (Flow.Is25 && card.isAICard)
        {
            card.AnimaPlayCardOffset(true);
        }

        if (!Halted)
        {
            TakePlayForward(player);
        }

        SetDataCardPileIds();
    }

    /// <summary>Both players said go: after <paramref name="time"/> the series is cleared with the go point, then <paramref name="callback"/> passes the turn.</summary>
    public void DelayClearCardPile(float time, Action? callback)
    {
        SetClearType((int)PeggingClearType.ClearAfterBothGo);
        MyInvokeManager.DelayPlay(Host, () =>
        {
            ClearCardPile();
            if (!Halted)
            {
                callback?.Invoke();
            }
        }, time);
    }

    /// <summary>Clears the current series and books the go point for the player who laid its last card.</summary>
    public void ClearCardPile()
    {
        if (Halted)
        {
            return;
        }

        var series = ClearSeries();
        ResetGo();
        if (LastCommitter() is { } last)
        {
            manager!.GetPeggingScore(last, PlayCardScoreInfo.go, FollowingScoreDelay, true);
        }
        if (Flow.Is24)
        {
            dis?.UpdateCardPosition(CardAnimaData.ClearCardPileMove);
        }
        else
        {
            MaskAll();
        }

        FinishClear();
    }

    public void ClearCardPileAndSwitch()
    {
        ClearCardPile();
        SwitchPlayer();
    }

    /// <summary>Clears the series after 31: no go point, and the turn passes.</summary>
    public void NotLastClearCardPileAndSwitch()
    {
        if (Halted)
        {
            return;
        }

        if (Flow.Is25)
        {
            Log.Info("ClearCardPile-NotLastClearCardPileAndSwitch");
            MaskAll();
        }

        var series = ClearSeries();
        ResetGo();
        if (Flow.Is24)
        {
            dis?.UpdateCardPosition(CardAnimaData.ClearCardPileMove);
        }

        FinishClear();
        SwitchPlayer();
    }

    /// <summary>Ends the play of the round; the counting follows once the cards have settled.</summary>
    public void EndThisRound()
    {
        if (Halted)
        {
            return;
        }

        var series = Cards(pile.EndPlay());
        discards.AddRange(series);
        if (Flow.Is24)
        {
            series.ForEach(card => dis?.Append(card.Transform));
        }

        cards.Clear();
        ResetGo();
        if (Flow.Is24)
        {
            dis?.UpdateCardPosition(CardAnimaData.ClearCardPileMove, OnEnd, null, null);
        }
        else
        {
            EndThisRound25();
        }

        manager?.UpdateScoreSum(0);
        SetDataDisPileIds();
        SetDataCardPileIds();
        SetClearType((int)PeggingClearType.None);
    }

    /// <summary>The 25 flow's end of the play: every card goes back into its hand for the counting.</summary>
    public void EndThisRound25()
    {
        isNextState = true;
        if (manager is not { ActiveRecord: { } record, Parts: { userCtrl: { } userCtrl, aiCtrl: { } aiCtrl, factory: { } factory } })
        {
            return;
        }

        aiCtrl.MoveToScoringStatePosition();
        userCtrl.TryInitRootCount(PeggingScorer.CardsPerRound / 2);
        foreach (var id in record.userCards.val)
        {
            var card = factory.Get(id);
            card.Clear();
            userCtrl.Append(card.Transform);
        }

        // The slots spread by the cards they hold, so the row is laid out once its cards are in.
        userCtrl.UpdateCardPosition();
        userCtrl.InitCards();
        userCtrl.SortCard();

        // The slots spread by the cards they hold, so the row is laid out once its cards are in.
        userCtrl.UpdateCardPosition();
        userCtrl.ResetCardPosition(CardAnimaData.PlayCardMove, null);
        foreach (var id in record.aiCards.val)
        {
            var card = factory.Get(id);
            card.Clear();
            aiCtrl.Append(card.Transform);
            card.ResetPlayCardOffset();
        }

        aiCtrl.InitCards();
        aiCtrl.SortCard();
        aiCtrl.UpdateCardPosition(CardAnimaData.PlayCardMove, OnEnd, null, null);
        manager.HideScoreSum();
    }

    /// <summary>25 flow: the whole pile darkens as the last card settles, and every card counts as cleared.</summary>
    public void ShowMask()
    {
        if (Flow.Is24)
        {
            return;
        }

        var laid = cards.ToList();
        laid.ForEach(card => card.isPlaycard_Dis = true);
        var seq = new Sequence();
        seq.AppendInterval(EndMaskDelay);
        seq.AppendCallback(() => laid.ForEach(card => card.ShowMask(MaskFade)));
    }

    /// <summary>25 flow: the computer's raised cards come back down; in the 24 flow there is nothing to undo.</summary>
    public Sequence ResetCardsOffset()
    {
        var seq = new Sequence();
        if (Flow.Is25)
        {
            foreach (var card in discards.Concat(cards))
            {
                seq.Join(card.ResetPlayCardOffset());
            }
        }

        return seq;
    }

    /// <summary>Hands the round to the counting once the score pop-ups have played.</summary>
    public void OnEnd()
    {
        Log.Info("OnPlayStateEnd");
        if (manager == null || Halted)
        {
            return;
        }

        if (manager.IsGuideState)
        {
            guideCoro = MyInvokeManager.StartCoro(Host, GuideEndOfPlay());
            return;
        }

        MyInvokeManager.DelayPlay(Host, HandOverToCounting, new CustomWait(PopupsBusy));
    }

    /// <summary>The tutorial's end of the play: its tip, a tap, the tip gone, then the guided counting.</summary>
    private IEnumerator GuideEndOfPlay()
    {
        var guide = manager!.Parts.guide!;
        if (Flow.Is25)
        {
            guide.ShowTips1(GuideEndTip25, false);
            while (guide.IsSettingTipsText)
            {
                yield return null;
            }
        }
        else
        {
            guide.ShowTips(GuideEndTip24, false);
        }

        guide.StartWaitForUSerTap(false);
        yield return guide.waitForUserTap;
        yield return guide.waitForTipsAnima;
        guideCoro = null;
        manager!.OnGuidePlayEnded();
    }

    public void OnGuideClear()
    {
        if (guideCoro != null && manager?.StepHost is { } host)
        {
            host.StopCoroutine(guideCoro);
        }

        guideCoro = null;
    }

    /// <summary>A developer's exit: names the number in the log and quits.</summary>
    public static void QuitGame(int index)
    {
        Log.Info($"QuitGame {index}");
        Application.Quit();
    }

    /// <summary>Stores a pending action's code so that a restart replays it; never in the tutorial.</summary>
    public void SetClearType(int code)
    {
        if (manager is not { IsGuideState: false, ActiveRecord: { } record })
        {
            return;
        }

        Log.Info($"SetClearType {code}");
        record.clearType.val = code;
    }

    /// <summary>
    /// The action a resumed play runs at once for the stored code, or none (the play then gives the turn).
    /// A record whose piles hold all eight cards of the round can only end the play, whatever the code says:
    /// its end stores the code before the counting begins, and a resumed play with both hands empty would pass
    /// the turn for ever. The record decides, not this pile: a resume asks before the pile is rebuilt from it.
    /// </summary>
    public Action? GetClearAction(int code)
    {
        var laid = manager?.ActiveRecord is { } record ? record.cardPile.val.Union(record.cardPile2.val).Count() : 0;
        if (laid == PeggingScorer.CardsPerRound)
        {
            return EndThisRound;
        }

        return PeggingPile.GetClearAction(code) switch
        {
            PeggingClearType.EndPlay => EndThisRound,
            PeggingClearType.ClearAfter31 => NotLastClearCardPileAndSwitch,
            PeggingClearType.ClearWithGo => ClearCardPileAndSwitch,
            _ => null,
        };
    }

    public void SetDataCardPileIds()
    {
        if (manager?.ActiveRecord is { } record)
        {
            record.cardPile.val = Card.IdsOf(cards);
        }
    }

    public void SetDataDisPileIds()
    {
        if (manager?.ActiveRecord is { } record)
        {
            record.cardPile2.val = Card.IdsOf(discards);
        }
    }

    /// <summary>
    /// Rebuilds the pile of a resumed play from the saved lists, and who laid its last card, so that a
    /// replayed go point goes to that player.
    /// </summary>
    /// <exception cref="InvalidSavedCardsException">The saved lists cannot come from this round's play: a bad
    /// or repeated id, a card of neither saved hand, more than eight cards or a count past 31. The pile and
    /// the hands are left as they were.</exception>
    public void LoadPlayCardStateCardData()
    {
        if (manager is not { ActiveRecord: { } record, Parts.factory: { } factory })
        {
            return;
        }

        var laidIds = record.cardPile.val;
        var clearedIds = record.cardPile2.val;
        var owners = new PileOwners(record.userCards.val, record.aiCards.val);
        owners.Check(laidIds, "cardPile");
        owners.Check(clearedIds, "cardPile2");
        pile.Load(laidIds, clearedIds);

        cards.Clear();
        discards.Clear();
        foreach (var id in laidIds)
        {
            var card = Restore(factory, id);
            card.isAICard = owners.IsAICard(id);
            cards.Add(card);
        }

        foreach (var id in clearedIds)
        {
            var card = Restore(factory, id);
            card.isAICard = owners.IsAICard(id);
            discards.Add(card);
            if (Flow.Is24)
            {
                dis?.Append(card.Transform);
            }
        }

        if (Flow.Is24)
        {
            dis?.UpdateCardPosition();
        }

        var onPile = Flow.Is24 ? NoDiscards() : cards;
        for (var i = 0; i < onPile.Count; i++)
        {
            ForceCommit25(onPile[i], i);
            Append(onPile[i].Transform);
        }

        UpdateCardPosition();
        manager.UpdateScoreSum();
        if (laidIds.Count > 0)
        {
            manager.LastCommitter = owners.IsAICard(laidIds[^1]) ? manager.AI : manager.User;
        }
    }

    /// <summary>25 flow: a restored card of the pile stands as it stood, raised when the computer's, darkened when cleared.</summary>
    public void ForceCommit25(Card card, int i)
    {
        if (Flow.Is24)
        {
            return;
        }

        card.isAICard = IsAICardIds()[i];
        card.isPlaycard_Dis = IsPlayCard_DisIds()[i];
        card.AnimaPlayCardOffset(card.isAICard).Complete();
        if (card.isPlaycard_Dis)
        {
            card.ShowMask(MaskFade).Complete();
        }
    }

    /// <summary>For each card of the pile, whether it comes from the computer's saved hand.</summary>
    public List<bool> IsAICardIds()
    {
        var aiCards = manager?.ActiveRecord?.aiCards.val ?? [];
        return cards.ConvertAll(card => aiCards.Contains(card.info.id));
    }

    /// <summary>For each card of the pile, whether it belongs to a cleared series.</summary>
    public List<bool> IsPlayCard_DisIds() => cards.ConvertAll(discards.Contains);

    /// <summary>24 flow, a resumed counting: the round's eight cards lie in the cleared-cards row.</summary>
    /// <exception cref="InvalidSavedCardsException">A saved id is not a card of the deck.</exception>
    public void ForceInitDisPile(params List<int>[] idss)
    {
        if (manager?.Parts.factory is not { } factory)
        {
            return;
        }

        foreach (var ids in idss)
        {
            ids.ForEach(id => SavedCards.RestoreCard(id, "hand"));
        }

        discards.Clear();
        foreach (var id in idss.SelectMany(ids => ids))
        {
            var card = Restore(factory, id);
            discards.Add(card);
            dis?.Append(card.Transform);
        }

        dis?.UpdateCardPosition();
    }

    private static List<CardInfo> Values(List<Card> hand) => hand.ConvertAll(card => card.info);

    private static (int points, Card? card) InHand(List<Card> hand, (int points, CardInfo? card) choice) =>
        (choice.points, choice.card is { } info ? hand.Find(card => card.info == info) : null);

    private void TakePlayForward(Player player)
    {
        var opponent = manager!.GetOtherPlayer(player);
        switch (pile.NextAction(player.cardList.Count > 0, opponent.cardList.Count > 0, opponent.isGo))
        {
            case PeggingClearType.EndPlay:
                SetClearType((int)PeggingClearType.EndPlay);
                ShowMask();
                if (GetAllCardCount() == PeggingScorer.CardsPerRound)
                {
                    MyInvokeManager.DelayPlay(Host, EndThisRound, endPlayWait);
                }
                else
                {
                    MyInvokeManager.DelayPlay(Host, EndThisRound, ClearDelay);
                }

                break;
            case PeggingClearType.ClearAfter31:
                SetClearType((int)PeggingClearType.ClearAfter31);
                MyInvokeManager.DelayPlay(Host, NotLastClearCardPileAndSwitch, ClearDelay);
                break;
            case PeggingClearType.ClearWithGo:
                SetClearType((int)PeggingClearType.ClearWithGo);
                MyInvokeManager.DelayPlay(Host, ClearCardPileAndSwitch, ClearDelay);
                break;
            default:
                SwitchPlayer();
                break;
        }
    }

    // The current series joins the cleared cards; in the 24 flow it moves to their row.
    private List<Card> ClearSeries()
    {
        var series = Cards(pile.ClearSeries());
        discards.AddRange(series);
        if (Flow.Is24)
        {
            series.ForEach(card => dis?.Append(card.Transform));
        }

        return series;
    }

    private void FinishClear()
    {
        manager?.UpdateScoreSum(0);
        SetDataCardPileIds();
        SetDataDisPileIds();
        SetClearType((int)PeggingClearType.None);
    }

    private void MaskAll()
    {
        foreach (var card in cards)
        {
            card.ShowMask(MaskFade);
            card.isPlaycard_Dis = true;
        }
    }

    private List<Card> Cards(List<CardInfo> values) => values.ConvertAll(info => cards.Find(card => card.info == info)!);

    // Who laid the pile's last card; after a restart the committing side has not said, so the pile knows.
    private Player? LastCommitter()
    {
        if (manager == null)
        {
            return null;
        }

        if (manager.LastCommitter == null && cards.Count > 0)
        {
            manager.LastCommitter = cards[^1].isAICard ? manager.AI : manager.User;
        }

        return manager.LastCommitter;
    }

    private void ResetGo()
    {
        if (manager?.User is { } user)
        {
            user.isGo = false;
        }

        if (manager?.AI is { } ai)
        {
            ai.isGo = false;
        }
    }

    private void SwitchPlayer()
    {
        if (!Halted)
        {
            GameEvents.GamePlay.SwitchPlayer.Raise();
        }
    }

    private void HandOverToCounting()
    {
        if (manager?.ActiveRecord is not { } record || DataManager.instance is not { } dataManager)
        {
            return;
        }

        // The round is counted with the switches in force now; a later change acts from the next round.
        var settings = dataManager.GetData<SettingData>();
        record.curManual.val = settings.manual.val;
        record.curMuggins.val = settings.muggins.val;
        manager.OnPlayEnded(record.curManual.val);
    }

    private bool PopupsBusy() => manager?.ScorePopUpsPlaying ?? false;

    private void AddListencer() => manager?.Parts.guide?.AddOnClearListencer(OnGuideClear);

    // A card of a resumed play: face up, inert, and out of both hands.
    private Card Restore(CardFactory factory, int id)
    {
        var card = factory.Get(id);
        card.Clear();
        card.ShowFront();
        manager?.User?.cardList.Remove(card);
        manager?.AI?.cardList.Remove(card);
        return card;
    }
}
