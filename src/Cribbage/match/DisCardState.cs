using Cribbage.App.Audio;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Hint;
using Engine.Tweens;

namespace Cribbage.Match;

/// <summary>
/// The discard: each player lays two of six cards into the dealer's crib. 24 flow: a tap moves a card into
/// the crib window's two places and back, and the window's commit button sends them. 25 flow: a tap raises
/// a card (two at most) and the confirm button sends them; the non-dealer discards first, so a computer that
/// does not deal discards before the user chooses. The crib controller starts the pegging once the start
/// card has turned.
/// </summary>
public sealed class DisCardState : MatchState, IUserCtrlState
{
    public const int CribCards = RoundCards.CribSize;
    public const float CardMoveTime = 0.25f;

    /// <summary>24 flow: a card is on its way into or out of the crib window.</summary>
    public bool cardMoveing { get; private set; }

    /// <summary>25 flow: the computer's discard animation while it runs before the user's turn.</summary>
    public Sequence? discardMoveAnima { get; private set; }

    /// <summary>The cards selected for the crib, in the order of selection (25 flow), as they are now.</summary>
    public List<Card> SelectedCards => Crib.selectedCards.ToList();

    private DiscardPileCtrl Crib => Parts.discardPileCtrl!;

    /// <summary>The round's discard: where the user's cards are and what a tap may do.</summary>
    private CribDiscard Discard => Manager.discard;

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

    public override void OnExit()
    {
        if (Flow.Is24)
        {
            OnExit24();
        }
        else
        {
            OnExit25();
        }
    }

    public override void OnCardClick(int idx)
    {
        if (Flow.Is24)
        {
            OnCardClick24(idx);
        }
        else
        {
            ClickCardSeq(idx);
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

    /// <summary>
    /// A restart during the discard: the deal's cards back on the table and the discard open again. A crib
    /// that was already complete (committed, or confirmed in the 25 flow) goes on to the pegging with it.
    /// </summary>
    public override void LoadData()
    {
        var manager = Manager;
        var game = Game;
        manager.StopPhaseSteps();
        LoadPlayerTypes();
        if (Flow.Is24)
        {
            manager.UpdateHaveCribFlag();
        }

        ResetCrib();
        SetHint();
        manager.HidePlayerCommitFlag();
        foreach (var id in new[] { game.bottomCard.val, game.communityCard.val })
        {
            var card = Parts.factory!.Get(id);
            card.Clear();
            card.ShowBack();
            Parts.cardPlaceCtrl!.Append(card.Transform);
            Parts.cardPlaceCtrl.UpdateCardPosition();
        }

        RestoreHands();
        if (Flow.Is25)
        {
            manager.ShowCribCardsContainerBg();
            if (manager.player == manager.ai)
            {
                Crib.LoadInAI();
                Parts.aiCtrl!.UpdateCardPosition();
            }

            Crib.InitByPlayer(false);
        }

        EnableUserCards();
        manager.ShowPlayerScore();
        manager.UpdatePlayerScore(true);
        cardMoveing = false;
        if (game.cribCards.val.Count == CribCards)
        {
            StartPeggingWithSavedCrib();
        }
        else if (Flow.Is24)
        {
            Parts.cribCardWindow?.Show();
        }

        manager.CheckAndSkunk();
    }

    private void OnEnter24()
    {
        var manager = Manager;
        manager.StopPhaseSteps();
        ResetCrib();
        manager.UpdateHaveCribFlag();
        SetHint();
        Parts.cribCardWindow?.Show();
        manager.HidePlayerCommitFlag();
        SavePhase(GameStateNames.DisCard);
        EnableUserCards();
        cardMoveing = false;
    }

    private void OnExit24()
    {
        Crib.HideUI();
        Crib.Stop();
        Parts.cribCardWindow?.Hide();
        Manager.StopPhaseSteps();
    }

    /// <summary>A tap: a hand card goes into the window when there is room, a window card comes back.</summary>
    private void OnCardClick24(int idx)
    {
        if (Discard.Committed || HandCard(idx) is not { } card)
        {
            return;
        }

        if (!Discard.IsPicked(idx))
        {
            if (Discard.CanLay)
            {
                CommitCardToCrib(card);
            }

            return;
        }

        if (!cardMoveing && Discard.TakeBack(idx) is { } slot)
        {
            ReturnToHand(card, slot);
        }
    }

    private void CommitCardToCrib(Card card)
    {
        if (cardMoveing)
        {
            return;
        }

        cardMoveing = true;
        Discard.Lay(card.info.id);
        Crib.TakeFromHand(card, CardMoveTime, () =>
        {
            card.touchable = true;
            cardMoveing = false;
        });
    }

    /// <summary>Back to the slot it came from, or the first free slot when that one was taken meanwhile.</summary>
    private void ReturnToHand(Card card, int slot)
    {
        cardMoveing = true;
        Crib.ReturnToHand(card, slot, CardMoveTime, () =>
        {
            card.touchable = true;
            cardMoveing = false;
        });
    }

    private void OnEnter25()
    {
        var manager = Manager;
        manager.ShowCribCardsContainerBg();
        manager.StopPhaseSteps();
        SetHint();
        manager.HidePlayerCommitFlag();
        SavePhase(GameStateNames.DisCard);
        ResetCrib();
        if (manager.player == manager.ai)
        {
            PlaySound(AudioType.CribCommitBtn);
            Crib.AISelectDisCards();
            discardMoveAnima = Crib.AIDisCardMoveAnima(OpenUserChoice);
        }
        else
        {
            OpenUserChoice();
        }
    }

    private void OpenUserChoice()
    {
        discardMoveAnima = null;
        Crib.InitByPlayer(false);

        // A hint asked while the computer was still discarding has raised its two cards already.
        Crib.SetConfirm(Discard.Ready);
        EnableUserCards();
    }

    /// <summary>A tap raises or lowers a hand card; a third raised card drops the first; two enable the confirm.</summary>
    private Sequence? ClickCardSeq(int idx)
    {
        if (HandCard(idx) is not { } card || Discard.Crib.Contains(idx) || !card.touchable)
        {
            return null;
        }

        return Crib.ShowPick(card, Discard.Toggle(idx));
    }

    private void OnExit25()
    {
        var manager = Manager;

        // The computer's discard ends where it would have, so its cards never stay halfway into the crib.
        discardMoveAnima?.Kill(complete: true);
        discardMoveAnima = null;
        Crib.LowerPicked();
        Discard.ForgetPicks();
        Crib.HideUI();
        Crib.Stop();
        manager.StopPhaseSteps();
        manager.SetCribCardsContainerActive(false);
        Crib.SetConfirmObjActive(false);
        manager.CheckAndSkunk();
    }

    /// <summary>
    /// The 24 flow's hint: the best discard bounces in the hand and in the window. The first hint of a deal
    /// consumes one; later ones repeat it free. Once the crib is committed there is nothing to advise.
    /// </summary>
    public HintResult GetDisCards24()
    {
        if (CribComplete)
        {
            return new HintResult(false, false);
        }

        var consumed = FindBestDiscard();
        var best = Crib.userBestDisCards!.discards;
        Manager.user!.cardList.FindAll(card => best.Contains(card.info)).ForEach(card => card.HintAnima());
        Parts.cribCardWindow?.OnCardHint(best);
        return new HintResult(true, consumed);
    }

    /// <summary>
    /// The 25 flow's hint: the cards raised so far go down and the best discard rises, ready to confirm;
    /// nothing once the crib is confirmed.
    /// </summary>
    public HintResult GetDisCards25()
    {
        if (CribComplete)
        {
            return new HintResult(false, false);
        }

        var consumed = FindBestDiscard();
        var seq = new Sequence();
        foreach (var card in Enumerable.Reverse(SelectedCards))
        {
            seq.Join(card.HintDown());
        }

        var best = Manager.user!.cardList.FindAll(card => Crib.userBestDisCards!.discards.Contains(card.info));
        Discard.Choose(best.Select(card => card.info.id));
        var raise = new Sequence();
        foreach (var card in best)
        {
            raise.Join(card.HintUp());
        }

        seq.Append(raise);
        Crib.SetConfirm(true);
        return new HintResult(true, consumed);
    }

    private void SetHint()
    {
        Manager.ShowHintBtn();
        Manager.SetHintBtnCallBack(Flow.Is24 ? GetDisCards24 : GetDisCards25);
    }

    /// <summary>The user's two have left the hand: committed (24 flow) or confirmed (25 flow).</summary>
    private bool CribComplete => Discard.Committed || Manager.user!.cardList.Count < DealCardsState.HandSize;

    /// <summary>The deal's best discard for the user, worked out once; whether this call worked it out.</summary>
    private bool FindBestDiscard()
    {
        if (Crib.userBestDisCards is not null)
        {
            return false;
        }

        var user = Manager.user!;
        Crib.userBestDisCards = user.scoreHelp.GetBestDisCardsInfo(user.cardList.ConvertAll(card => card.info), user.type);
        return true;
    }

    /// <summary>The crib controller ready for a new discard, with no hint given in this deal yet.</summary>
    private void ResetCrib()
    {
        Crib.Init();
        Crib.userBestDisCards = null;
    }

    private void RestoreHands()
    {
        var game = Game;
        var userRow = Parts.userCtrl!;
        userRow.TryInitRootCount(game.userCards.val.Count);
        foreach (var id in game.userCards.val)
        {
            var card = Parts.factory!.Get(id);
            card.ShowFront();
            card.Clear();
            userRow.Append(card.Transform);
        }

        userRow.UpdateCardPosition();

        userRow.InitCards();
        userRow.SortCard();
        userRow.ResetCardPositionInRoot();

        var aiRow = Parts.aiCtrl!;
        foreach (var id in game.aiCards.val)
        {
            var card = Parts.factory!.Get(id);
            card.ShowBack();
            card.Clear();
            aiRow.Append(card.Transform);
        }

        aiRow.InitCards();
        aiRow.SortCard();
        aiRow.UpdateCardPosition();
    }

    /// <summary>The complete saved crib at the dealer, the start card up, and the pegging begins.</summary>
    private void StartPeggingWithSavedCrib()
    {
        Crib.ForceInitCrib(Game.cribCards.val);
        Parts.factory!.Get(Game.communityCard.val).ShowFront();
        Manager.OnStartCardTurned();
    }

    private void EnableUserCards() => Manager.user!.cardList.ForEach(card => card.Enable());

    /// <summary>The card of the id when it is one of the user's cards of this deal.</summary>
    private Card? HandCard(int idx) => Manager.user!.cardList.Find(card => card.info.id == idx);

    private static void PlaySound(AudioType sound) => AudioManager.instance?.PlayOneShot(sound, 1f);
}
