using System.Collections;
using Cribbage.Match;
using Cribbage.Table;
using Engine.Tweens;

namespace Cribbage.Tutorial;

/// <summary>
/// The tutorial's discard: it explains the crib and has both sides send their two scripted cards to it. Only
/// those two cards of the user's hand can be touched and the finger shows which one to take next. 24 flow: the
/// user clicks them into the discard window, which commits by itself. 25 flow: the computer discards first,
/// then the user taps the pair of jacks and confirms. The crib then turns the start card and the guided
/// pegging begins (in the 25 flow once the last tip of this step has been tapped away).
/// </summary>
public sealed class GuideDisCardState : GuideState, IUserCtrlState
{
    public const string Tip24Crib = "Each player sends 2 cards to the CRIB";
    public const string Tip25Crib = "Each player discards <color=#FFC107>two cards</color> to form the Crib.";
    public const string Tip25Jacks = "Let's discard a pair of Jacks into the crib.";
    public const string Tip25Start = "Then reveal the Start Card, and the non-dealer plays first.";

    /// <summary>25 flow: the computer's discard move.</summary>
    public Sequence? discardMoveAnima;

    /// <summary>25 flow: the user's last scripted card (J♦).</summary>
    public Card? lastFirst;

    /// <summary>25 flow: the user's second-last scripted card (J♥).</summary>
    public Card? lastSecond;

    /// <summary>24 flow: a card is on its way into the discard window; further clicks wait.</summary>
    public bool cardMoveing { get; private set; }

    /// <summary>The cards raised for the crib (25 flow), in the order raised, as they are now.</summary>
    public List<Card> SelectedCards => Crib.selectedCards.ToList();

    private DiscardPileCtrl Crib => Parts.discardPileCtrl!;

    /// <summary>The round's discard: where the user's cards are and what a tap may do.</summary>
    private CribDiscard Discard => Manager.discard;

    private Card LastCard => CardOf(GuideData.userCrads[^1]);

    private Card SecondLastCard => CardOf(GuideData.userCrads[^2]);

    public override void OnEnter()
    {
        var manager = Manager;
        Parts.userCtrl!.SetAllRootRaycast(false);
        manager.StopPhaseSteps();
        Crib.Init();
        Crib.userBestDisCards = null;
        if (Flow.Is24)
        {
            Run(Steps24());
            manager.UpdateHaveCribFlag();
        }
        else
        {
            Run(Steps25());
        }

        manager.HidePlayerCommitFlag();
        manager.user!.cardList.ForEach(card => card.Clear());
    }

    public override void OnExit()
    {
        if (Flow.Is24)
        {
            Crib.HideUI();
            Crib.Stop();
            Parts.cribCardWindow?.Hide();
            Manager.StopPhaseSteps();
            return;
        }

        Crib.LowerPicked();
        Discard.ForgetPicks();
        Crib.SetConfirm(false);

        Crib.HideUI();
        Crib.Stop();
        Manager.StopPhaseSteps();
        Manager.SetCribCardsContainerActive(false);
        Crib.SetConfirmObjActive(false);

        // The computer's move is completed without its end action: a skip inside the move must not leave
        // that action's tip or lifted crib on the table of the game that follows.
        var move = discardMoveAnima;
        discardMoveAnima = null;
        move?.Kill(complete: true);
    }

    public override void OnCardClick(int idx)
    {
        if (Flow.Is24)
        {
            OnCardClick24(idx);
        }
        else
        {
            OnCardClick25(idx);
        }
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

    /// <summary>One card becomes takeable: selectable, touchable and bright.</summary>
    public void GetCribCard(Card card)
    {
        card.Enable();
        card.GuideTouch(true);
    }

    private IEnumerator Steps24()
    {
        var guide = Guide;
        yield return TapThenSettle(false);
        guide.ShowTips(Tip24Crib, false);
        yield return TapThenSettle(true);
        var window = Parts.cribCardWindow!;
        guide.ShowObjToGuideLayer(window.Transform, true, 1);
        guide.ResetGuideLayerObj(Parts.cardPlaceCtrl!.Transform);
        window.Show();
        cardMoveing = false;
        Manager.user!.cardList.ForEach(card => card.GuideTouch(false));
        GetCribCard(SecondLastCard);
        GetCribCard(LastCard);
        guide.ShowObjToGuideLayer(Parts.userCtrl!.Transform, true, 2);
        guide.ShowHandGuide(LastCard.Transform.Position);
    }

    private void OnCardClick24(int idx)
    {
        if (Discard.Committed)
        {
            return;
        }

        var card = CardOf(new Rules.CardInfo(idx));
        if (Manager.user!.cardList.Contains(card) && !Discard.IsPicked(idx) && Discard.CanLay)
        {
            CommitCardToCrib(card);
        }
    }

    /// <summary>A card flies into the window; the finger moves on to the other scripted card, or goes after the second.</summary>
    private void CommitCardToCrib(Card card)
    {
        if (cardMoveing)
        {
            return;
        }

        // The finger moves on before the card leaves: the window's second slot taken, or the other card next.
        var guide = Guide;
        if (Discard.Picks.Count == 1)
        {
            guide.HideHandGuide();
        }
        else if (card == LastCard)
        {
            guide.ChangeHandGuideTo(SecondLastCard.Transform.Position);
        }

        cardMoveing = true;
        Discard.Lay(card.info.id);
        Crib.TakeFromHand(card, DisCardState.CardMoveTime, () => cardMoveing = false);
    }

    private IEnumerator Steps25()
    {
        var guide = Guide;
        var manager = Manager;
        var moved = false;
        Crib.AIGuideDiscards();
        discardMoveAnima = Crib.AIDisCardMoveAnima(() =>
        {
            // The exit completes a move it cuts short after forgetting it: nothing of this step may follow then.
            if (discardMoveAnima is null)
            {
                return;
            }

            moved = true;
            discardMoveAnima = null;
            guide.ShowTips1(Tip25Crib, true);
            manager.ShowCribLayer();
        });
        while (!moved)
        {
            yield return null;
        }

        while (guide.IsSettingTipsText)
        {
            yield return null;
        }

        yield return TapThenSettle(false);
        manager.ResetCribLayer();
        manager.user!.cardList.ForEach(card => card.GuideTouch(false));
        Crib.InitByPlayer(false);

        // The tips say what the discard's own prompt would, and the prompt would peek out behind them.
        Crib.SetHintText(false, true);
        guide.ShowTips1(Tip25Jacks, false);
        cardMoveing = false;
        lastFirst = LastCard;
        lastSecond = SecondLastCard;
        GetCribCard(lastSecond);
        guide.ShowObjToGuideLayer(Parts.userCtrl!.Transform, true, 2);
        guide.ShowHandGuide(lastSecond.Transform.Position);
        Crib.isGuideWaitCommitCard = true;
        while (Crib.isGuideWaitCommitCard)
        {
            yield return null;
        }

        yield return Typed(Tip25Start, false);
        yield return TapThenSettle(false);
        Crib.waitTap = false;
    }

    /// <summary>25 flow: J♥ first, then J♦; neither can be taken back; with both up the confirm is lifted and pointed at.</summary>
    private void OnCardClick25(int idx)
    {
        var card = CardOf(new Rules.CardInfo(idx));
        if (!Manager.user!.cardList.Contains(card))
        {
            return;
        }

        Crib.ShowPick(card, Discard.Toggle(idx));
        var guide = Guide;
        if (Discard.Picks.Count == 1)
        {
            card.Clear();
            card.GuideTouch(false);
            GetCribCard(lastFirst!);
            guide.ShowHandGuide(lastFirst!.Transform.Position);
        }
        else if (Discard.Ready)
        {
            card.Clear();
            card.GuideTouch(false);
            guide.ResetGuideLayerObj(Parts.userCtrl!.Transform);
            guide.ShowObjToGuideLayer(Crib.confirmBtn!.Transform, true, 2);
            guide.ShowHandGuide(Crib.confirmFingerPos!.Position);
        }
    }

}
