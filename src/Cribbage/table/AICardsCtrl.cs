using System.Collections;
using System.Numerics;
using Cribbage.App.Timing;
using Cribbage.Match;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>The computer's hand: a plain row dealt face down, sharing its list with the computer player.</summary>
public sealed class AICardsCtrl : CardShowCtrl
{
    public List<Card> cards = new();

    /// <summary>Switched with the flying crib flag while the crib is counted.</summary>
    public Canvas? canvas;

    /// <summary>The row's y during the deal, the discard and pegging (canvas units, y down).</summary>
    public float defaultYPos = 300f;

    /// <summary>
    /// Added while the hands are counted. The resting row's foot already touches the peg board, whose computer
    /// pegs would hide under a row moved down, so it stays.
    /// </summary>
    public float scoringStateMoveLength;

    /// <summary>Binds the row to the computer player's list and fills it with the row's cards in child order.</summary>
    public void InitCards()
    {
        cards = manager!.AI!.cardList;
        cards.Clear();
        for (var i = 0; i < Target.ChildCount; i++)
        {
            if (Target.GetChild(i).GameObject.GetComponent<Card>() is { } card)
            {
                cards.Add(card);
            }
        }
    }

    /// <summary>By the card order, the children following the list.</summary>
    public void SortCard()
    {
        cards.Sort(Card.CardCompare);
        cards.ForEach(card => card.Transform.SetAsLastSibling());
    }

    public void DealCardAnima(float delay, Action? callback) =>
        MyInvokeManager.StartCoro(manager!.StepHost, Deal(delay, callback));

    /// <summary>The crib discards leave the hand; what remains is booked as the computer's saved hand.</summary>
    public void SetCardList() => manager!.BookHandWithoutCrib(user: false);

    /// <summary>The row keeps only the cards the round's computer hand still holds.</summary>
    public void ShowRound(RoundCards round) => KeepOnly(cards, round.AiHand);

    public void MoveToScoringStatePosition()
    {
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = defaultYPos + scoringStateMoveLength };
        manager!.OnHandsToScoring(true);
    }

    public void MoveToPlayCardStatePosition()
    {
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = defaultYPos };
        manager!.OnHandsToScoring(false);
    }

    /// <summary>Spread while more than three cards are held; three or fewer are centred.</summary>
    public override Vector2 GetCardTargetPosition(int idx, float cardWidth) =>
        Target.ChildCount > CardRowLayout.ArrangeMax ? base.GetCardTargetPosition(idx, cardWidth) : GetArrangePosition(idx, Target.ChildCount);

    public Vector2 GetArrangePosition(int idx, int cardCount) => new(CardRowLayout.Arrange(idx, cardCount, Target.Size.X), 0f);

    private RectTransform rect => RectTransform.Of(this);

    private IEnumerator Deal(float delay, Action? callback)
    {
        var n = Target.ChildCount;
        if (delay > 0f)
        {
            yield return new Engine.Steps.WaitForSeconds(delay);
        }

        for (var i = 0; i < n && i < cards.Count; i++)
        {
            cards[i].UserCtrlMoveAnima(GetCardTargetPosition(i, CardCommonData.CardWidth), CardAnimaData.DealCardMove);
            yield return new Engine.Steps.WaitForSeconds(CardAnimaData.DealCardDelay);
        }

        callback?.Invoke();
    }
}
