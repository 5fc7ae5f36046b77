using Cribbage.Table;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>
    /// The parts of the table this match plays on, filled in by the table's builders. The match and the parts
    /// reach each other through it; the controller also answers to each part's own name (<see cref="userCtrl"/>
    /// and the rest, spread over its files), read-only, for the code that still asks it so.
    /// </summary>
    public TableParts Parts { get; } = new();

    public CardFactory? factory => Parts.factory;

    /// <summary>The cut for the crib.</summary>
    public SelectBankerCtrl? bankerCtrl => Parts.bankerCtrl;

    /// <summary>The deck place.</summary>
    public CardPlaceCtrl? cardPlaceCtrl => Parts.cardPlaceCtrl;

    public UserCardsCtrl? userCtrl => Parts.userCtrl;

    public AICardsCtrl? aiCtrl => Parts.aiCtrl;

    /// <summary>Binds the table's card rows to this controller; called once when the table is laid out.</summary>
    public void InitTableRows()
    {
        foreach (var row in new CardShowCtrl?[] { Parts.bankerCtrl, Parts.cardPlaceCtrl, Parts.userCtrl, Parts.aiCtrl, Parts.cardPileCtrl, Parts.discardPileCtrl })
        {
            row?.Init(this);
        }
    }

    /// <summary>The ids of the cards, in their order.</summary>
    public static List<int> GetCardsID(IEnumerable<Card> cards) => Card.IdsOf(cards);

    /// <summary>The pointer entered a slot of the user's hand: the current state hears of it when it takes input on the slots.</summary>
    public void OnRootEnter(UserCardRoot root) => RootEntered(root);

    public void OnRootExit(UserCardRoot root) => RootExited(root);

    /// <summary>The user's deal has ended: the discard begins, the tutorial's own in a tutorial.</summary>
    public void OnUserHandDealt()
    {
        if (IsGuideState)
        {
            EnterGuideDiscard();
        }
        else
        {
            ChangeState<DisCardState>(false);
        }
    }

    /// <summary>The cut is over and the cards are back on the deck: the deal begins.</summary>
    public void OnCutFinished() => ChangeState<DealCardsState>(false);

    /// <summary>The cut decided nothing: it starts again.</summary>
    public void OnCutUndecided() => ChangeState<SelectBankerState>(true);

    /// <summary>The hands are counted: the computer's row moves down, and the pop-ups take their counting places.</summary>
    public void OnHandsToScoring(bool scoring) => MoveScoresForCounting(scoring);

    /// <summary>The 24 flow's cut has shown the dealer: the crib flag flies to it.</summary>
    public void OnCutDealerShown() => FlyCribFlagToDealer();

    /// <summary>The 25 flow's cut shows the crib container, fading in over the given seconds.</summary>
    public void OnCutShowsCrib(float duration) => FadeInCribContainer(duration);

    // The match flow's own steps; each is completed where its state or display part is built.
    partial void RootEntered(UserCardRoot root);

    partial void RootExited(UserCardRoot root);

    partial void EnterGuideDiscard();

    partial void MoveScoresForCounting(bool scoring);

    partial void FlyCribFlagToDealer();

    partial void FadeInCribContainer(float duration);
}
