using System.Collections;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Engine.Steps;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;

namespace Cribbage.Tutorial;

/// <summary>
/// The tutorial's counting and its end. The non-dealer's hand (the computer's, shown by its total only), the
/// dealer's hand and the crib are counted automatically one after the other, each group shown and booked on
/// the tutorial's record; then a last tip and the round results dialog, which this state stays current under.
/// The settings for manual counting, muggins and simple counting play no part here.
/// </summary>
public sealed class GuideScoringState : GuideState
{
    public const string Tip24End = "We take turns getting the crib, and the first to 121 wins";
    public const string Tip25End = "In the next round, the Crib passes to the opponent. Try to reach 121 points and win the game.";

    private const float BeforeCount = 0.4f;
    private const float AfterCount = 0.6f;
    private const float ShrinkTime = 0.4f;
    private const float HandLayout = 0.3f;
    private const float TurnUp = 0.1f;
    private const float MaskTime = 0.01f;

    /// <summary>25 flow: the cards darkened while the non-dealer's hand is counted.</summary>
    public readonly List<Card> maskCards = new();

    /// <summary>25 flow: the cards of the group on show, held up until its pop-up lets them go.</summary>
    public readonly List<Card> scoringCards = new();

    public Coroutine? scoringCoro;

    /// <summary>The animation that puts the counted cards away.</summary>
    public Sequence? anima;

    /// <summary>The user pressed skip during this counting.</summary>
    public bool tempSkip;

    // The chain of counts running now; a replay moves it on, and the old chain's follow-ups then do nothing.
    private int chain;

    // The groups booked in this counting, by count and place in it: each is booked once, by whichever pass
    // reaches it first, so a replay that cuts a count short still books what that count had not yet reached.
    private readonly HashSet<(bool isCrib, PlayerType side, int group)> booked = new();

    /// <summary>The simple counting setting; in the tutorial it only keeps the skip button hidden.</summary>
    public static bool globalSkip => DataManager.instance!.GetData<SettingData>().fastCounting.val;

    public override void OnEnter()
    {
        var manager = Manager;
        var guide = Guide;
        guide.ShowBackBG();
        guide.ShowObjToGuideLayer(manager.Parts.cardPlaceCtrl!.Transform, false, 0);
        guide.ShowObjToGuideLayer(manager.Parts.skipBtn!.Transform, true, 0);
        if (Flow.Is25)
        {
            guide.ShowObjToGuideLayer(manager.Parts.scoreboardCtrl!.Transform, false, 2);
            guide.ShowObjToGuideLayer(manager.Parts.playerGetScoreCtrl!.Transform, false, 2);
            foreach (var text in GuidePlayCardsState.PopUpTexts(manager.Parts.playerGetScoreCtrl))
            {
                guide.ShowObjToGuideLayer(text.Transform, false, 3);
            }
        }

        manager.StopPhaseSteps();
        manager.HidePlayerCommitFlag();
        manager.Parts.aiCtrl!.MoveToScoringStatePosition();
        manager.replayBtnCallback = RePlay;
        tempSkip = false;
        booked.Clear();
        ShowPlayerHandCardScore();
    }

    public override void OnExit()
    {
        var manager = Manager;
        manager.curStateCoroCtrl.StopCoroutine(scoringCoro);
        scoringCoro = null;
        if (Flow.Is25)
        {
            ResetCardMask();
        }

        manager.HideSkipUI();
        manager.ClearScorePopUps();
        manager.HidePlayerScore();
        manager.Parts.aiCtrl!.MoveToPlayCardStatePosition();
        manager.StopPhaseSteps();
        if (anima is { IsActive: true })
        {
            anima.Kill(true);
        }

        manager.CheckAndSkunk();
        if (Flow.Is25)
        {
            CommonData.WaitSignal.ready = true;
            ResetLayer(Guide);
            scoringCards.ForEach(card => card.HintDown().Complete());
        }
    }

    /// <summary>The non-dealer's hand; the computer's is counted by its total only.</summary>
    public void ShowPlayerHandCardScore()
    {
        var manager = Manager;
        var player = manager.GetPlayer(PlayerType.Player);
        var record = Record;
        var hand = player is User ? record.userCards.val : record.aiCards.val;
        Count(player, hand, isCrib: false, skip: player is AI, () => ShowBankerHandCardScore());
        var guide = Guide;
        guide.ShowObjToGuideLayer(manager.Parts.aiCtrl!.Transform, false, 0);
        guide.ResetGuideLayerObj(manager.Parts.userCtrl!.Transform);
        ShowSkip(player is User, atUser: true);
        if (Flow.Is24)
        {
            LayOutHand(player);
        }
    }

    /// <summary>The dealer's hand; in the 24 flow a computer dealer's by its total only.</summary>
    public void ShowBankerHandCardScore()
    {
        var manager = Manager;
        var banker = manager.GetPlayer(PlayerType.Banker);
        var record = Record;
        var hand = banker is User ? record.userCards.val : record.aiCards.val;
        Count(banker, hand, isCrib: false, skip: Flow.Is24 && banker is AI,
            () => ResetCribCardPosition(banker, InChain(() => ShowBankerDisCardScore())));
        var guide = Guide;
        guide.ShowObjToGuideLayer(manager.Parts.userCtrl!.Transform, false, 0);
        guide.ResetGuideLayerObj(manager.Parts.aiCtrl!.Transform);
        if (Flow.Is24)
        {
            ShowSkip(banker is User, atUser: true);
            LayOutHand(banker);
        }
        else
        {
            ShowSkip(true, atUser: banker is User);
        }
    }

    /// <summary>The dealer's crib, laid out in the user's hand row.</summary>
    public void ShowBankerDisCardScore()
    {
        var banker = Manager.GetPlayer(PlayerType.Banker);
        Count(banker, Record.cribCards.val, isCrib: true, skip: banker is AI, OnScoringScoreEnd);
        ShowSkip(banker is User, atUser: true);
    }

    /// <summary>
    /// One count: each group booked (once in the whole counting: a replay books only what no pass has yet)
    /// and, unless skipping, shown with its pop-up and its cards; then the total, the counted cards put away,
    /// and <paramref name="callback"/>. A skip pressed during the count takes effect at the next group.
    /// </summary>
    public IEnumerator ShowHandCardScore(IEnumerable<HandCardsGroupInfo> infos, Player player, bool isCrib, bool skip, Action callback)
    {
        var manager = Manager;
        var record = Record;
        if (Flow.Is25)
        {
            HandleCardMask(player, isCrib, record);
        }

        yield return new WaitForSeconds(BeforeCount);
        var sum = 0;
        var index = 0;
        var popUps = new CustomWait(() => manager.ScorePopUpsPlaying);
        foreach (var group in infos)
        {
            CommonData.WaitSignal.ready = false;
            var book = booked.Add((isCrib, player.type, index++));
            manager.GetHandScore(player, group, isCrib, book, !(skip || tempSkip), false, false);
            sum += group.score;
            if (!(skip || tempSkip))
            {
                ShowGroupCards(group);
                yield return popUps;
            }
        }

        if (!(skip || tempSkip))
        {
            yield return popUps;
        }

        manager.QueueCountTotal(player, sum, isCrib);
        manager.UpdatePlayerScore(false);
        yield return popUps;
        anima?.Kill(true);
        anima = Flow.Is24 ? ShrinkCountedCards(player, isCrib) : CardsResetAnima(player, isCrib, record);
        anima.Play();
        yield return new WaitForSeconds(AfterCount);
        callback();
    }

    /// <summary>24 flow: the user's four kept cards come up face up into four slots.</summary>
    public void ResetUserHandCardPosition()
    {
        var userRow = Parts.userCtrl!;
        userRow.TryInitRootCount(4);
        for (var i = 0; i < 4; i++)
        {
            TurnUpInto(userRow, CardOf(GuideData.userCrads[i]));
        }

        // The slots spread by the cards they hold, so the row is laid out once the cards are in.
        userRow.UpdateCardPosition();
        userRow.ResetCardPosition(HandLayout, null);
    }

    /// <summary>24 flow: the computer's four kept cards come up face up in its row.</summary>
    public void ResetAIHandCardPosition()
    {
        var aiRow = Parts.aiCtrl!;
        foreach (var i in new[] { 2, 1, 3, 0 })
        {
            TurnUpInto(aiRow, CardOf(GuideData.aiCrads[i]));
        }

        aiRow.UpdateCardPosition(HandLayout);
    }

    /// <summary>The crib comes up face up into the user's hand row (the user's kept cards put away first); then <paramref name="callback"/>.</summary>
    public void ResetCribCardPosition(Player player, Action callback)
    {
        var factory = Parts.factory!;
        for (var i = 0; i < 4; i++)
        {
            factory.HideCard(GuideData.userCrads[i]);
        }

        var userRow = Parts.userCtrl!;
        userRow.TryInitRootCount(4);
        foreach (var info in new[] { GuideData.aiCrads[4], GuideData.aiCrads[5], GuideData.userCrads[4], GuideData.userCrads[5] })
        {
            TurnUpInto(userRow, CardOf(info));
        }

        userRow.UpdateCardPosition();
        userRow.ResetCardPosition(HandLayout, callback);
    }

    /// <summary>25 flow: while the non-dealer's hand is counted the other hand is darkened; the dealer's count lights it again.</summary>
    public Sequence HandleCardMask(Player player, bool isCrib, GamePlayData data)
    {
        if (isCrib)
        {
            return new Sequence();
        }

        if (player.type == PlayerType.Player)
        {
            foreach (var card in CardsOf(HandOf(Manager.GetOtherPlayer(player), data)))
            {
                card.ShowMask(MaskTime);
                maskCards.Add(card);
            }

            foreach (var card in CardsOf(HandOf(player, data)))
            {
                card.HideMask(MaskTime);
                maskCards.Remove(card);
            }
        }
        else
        {
            ResetCardMask();
        }

        return new Sequence();
    }

    public void ResetCardMask()
    {
        for (var i = maskCards.Count - 1; i >= 0; i--)
        {
            maskCards[i].HideMask(MaskTime);
        }

        maskCards.Clear();
    }

    /// <summary>25 flow: the counted cards go under the deck, darkening as they turn face down.</summary>
    public Sequence CardsResetAnima(Player player, bool isCrib, GamePlayData data)
        => Parts.cardPlaceCtrl!.TakeBackFaceDown(CardsOf(isCrib ? data.cribCards.val : HandOf(player, data)), ShrinkTime);

    /// <summary>After the crib: the flow's last tip, a tap, then the round results dialog.</summary>
    public void OnScoringScoreEnd()
    {
        if (!Manager.IsGuideState)
        {
            return;
        }

        if (Flow.Is24)
        {
            OnScoringScoreEnd24();
        }
        else
        {
            OnScoringScoreEnd25();
        }
    }

    /// <summary>The 24 flow's end of the tutorial's counting.</summary>
    public void OnScoringScoreEnd24() => Run(End24());

    /// <summary>The 25 flow's end: its sequence starts, and the icon canvases stop sorting above the table.</summary>
    public void OnScoringScoreEnd25()
    {
        Run(End25());
        GameEvents.GamePlay.SettingIconSorting.Raise(false);
    }

    /// <summary>Every object the counting lifted goes back under the overlay.</summary>
    public void ResetLayer(GameGuideCtrl ctrl)
    {
        var manager = Manager;
        foreach (var lifted in new Engine.Objects.Component?[]
                 {
                     manager.Parts.userCtrl, manager.Parts.cardPlaceCtrl, manager.Parts.scoreboardCtrl, manager.Parts.playerScore, manager.Parts.cardPileCtrl, manager.Parts.skipBtn,
                 })
        {
            if (lifted != null)
            {
                ctrl.ResetGuideLayerObj(lifted.Transform);
            }
        }

        if (Flow.Is25 && manager.Parts.playerGetScoreCtrl is { } popUps)
        {
            foreach (var text in GuidePlayCardsState.PopUpTexts(popUps))
            {
                ctrl.ResetGuideLayerObj(text.Transform);
            }
        }
    }

    /// <summary>The skip button: the rest of the counting books its groups without showing them.</summary>
    public void Skip()
    {
        if (tempSkip)
        {
            return;
        }

        tempSkip = true;
        Manager.HideSkipUI();
    }

    /// <summary>
    /// The replay button: the counts run again from the non-dealer's hand, nothing booked twice. A count still
    /// running is stopped first, with the rest of its chain, so two counts never run at once; what it had not
    /// reached yet is booked by the replay.
    /// </summary>
    public void RePlay()
    {
        StopChain();
        ShowPlayerHandCardScore();
        tempSkip = false;
    }

    // A count's follow-up runs only for the chain it belongs to; a replay starts a new chain.
    private Action InChain(Action next)
    {
        var mine = chain;
        return () =>
        {
            if (mine == chain)
            {
                next();
            }
        };
    }

    private void StopChain()
    {
        chain++;
        Manager.curStateCoroCtrl.StopCoroutine(scoringCoro);
        scoringCoro = null;
        Manager.ClearScorePopUps();
        if (anima is { IsActive: true })
        {
            anima.Kill(true);
        }
    }

    private IEnumerator End24()
    {
        var guide = Guide;
        Manager.HideSkipUI();
        guide.ShowTips(Tip24End, false);
        ResetLayer(guide);
        yield return TapThenSettle(true);
        Manager.OpenRoundResults();
    }

    private IEnumerator End25()
    {
        var guide = Guide;
        Manager.HideSkipUI();
        yield return Typed(Tip25End, false);
        ResetLayer(guide);
        yield return TapThenSettle(true);
        Manager.OpenRoundResults();
    }

    private void Count(Player player, List<int> cards, bool isCrib, bool skip, Action callback)
    {
        var community = Record.communityCard.val;
        var groups = (isCrib ? player.scoreHelp.GetCribsScoreEnumerator(cards, community) : player.scoreHelp.GetHandsScoreEnumerator(cards, community)).ToList();
        scoringCoro = Run(ShowHandCardScore(groups, player, isCrib, skip, InChain(callback)));
    }

    // The skip button stands at the user's anchor (or the computer's) while the user's own count may be skipped.
    private void ShowSkip(bool offered, bool atUser)
    {
        if (!offered || globalSkip || tempSkip)
        {
            Manager.HideSkipUI();
        }
        else
        {
            Manager.ShowSkipUI(atUser);
        }
    }

    private void LayOutHand(Player player)
    {
        if (player is User)
        {
            ResetUserHandCardPosition();
        }
        else
        {
            ResetAIHandCardPosition();
        }
    }

    private void ShowGroupCards(HandCardsGroupInfo group)
    {
        var cards = CardsOf(group.infos.Select(info => info.id));
        if (Flow.Is24)
        {
            cards.ForEach(card => card.HintAnima());
            return;
        }

        scoringCards.Clear();
        scoringCards.AddRange(cards);
        scoringCards.ForEach(card => card.HintAnima(CommonData.WaitSignal));
    }

    // 24 flow: the counted cards shrink away together, taken from the scripted deal.
    private Sequence ShrinkCountedCards(Player player, bool isCrib)
    {
        var counted = isCrib
            ? new[] { GuideData.userCrads[4], GuideData.userCrads[5], GuideData.aiCrads[4], GuideData.aiCrads[5] }
            : (player is User ? GuideData.userCrads : GuideData.aiCrads).Take(4);
        var seq = new Sequence();
        foreach (var info in counted)
        {
            seq.Join(CardOf(info).Transform.Scale(0f, ShrinkTime));
        }

        return seq;
    }

    private static void TurnUpInto(CardShowCtrl row, Card card)
    {
        card.Clear();
        card.FlipAnima(TurnUp, true);
        row.Append(card.Transform);
    }

    private static List<int> HandOf(Player player, GamePlayData data) => player is User ? data.userCards.val : data.aiCards.val;

    private List<Card> CardsOf(IEnumerable<int> ids) => ids.Select(id => Parts.factory!.cards[id]).OfType<Card>().ToList();
}
