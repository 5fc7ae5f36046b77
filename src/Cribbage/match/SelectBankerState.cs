using Cribbage.Table;

namespace Cribbage.Match;

/// <summary>
/// The cut for the first crib: thirteen face-down cards, one of each rank; the user picks one (24 flow: by
/// pressing it; 25 flow: the card under the held finger rises and releasing takes it), then the cut table
/// lets the computer draw, decides the dealer and deals.
/// </summary>
public sealed class SelectBankerState : MatchState
{
    public const float SpreadTime = 0.55f;

    private readonly CutFinger finger;

    public SelectBankerState() => finger = new CutFinger(() => Manager.cardList, onlyTouchable: false);

    /// <summary>The card currently raised under the finger (25 flow).</summary>
    public Card? lastTargetCard => finger.lastTargetCard;

    /// <summary>The id of the card under the finger in the 25 flow, −1 for none.</summary>
    public int targetId => finger.targetId;

    public override void OnEnter()
    {
        var manager = Manager;
        manager.StopPhaseSteps();

        // A cut started over must not keep a card raised from the last one, nor its picks: a tap on the
        // table would otherwise take the last cut's result on and deal.
        finger.Forget();
        manager.Parts.bankerCtrl!.ForgetPick();
        manager.Parts.scoreboardCtrl?.ResetScore();
        manager.HideHaveCribFlag();
        manager.Parts.cardPileCtrl?.Hide();
        manager.HideHintBtn();
        manager.ResetIDBuffer();
        manager.SetSelectBankerIDBuffer();
        manager.Parts.bankerCtrl!.HideMsg();
        manager.HidePlayerCommitFlag();
        manager.cardList.Clear();
        for (var i = 0; i < GamePlayManager.CutCardCount; i++)
        {
            var card = manager.Parts.factory!.Get(manager.idbuffer[i]);
            card.Enable();
            card.ShowBack();
            manager.cardList.Add(card);
        }

        manager.cardList.ForEach(card => manager.Parts.bankerCtrl.Append(card.Transform));
        manager.Parts.bankerCtrl.UpdateCardPosition(SpreadTime);
        manager.Parts.bankerCtrl.ShowGuideText();
        manager.UpdatePlayerScore(false);
        manager.HidePlayerScore();
        SavePhase(GameStateNames.SelectBanker);
    }

    /// <summary>The 25 flow's pick follows the finger.</summary>
    public override void OnUpdate()
    {
        if (Flow.Is24)
        {
            return;
        }

        finger.Follow(ClickCard);
    }

    public override void OnExit()
    {
        var manager = Manager;
        manager.cardList.ForEach(manager.Parts.factory!.HideCard);
        manager.cardList.Clear();
        manager.Parts.bankerCtrl!.HideMsg();
        manager.Parts.cardPileCtrl?.Show();
        manager.OnSelectBankerStateExit();
        manager.Parts.bankerCtrl.Clear();
        manager.Parts.cardPlaceCtrl!.Stop();
        manager.StopPhaseSteps();
    }

    /// <summary>A restart before the computer drew spreads a new cut; after it, the decided dealer deals.</summary>
    public override void LoadData()
    {
        var manager = Manager;
        manager.StopPhaseSteps();
        manager.HideHaveCribFlag();
        manager.HidePlayerCommitFlag();
        manager.Parts.cardPileCtrl?.Hide();
        manager.UpdatePlayerScore(true);
        var game = Game;
        if (game.userType.val == game.aiType.val)
        {
            OnEnter();
            return;
        }

        manager.HideHintBtn();
        manager.Parts.bankerCtrl!.HideMsg();
        LoadPlayerTypes();
        if (Flow.Is24)
        {
            manager.UpdateHaveCribFlag();
        }

        manager.ChangeState<DealCardsState>(false);
        Game.curRound.val = 0;
    }

    /// <summary>The 24 flow's pick: pressing a card of the cut takes it.</summary>
    public override void OnCardDown(int idx)
    {
        if (Flow.Is24)
        {
            Pick(idx);
        }
    }

    private void ClickCard(int id)
    {
        finger.Take();
        Pick(id);
    }

    /// <summary>The user's card of the cut, once; an id that is not on the cut row picks nothing.</summary>
    private void Pick(int id)
    {
        var picked = Manager.cardList.Find(card => card.info.id == id);
        if (picked is null || !picked.canSelect || Manager.cardList.Exists(card => card.isSelect))
        {
            return;
        }

        picked.isSelect = true;
        picked.canSelect = false;
        Manager.cardList.ForEach(card => card.touchable = false);
        Parts.bankerCtrl!.userSelect = picked;
        Parts.bankerCtrl.OnUserSelectBanker();
    }
}
