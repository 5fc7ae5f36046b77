using Cribbage.Table;

namespace Cribbage.Match;

/// <summary>
/// The cut for the first crib: thirteen face-down cards, one of each rank; the user picks one, the cut
/// table lets the computer draw and decides the dealer, then deals.
/// </summary>
public sealed class SelectBankerState : MatchState
{
    private int _targetId = -1;

    /// <summary>The card currently raised under the finger (25 flow).</summary>
    public Card? lastTargetCard { get; private set; }

    /// <summary>The id of the card under the finger in the 25 flow, −1 for none.</summary>
    public int targetId
    {
        get => _targetId;
        private set
        {
            if (_targetId == value)
            {
                return;
            }

            _targetId = value;
            UpdateCardSelectView();
        }
    }

    public override void OnEnter()
    {
        Manager.StopPhaseSteps();

        // A cut restarted while a card was raised must not remember it.
        _targetId = -1;
        lastTargetCard = null;
        Manager.HideHaveCribFlag();
        Manager.ResetIDBuffer();
        Manager.SetSelectBankerIDBuffer();
        Manager.HidePlayerCommitFlag();
        SpreadCut();
        SavePhase(GameStateNames.SelectBanker);
    }

    public override void OnExit()
    {
        Manager.cardList.Clear();
        Manager.StopPhaseSteps();
    }

    /// <summary>A restart before the computer drew spreads a new cut; after it, the decided dealer deals.</summary>
    public override void LoadData()
    {
        Manager.StopPhaseSteps();
        Manager.HideHaveCribFlag();
        Manager.HidePlayerCommitFlag();
        var game = Game;
        if (game.userType.val == game.aiType.val)
        {
            OnEnter();
            return;
        }

        LoadPlayerTypes();
        if (GamePlayManager.IsTest24)
        {
            Manager.UpdateHaveCribFlag();
        }

        Manager.ChangeState<DealCardsState>(false);
        Game.curRound.val = 0;
    }

    /// <summary>The 24 flow's pick: pressing a card of the cut takes it.</summary>
    public override void OnCardDown(int idx)
    {
        if (GamePlayManager.IsTest24)
        {
            Pick(idx);
        }
    }

    private void UpdateCardSelectView()
    {
    }

    /// <summary>The user's card of the cut; an id that is not on the cut row picks nothing.</summary>
    private void Pick(int id)
    {
        var picked = Manager.cardList.Find(card => card.info.id == id);
        if (picked is null || !picked.canSelect)
        {
            return;
        }

        picked.isSelect = true;
        foreach (var card in Manager.cardList)
        {
            card.canSelect = false;
        }
    }

    private void SpreadCut()
    {
    }
}
