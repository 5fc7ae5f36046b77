using System.Collections;
using Cribbage.App.Audio;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Engine.Steps;

namespace Cribbage.Tutorial;

/// <summary>
/// The tutorial's first step: a few tips, a demonstration of the board, and the scripted deal with the user as
/// dealer. The 24 flow simply makes the user the dealer; the 25 flow lets the user cut from a spread of the
/// thirteen scripted cards, and the cut is arranged so that the user always cuts lower. The user's hand row
/// moves on to the guided discard when its cards have turned face up.
/// </summary>
public sealed class GuideDealCardsState : GuideState
{
    public const string Tip24Players = "Cribbage is a 2 player game";
    public const string Tip24Objective = "The objective is to reach 121 points";
    public const string Tip24Dealt = "Every player is dealt 6 cards";
    public const string Tip25Welcome = "Welcome to Cribbage!\nThis game played by 2 players.";
    public const string Tip25Objective = "The first player to reach 121 points wins. Scores are tracked on the board using pegs.";
    public const string Tip25Cut = "At the start of the match, cut the deck to determine who gets the first <color=#FFC107>Crib</color>.";
    public const string Tip25LowerCut = "The <color=#FFC107>lower cut</color> gets the first Crib. Now deal the cards and form the Crib.";

    private const float BoardDemo = 3f;
    private const float BoardDemoWait = 3.2f;
    private const float BoardDemoEnd = 0.35f;
    private const float CutSpread = 0.55f;
    private const float TipHome = 0.3f;
    private const float TipToCut = 0.5f;

    private readonly CutFinger finger;

    public GuideDealCardsState() => finger = new CutFinger(() => cards, onlyTouchable: true);

    /// <summary>The 13 cards of the 25 flow's cut, in scripted order.</summary>
    public readonly List<Card> cards = new(GamePlayManager.CutCardCount);

    /// <summary>The card raised under the held pointer during the 25 flow's cut.</summary>
    public Card? lastTargetCard => finger.lastTargetCard;

    /// <summary>The card id under the held pointer during the 25 flow's cut, −1 for none.</summary>
    public int targetId => finger.targetId;

    public override void OnEnter()
    {
        if (Flow.Is24)
        {
            OnEnter24();
        }
        else
        {
            OnEnter25();
        }
    }

    public override void OnUpdate() => OnUpdate25();

    /// <summary>The 25 flow's cut: the card under the held pointer is raised and cut on release; nothing in the 24 flow.</summary>
    public void OnUpdate25()
    {
        if (Flow.Is25)
        {
            finger.Follow(ClickCard);
        }
    }

    public override void OnExit()
    {
        Manager.StopPhaseSteps();
        if (Flow.Is25)
        {
            Guide.ResetTipsPos(TipHome);
        }
    }

    private void OnEnter24()
    {
        var manager = Manager;
        GuideData.ChangeVersion(true);
        manager.StopPhaseSteps();
        (manager.ai!.type, manager.user!.type) = (PlayerType.Player, PlayerType.Banker);
        manager.Parts.cardPileCtrl?.Show();
        manager.UpdateHaveCribFlag();
        PrepareScores();
        foreach (var info in GuideData.userCrads.Concat(GuideData.aiCrads).Append(GuideData.communityCard).Append(GuideData.bottomCard24))
        {
            PutOnDeck(CardOf(info));
        }

        DealHands();
        Run(Steps24());
        var record = Record;
        record.userCards.val = GamePlayManager.GetCardsID(manager.user.cardList);
        record.aiCards.val = GamePlayManager.GetCardsID(manager.ai.cardList);
        record.communityCard.val = GuideData.communityCard.id;
        record.roundCount.val++;
    }

    private IEnumerator Steps24()
    {
        var guide = Guide;
        guide.EnterNormalGuideMode();
        guide.ShowTips(Tip24Players, true);
        yield return TapThenSettle(false);
        guide.ShowTips(Tip24Objective, false);
        DemonstrateBoard();
        yield return new WaitForSeconds(BoardDemoWait);
        yield return TapThenSettle(false);
        Parts.scoreboardCtrl?.HideUserGuideScoreAnima(BoardDemoEnd);
        guide.ShowTips(Tip24Dealt, false);
        guide.ShowObjToGuideLayer(Parts.cardPlaceCtrl!.Transform, false, 1);
        guide.ShowObjToGuideLayer(Parts.aiCtrl!.Transform, false, 0);
        guide.ShowObjToGuideLayer(Parts.userCtrl!.Transform, false, 0);
        PlayDealAnimation();
    }

    private void OnEnter25()
    {
        var manager = Manager;
        GuideData.ChangeVersion(false);
        manager.StopPhaseSteps();
        PrepareScores();
        manager.HideHaveCribFlag();

        // The pile's backdrop would cover the cut spread over its place; it comes back with the deal.
        manager.Parts.cardPileCtrl?.Hide();
        Guide.ResetTipsPos(TipHome);
        cards.Clear();
        finger.Forget();
        foreach (var info in GuideData.userCrads.Concat(GuideData.aiCrads).Append(GuideData.communityCard))
        {
            var card = CardOf(info);
            cards.Add(card);
            PutOnDeck(card);
        }

        manager.Parts.cardPlaceCtrl!.UpdateCardPosition();
        manager.HideSkunkForGuide();
        Run(Steps25());
        var record = Record;
        record.communityCard.val = GuideData.communityCard.id;
        record.roundCount.val++;
    }

    private IEnumerator Steps25()
    {
        var guide = Guide;
        var cut = Parts.bankerCtrl!;
        guide.EnterNormalGuideMode();
        yield return Typed(Tip25Welcome, true);
        yield return TapThenSettle(false);
        guide.ShowTips1(Tip25Objective, false);
        DemonstrateBoard();
        yield return new WaitForSeconds(BoardDemoWait);
        yield return TapThenSettle(false);
        Parts.scoreboardCtrl?.HideUserGuideScoreAnima(BoardDemoEnd);
        guide.HideTips(true);
        guide.ResetGuideLayerObj(Parts.scoreboardCtrl!.Transform);
        cards.ForEach(card => cut.AppendKeepPosition(card.Transform));
        cut.UpdateCardPosition(CutSpread);
        cut.ShowGuideText();
        yield return new WaitForSeconds(CutSpread);
        yield return Typed(Tip25Cut, false);
        guide.ShowHandGuideOffset(cut.Transform.Position);
        cards.ForEach(card => card.Enable());
        cut.guideBankerWait = true;
        while (cut.guideBankerWait)
        {
            yield return null;
        }

        yield return Typed(Tip25LowerCut, false);
        yield return TapThenSettle(false);
        cut.GuideFlipSelectCard(DealAfterCut);
    }

    /// <summary>The user's cut: whichever card was picked turns up as the scripted lower card.</summary>
    public void ClickCard(int id)
    {
        finger.Take();
        var cut = Parts.bankerCtrl!;
        foreach (var card in cards)
        {
            if (card.info.id == id)
            {
                cut.userSelect = card;
                card.isSelect = true;
                card.canSelect = false;
            }

            card.touchable = false;
        }

        cut.OnUerGuideSelect(cards);
        var guide = Guide;
        guide.HideTips(false);
        guide.MoveTipPos(cut.Transform.Position, TipToCut);
        guide.HideHandGuide();
    }

    // The deal after the cut: the deck place then holds the user's six, the computer's six and the start card.
    private void DealAfterCut()
    {
        Parts.cardPileCtrl?.Show();
        DealHands();
        PlayDealAnimation();
    }

    private void PrepareScores()
    {
        var manager = Manager;
        manager.ShowPlayerScore();
        manager.UpdatePlayerScore(false);
        manager.Parts.scoreboardCtrl?.ResetScore();
        manager.HideHintBtn();
        manager.Parts.cardPileCtrl?.OnNewRound();
        manager.HidePlayerCommitFlag();
    }

    private void DemonstrateBoard()
    {
        Guide.ShowObjToGuideLayer(Parts.scoreboardCtrl!.Transform, false, 1);
        Parts.scoreboardCtrl.UserGuideScoreAnima(ScoreBook.WinningScore, BoardDemo);
    }

    private void PutOnDeck(Card card)
    {
        card.Clear();
        card.ShowBack();
        Parts.cardPlaceCtrl!.Append(card.Transform);
    }

    /// <summary>Six cards from the top of the deck place to the user, six to the computer; the user's hand keeps the scripted order.</summary>
    private void DealHands()
    {
        var manager = Manager;
        var deck = manager.Parts.cardPlaceCtrl!;
        var userRow = manager.Parts.userCtrl!;
        var aiRow = manager.Parts.aiCtrl!;
        userRow.TryInitRootCount();
        deck.UpdateCardPosition();
        for (var i = 0; i < DealCardsState.HandSize; i++)
        {
            userRow.Append(deck[0]!);
        }

        // The slots spread by the cards they hold, so they are laid out once the cards are in.
        userRow.UpdateCardPosition();
        for (var i = 0; i < DealCardsState.HandSize; i++)
        {
            aiRow.Append(deck[0]!);
        }

        aiRow.InitCards();
        aiRow.SortCard();
        userRow.InitCards();

        // Laying out the slots carried the user's cards along; they wait on the deck until they are dealt.
        userRow.cards.ForEach(card => card.Transform.Position = deck.Transform.Position);
    }

    /// <summary>The dealer's row, the user's, starts at once and the computer's a moment later.</summary>
    private void PlayDealAnimation()
    {
        AudioManager.instance?.PlayOneShot(AudioType.DealCard, 1f);
        Parts.userCtrl!.DealCardAnima(DealCardsState.DealerRowDelay, null);
        Parts.aiCtrl!.DealCardAnima(DealCardsState.NonDealerRowDelay, null);
    }
}
