using System.Numerics;

namespace Cribbage.Table;

/// <summary>The row of cleared pegging cards: eight fixed slots, whatever the number of cards.</summary>
public sealed class CardPileDisCtrl : CardShowCtrl
{
    public override Vector2 GetCardTargetPosition(int idx, float cardWidth) =>
        new(CardRowLayout.PileSlot(idx, Target.Size.X, cardWidth), 0f);
}
