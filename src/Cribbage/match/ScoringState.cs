using System.Collections;
using System.Numerics;
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.Dialogs;
using Cribbage.Match.Counting;
using Cribbage.Rules;
using Cribbage.Services;
using Cribbage.Table;
using Engine.Platform;
using Engine.Steps;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;

namespace Cribbage.Match;

/// <summary>
/// The three counts of a round when the user does not count by hand: the non-dealer's hand, the dealer's hand,
/// then the crib, each with the start card. Every group is booked to its owner as it is shown, group by group
/// or (simple presentation, or after a skip) all at once; a total that reaches 121 ends the game before the
/// next count. An interrupted counting is rolled back and counted again from the first hand.
/// </summary>
public class ScoringState : MatchState
{
    public const string SkipTipTitle = "Alaways Skip?";
    public const string SkipTipMessage = "You can turn off scoring details in Settings. Disable this now?";

    /// <summary>
    /// How far the computer's counted cards stay lifted (25 flow): not at all, since its score sits right above its
    /// row and the board right below; they stand out by staying bright while its other cards darken.
    /// </summary>
    private const float ComputerCountLift = 0f;

    private const float BeforeCount = 0.4f;
    private const float AfterCount = 0.6f;
    private const float ShrinkTime = 0.4f;
    private const float HandLayout = 0.3f;
    private const float TipClockStop = 0.5f;
    private const float CribCardGrowth = 0.1f;

    /// <summary>The cards of the group being shown.</summary>
    public readonly List<Card> scoringCards = new();

    /// <summary>25 flow: the dealer's cards dimmed while the non-dealer's hand is counted.</summary>
    public readonly List<Card> maskCards = new();

    public Coroutine? scoringCoro;

    /// <summary>The clearing of the counted cards after a count.</summary>
    public Sequence? anima;

    /// <summary>The user skipped the details; holds for the rest of this counting.</summary>
    public bool tempSkip;

    public static bool globalSkip => DataManager.instance!.GetData<SettingData>().fastCounting.val;

    /// <summary>The phase name this counting saves.</summary>
    protected virtual string PhaseName => GameStateNames.Scoring;

    public override void OnEnter()
    {
        Manager.StopPhaseSteps();
        Manager.HidePlayerCommitFlag();
        if (Flow.Is24)
        {
            Parts.aiCtrl?.MoveToScoringStatePosition();
        }

        SavePhase(PhaseName);
        GameEvents.GamePlay.NextRound.SetOnlyListener(Manager.OnNextRound);
        tempSkip = false;
        ShowPlayerHandCardScore(false);
        var totals = DataManager.instance!.GetData<TotalUserGameData>();
        totals.allRound += 1;
        totals.SetDirty();
    }

    public override void OnExit()
    {
        if (Flow.Is25)
        {
            ResetCardMask();
        }

        Manager.curStateCoroCtrl.StopCoroutine(scoringCoro);
        scoringCoro = null;
        Manager.HideSkipUI();
        Parts.aiCtrl?.MoveToPlayCardStatePosition();
        Manager.ClearScorePopUps();
        Manager.StopPhaseSteps();
        if (anima is { IsActive: true })
        {
            anima.Kill(true);
        }

        Manager.CheckAndSkunk();
        if (Flow.Is25)
        {
            CommonData.WaitSignal.ready = true;
            Parts.cardPlaceCtrl?.SetCanvasOrder(false);
            scoringCards.ForEach(card => card.HintDown());
        }

        // A counting left while the crib comes up (a new game) takes the flying flag with it.
        ResetCribFlag();
    }

    public override void LoadData()
    {
        Manager.StopPhaseSteps();
        LoadPlayerTypes();
        Manager.UpdateHaveCribFlag();
        Manager.ShowPlayerScore();
        Manager.HidePlayerCommitFlag();
        Parts.aiCtrl?.MoveToScoringStatePosition();
        var game = Game;
        LoadData_Clear(game);
        RestoreTable(game);
        GameEvents.GamePlay.NextRound.SetOnlyListener(Manager.OnNextRound);
        tempSkip = false;
        ShowPlayerHandCardScore(false);
        Manager.CheckAndSkunk();
    }

    /// <summary>Takes back what the interrupted counting of this round had booked.</summary>
    protected virtual void LoadData_Clear(GamePlayData data) => CountRollback.Apply(data);

    /// <summary>The counting begins with the non-dealer's hand.</summary>
    protected virtual void ShowPlayerHandCardScore(bool isReplay)
    {
        var player = Manager.GetPlayer(PlayerType.Player);
        var game = Game;
        BeginCount(player, HandOf(player, game), isCrib: false, isReplay, () => ShowBankerHandCardScore(isReplay));
        if (Flow.Is24)
        {
            BringHandUp(player, game);
        }
    }

    public void ShowBankerHandCardScore(bool isReplay)
    {
        var banker = Manager.GetPlayer(PlayerType.Banker);
        var game = Game;
        BeginCount(banker, HandOf(banker, game), isCrib: false, isReplay, () => ResetCribCardPosition(banker, () => ShowBankerDisCardScore(isReplay)));
        if (Flow.Is24)
        {
            BringHandUp(banker, game);
        }
    }

    public void ShowBankerDisCardScore(bool isReplay)
    {
        var banker = Manager.GetPlayer(PlayerType.Banker);
        BeginCount(banker, Game.cribCards.val, isCrib: true, isReplay, OnScoringScoreEnd);
    }

    /// <summary>The skip button: the rest of this counting books its groups without showing them.</summary>
    public virtual void Skip()
    {
        if (!tempSkip)
        {
            tempSkip = true;
            Manager.HideSkipUI();
            var settings = DataManager.instance!.GetData<SettingData>();
            settings.skipCount.val += 1;
            if (settings.skipCount.val == 1)
            {
                settings.skipCount.val = 2;
                OfferSimpleCounting();
            }
        }

        Log.Info($"tempSkip: {tempSkip}");
    }

    public void OnSimple()
    {
        PlaySound(AudioType.Click);
        DataManager.instance!.GetData<SettingData>().fastCounting.val = true;
    }

    public void OnDetailed()
    {
        PlaySound(AudioType.Click);
        DataManager.instance!.GetData<SettingData>().fastCounting.val = false;
    }

    /// <summary>After the crib: the rate prompt, the advertisement chance or the results straight away.</summary>
    public void OnScoringScoreEnd()
    {
        var data = DataManager.instance!;
        var user = data.GetData<UserData>();
        var choice = RoundEndChoice.Decide(
            data.GetData<TotalUserGameData>().GetTotalGameCount(), Game.roundCount.val, user.rateDialogShowCount.val, user.isRate.val);
        switch (choice)
        {
            case RoundEnd.Rate:
                EndToRate();
                break;
            case RoundEnd.Ad:
                EndOnAD();
                break;
            default:
                EndCallBack();
                break;
        }
    }

    public void EndToRate()
    {
        DataManager.instance!.GetData<UserData>().rateDialogShowCount.val += 1;
        Manager.OpenRatePrompt(EndCallBack);
    }

    public void EndOnAD()
    {
        Manager.TakeInterstitialChance();
        EndCallBack();
    }

    public void EndCallBack()
    {
        Parts.scoreboardCtrl?.SaveThisScoreState();
        Manager.OpenRoundResults();
        Manager.ChangeState<EmptyState>(false);
        FirebaseManager.TestGameFlowV25_RoundCount();
    }

    /// <summary>"NextRound": every card back in the pool, then the next deal.</summary>
    public void End() => EndAnima();

    public void EndAnima()
    {
        Parts.factory?.Clear();
        NextState();
    }

    public void NextState() => Manager.ChangeState<DealCardsState>(false);

    // The groups are listed before the count begins, so the count never enumerates while it books.
    private void BeginCount(Player player, List<int> cards, bool isCrib, bool isReplay, Action callback)
    {
        var community = Game.communityCard.val;
        var groups = (isCrib ? player.scoreHelp.GetCribsScoreEnumerator(cards, community) : player.scoreHelp.GetHandsScoreEnumerator(cards, community)).ToList();
        scoringCoro = MyInvokeManager.StartCoro(Manager.curStateCoroCtrl, ShowHandCardScore(groups, player, isCrib, isReplay, false, callback));
        if (globalSkip || tempSkip)
        {
            Manager.HideSkipUI();
        }
        else
        {
            Manager.ShowSkipUI(player is User);
        }
    }

    /// <summary>One count: each group booked and shown in turn, then the total, the game-over check and the clearing.</summary>
    public IEnumerator ShowHandCardScore(List<HandCardsGroupInfo> infos, Player player, bool isCrib, bool isReplay, bool skip, Action callback)
    {
        var game = Game;
        if (Flow.Is25)
        {
            HandleCardMask(player, isCrib, game);
            Parts.cardPlaceCtrl?.SetCanvasOrder(true);
        }

        yield return new WaitForSeconds(BeforeCount);
        var sum = 0;
        var popUps = new CustomWait(() => Manager.ScorePopUpsPlaying);
        foreach (var group in infos)
        {
            var skipped = skip || tempSkip || globalSkip;
            CommonData.WaitSignal.ready = false;
            Manager.GetHandScore(player, group, isCrib, !isReplay, !skipped, false, false);
            sum += group.score;
            if (!skipped)
            {
                HopGroup(group);
                yield return popUps;
            }
        }

        if (!(skip || tempSkip || globalSkip))
        {
            yield return popUps;
        }

        CommonData.WaitSignal.ready = true;
        Manager.QueueCountTotal(player, sum, isCrib);
        Manager.UpdatePlayerScore(false);
        yield return popUps;
        if (Manager.CheckGameOver())
        {
            yield break;
        }

        ClearCountedCards(player, isCrib, game);
        yield return new WaitForSeconds(AfterCount);
        if (Flow.Is25)
        {
            Parts.cardPlaceCtrl?.SetCanvasOrder(false);
        }

        callback();
    }

    /// <summary>25 flow: the dealer's cards are dimmed while the non-dealer's hand is counted, and lit for their own count.</summary>
    public void HandleCardMask(Player player, bool isCrib, GamePlayData data)
    {
        if (isCrib)
        {
            return;
        }

        if (player.type == PlayerType.Player)
        {
            foreach (var card in Cards(HandOf(Manager.banker, data)))
            {
                card.ShowMask(0.01f);
                maskCards.Add(card);
            }

            foreach (var card in Cards(HandOf(player, data)))
            {
                card.HideMask(0.01f);
                maskCards.Remove(card);
            }

            return;
        }

        ResetCardMask();
    }

    public void ResetCardMask()
    {
        for (var i = maskCards.Count - 1; i >= 0; i--)
        {
            maskCards[i].HideMask(0.01f);
        }

        maskCards.Clear();
    }

    /// <summary>The crib comes up into the dealer's row, face up, as the flow shows it; then <paramref name="callback"/>.</summary>
    public void ResetCribCardPosition(Player banker, Action callback)
    {
        var ids = Game.cribCards.val.ToList();
        ids.Sort(Card.CardIDCompare);
        // On the phase's host like the counts, so a state that leaves or restores stops it before it goes on.
        scoringCoro = MyInvokeManager.StartCoro(
            Manager.curStateCoroCtrl, Flow.Is25 ? ResetCribCardPosition25(banker, ids, callback) : ResetCribCardPosition24(banker, ids, callback));
    }

    /// <summary>The flying flag is put away and draws among its parents again, with the computer's row.</summary>
    public void ResetCribFlag()
    {
        Manager.SetAnimaCribFlagActive(false);
        Manager.ToggleFlagAndAICardsSort(false);
    }

    /// <summary>25 flow: the counted cards go face down onto the deck place, dimmed while they turn.</summary>
    public Sequence CardsResetAnima(Player player, bool isCrib, GamePlayData data)
        => Parts.cardPlaceCtrl!.TakeBackFaceDown(Cards(isCrib ? data.cribCards.val : HandOf(player, data)), ShrinkTime);

    /// <summary>The three counts shown once more, booking nothing.</summary>
    public void RePlay()
    {
        ShowPlayerHandCardScore(true);
        tempSkip = false;
    }

    private IEnumerator ResetCribCardPosition24(Player banker, List<int> ids, Action callback)
    {
        PutHandAway(banker);
        yield return LaidOut(banker, ids, null);
        callback();
    }

    // The flying flag leaves the dealer's flag for the middle of the user's row, and the crib grows out of it
    // into the dealer's row; the flag and the computer's row draw above the table meanwhile.
    private IEnumerator ResetCribCardPosition25(Player banker, List<int> ids, Action callback)
    {
        Manager.CribFlagAnimaMoveToPlayer();
        if (banker.haveCribFlag is { } own)
        {
            own.Alpha = 0f;
            own.GameObject.SetActive(false);
        }

        Manager.ToggleFlagAndAICardsSort(true);
        var flight = Manager.MoveCribFlagToScoringState();
        yield return new CustomWait(() => flight.IsActive);
        PutHandAway(banker);
        var landing = Manager.DiscardEndPos;
        yield return LaidOut(banker, ids, card =>
        {
            card.Transform.Position = landing;
            card.Transform.LocalScale = Vector3.Zero;
            card.Transform.Scale(1f, CribCardGrowth);
        });
        ResetCribFlag();
        callback();
    }

    // Only the cards on the table: a resumed count of the crib may never have made the hand's cards.
    private void PutHandAway(Player banker) => Cards(HandOf(banker, Game)).ForEach(Parts.factory!.HideCard);

    /// <summary>The player's saved hand comes face up into its row; then <paramref name="callback"/>.</summary>
    protected void BringHandUp(Player player, GamePlayData data, Action? callback = null) => LayOutFaceUp(player, HandOf(player, data), callback);

    // A wait that lasts until the cards have come up into the row.
    private CustomWait LaidOut(Player player, IEnumerable<int> ids, Action<Card>? place)
    {
        var laidOut = false;
        LayOutFaceUp(player, ids, () => laidOut = true, place);
        return new CustomWait(() => !laidOut);
    }

    /// <summary>
    /// The cards come face up into the player's row, <paramref name="place"/> puts each where it starts once the
    /// row's slots stand, and they slide to their places; then <paramref name="callback"/>.
    /// </summary>
    protected void LayOutFaceUp(Player player, IEnumerable<int> ids, Action? callback, Action<Card>? place = null)
    {
        var row = RowOf(player);
        if (player is User)
        {
            Parts.userCtrl!.TryInitRootCount(4);
        }

        var cards = ids.Select(id => Parts.factory!.Get(id)).ToList();
        foreach (var card in cards)
        {
            card.Clear();
            card.FlipAnima(0.1f, true);
            row.Append(card.Transform);
        }

        if (player is User)
        {
            // The user's slots spread by the cards they hold, so the row is laid out once the cards are in.
            Parts.userCtrl!.UpdateCardPosition();
            cards.ForEach(card => place?.Invoke(card));
            Parts.userCtrl.ResetCardPosition(HandLayout, callback);
        }
        else
        {
            cards.ForEach(card => place?.Invoke(card));
            row.UpdateCardPosition(HandLayout, callback, null, null);
        }
    }

    protected void HopGroup(HandCardsGroupInfo group)
    {
        scoringCards.Clear();
        scoringCards.AddRange(Cards(group.infos.Select(info => info.id)));
        foreach (var card in scoringCards)
        {
            if (Flow.Is25)
            {
                card.HintAnima(CommonData.WaitSignal, card.GameObject.GetComponentInParent<AICardsCtrl>() != null ? ComputerCountLift : CardAnimaData.cardHintOffest);
            }
            else
            {
                card.HintAnima();
            }
        }
    }

    /// <summary>The counted cards leave the table: shrunk away in the 24 flow, put face down on the deck place in the 25.</summary>
    protected void ClearCountedCards(Player player, bool isCrib, GamePlayData data)
    {
        var counted = Cards(isCrib ? data.cribCards.val : HandOf(player, data));
        if (Flow.Is24)
        {
            anima = new Sequence();
            counted.ForEach(card => anima.Join(card.Transform.Scale(0f, ShrinkTime)));
            return;
        }

        if (anima is { IsActive: true })
        {
            anima.Kill(true);
        }

        anima = CardsResetAnima(player, isCrib, data);
    }

    protected virtual void RestoreTable(GamePlayData game)
    {
        RestoreDeckPlace(game);
        RestoreUserHand(game, touchable: false);
        Manager.UpdatePlayerScore(true);
        RestoreComputerHand(game, faceUp: true);
        if (Flow.Is24)
        {
            Parts.cardPileCtrl?.ForceInitDisPile(game.userCards.val, game.aiCards.val);
            MyInvokeManager.DelayPlay(Manager.curStateCoroCtrl, () => Parts.cardPileCtrl?.dis?.UpdateCardPosition(), 1);
            Parts.discardPileCtrl?.ForceInitCrib(game.cribCards.val);
            Parts.cribCardWindow?.Hide();
        }
    }

    private void OfferSimpleCounting()
    {
        if (DialogManager.instance is not { } dialogs)
        {
            return;
        }

        var tip = dialogs.Open<GameTipsDialog>(DialogOpenType.Overlay);
        tip.Init(SkipTipTitle, SkipTipMessage, OnSimple, OnDetailed, CloseBtnActionType.None, "Disable", "Keep");
        tip.StopGameClockAfter(TipClockStop);
    }

    protected CardShowCtrl RowOf(Player player) => player is User ? Parts.userCtrl! : Parts.aiCtrl!;

    protected static List<int> HandOf(Player player, GamePlayData data) => player is User ? data.userCards.val : data.aiCards.val;

    // The pool's cards of the ids as they stand; looking them up moves, shows or scales nothing.
    protected List<Card> Cards(IEnumerable<int> ids) =>
        ids.Select(id => Parts.factory!.cards[id]).OfType<Card>().ToList();

    private static void PlaySound(AudioType sound) => AudioManager.instance?.PlayOneShot(sound, 1f);
}
