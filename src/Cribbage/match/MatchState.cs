using Cribbage.App.Data;
using Cribbage.Table;

namespace Cribbage.Match;

/// <summary>
/// A state of the normal game: it always works on the normal game record, and ignores card input unless it
/// says otherwise.
/// </summary>
public abstract class MatchState : StateBase<GamePlayManager>, IGamePlayState
{
    protected GamePlayManager Manager => controller!;

    /// <summary>The parts of the table the match plays on.</summary>
    protected TableParts Parts => Manager.Parts;

    /// <summary>The flow of the game in play.</summary>
    protected PlayFlow Flow => Manager.Flow;

    /// <summary>The normal game's record, fetched afresh each time since a new game replaces it.</summary>
    protected static GamePlayData Game => DataManager.instance!.GetData<GamePlayData>();

    public override void OnUpdate()
    {
    }

    public abstract void LoadData();

    public virtual void OnCardDown(int idx)
    {
    }

    public virtual void OnCardClick(int idx)
    {
    }

    public virtual void OnCardBeginDrag(int idx)
    {
    }

    public virtual void OnCardEndDrag(int idx)
    {
    }

    /// <summary>Writes this phase's name into the record, so a restart resumes here.</summary>
    protected void SavePhase(string name) => Game.gamePlayType.val = name;

    /// <summary>Both roles as the record holds them.</summary>
    protected void LoadPlayerTypes()
    {
        Manager.user!.type = Game.userType.val;
        Manager.ai!.type = Game.aiType.val;
    }

    /// <summary>Lays the deck place out again from the record: the bottom card face down, the start card face up on it.</summary>
    protected void RestoreDeckPlace(GamePlayData game)
    {
        var factory = Parts.factory!;
        var place = Parts.cardPlaceCtrl!;
        var bottom = factory.Get(game.bottomCard.val);
        bottom.Clear();
        bottom.ShowBack();
        place.Append(bottom.Transform);
        place.UpdateCardPosition();
        var community = factory.Get(game.communityCard.val);
        community.Clear();
        community.Transform.SetAsLastSibling();
        community.ShowFront();
        place.Append(community.Transform);
        place.UpdateCardPosition();
    }

    /// <summary>Deals the user's saved cards back into their slots face up, touchable or not, in hand order.</summary>
    protected void RestoreUserHand(GamePlayData game, bool touchable)
    {
        var userRow = Parts.userCtrl!;
        userRow.TryInitRootCount(4);
        foreach (var id in game.userCards.val)
        {
            var card = Parts.factory!.Get(id);
            card.ShowFront();
            if (touchable)
            {
                card.Enable();
            }
            else
            {
                card.Clear();
            }

            userRow.Append(card.Transform);
        }

        userRow.InitCards();
        userRow.SortCard();

        // The slots spread by the cards they hold, so the row is laid out once its cards are in.
        userRow.UpdateCardPosition();
        userRow.ResetCardPositionInRoot();
    }

    /// <summary>Puts the computer's saved cards back in its row, face up or down, in hand order.</summary>
    protected void RestoreComputerHand(GamePlayData game, bool faceUp)
    {
        var aiRow = Parts.aiCtrl!;
        foreach (var id in game.aiCards.val)
        {
            var card = Parts.factory!.Get(id);
            if (faceUp)
            {
                card.ShowFront();
            }
            else
            {
                card.ShowBack();
            }

            card.Clear();
            aiRow.Append(card.Transform);
        }

        aiRow.InitCards();
        aiRow.SortCard();
        aiRow.UpdateCardPosition();
    }
}
