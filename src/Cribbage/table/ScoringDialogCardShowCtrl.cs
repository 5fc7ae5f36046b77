using System.Numerics;

namespace Cribbage.Table;

/// <summary>The row of small card pictures of a hand in the counting summary; hidden pictures are skipped.</summary>
public sealed class ScoringDialogCardShowCtrl : CardShowCtrl
{
    public enum Alignment
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    public Alignment cardAlignment;

    public bool fixedRowCount;

    public int rowCount;

    /// <summary>Its width is the card width of the row.</summary>
    public ScoringShowCard? templateCard;

    /// <summary>The shown pictures.</summary>
    public override int Count => Target.Children.Count(c => c.GameObject.ActiveSelf);

    public override void UpdateCardPosition()
    {
        if (Target.ChildCount < 2)
        {
            return;
        }

        var cardWidth = templateCard?.rect.Size.X ?? CardCommonData.CardWidth;
        var order = Enumerable.Range(0, Target.ChildCount);
        var k = 0;
        foreach (var i in cardAlignment == Alignment.Right ? order.Reverse() : order)
        {
            if (Target.GetChild(i) is Engine.UI.RectTransform child && child.GameObject.ActiveSelf)
            {
                child.AnchoredPosition = GetCardTargetPosition(k++, cardWidth);
            }
        }
    }

    public override Vector2 GetCardTargetPosition(int idx, float cardWidth)
    {
        var count = Count;
        var rows = fixedRowCount ? rowCount : count;
        return new(CardRowLayout.SummarySlot(idx, count, rows, Target.Size.X, cardWidth, (CardAlignment)cardAlignment), 0f);
    }
}
