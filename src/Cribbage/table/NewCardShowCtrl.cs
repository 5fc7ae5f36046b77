using Cribbage.App.Components;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>A row of small card corners (the groups of the manual count, the scoring help, the summary's score items).</summary>
public sealed class NewCardShowCtrl : CardShowCtrl
{
    public CardAlignment cardAlignment = CardAlignment.Left;

    public float spacing = -40f;

    public float startSpacing = 10f;

    public float _cardWidth = 48f;

    public float specialSpacing = 10f;

    public float minWidth = 10f;

    public float maxWidth = 2000f;

    public AutoUIWidthFitter? fitter;

    /// <summary>The corner joins the row keeping its local values, not its place on the screen.</summary>
    public override void Append(Transform card)
    {
        card.SetParent(Target, keepWorldPosition: false);
        card.SetAsLastSibling();
    }

    /// <exception cref="ArgumentOutOfRangeException">The alignment is none of the four.</exception>
    public override void UpdateCardPosition()
    {
        var n = Count;
        if (n == 0)
        {
            Target.SetSizeWithCurrentAnchors(Axis.Horizontal, minWidth);
            return;
        }

        if (cardAlignment == CardAlignment.AdaptiveCenter)
        {
            var spread = n == 1 ? specialSpacing : (_cardWidth + spacing) * (n - 1);
            Target.SetSizeWithCurrentAnchors(Axis.Horizontal, Math.Clamp(_cardWidth + spread, minWidth, maxWidth));
            fitter?.OnFitter(fitter);
        }

        var width = Target.Size.X;
        for (var i = 0; i < n; i++)
        {
            ((RectTransform)this[i]!).AnchoredPosition = new(X(i, n, width), 0f);
        }
    }

    /// <summary>Every corner of the row is destroyed at once, the last first.</summary>
    public void ClearCard()
    {
        for (var i = Target.ChildCount - 1; i >= 0; i--)
        {
            var child = Target.GetChild(i).GameObject;
            child.Transform.SetParent(null, keepWorldPosition: false);
            Destroy(child);
        }
    }

    private float X(int i, int n, float width) => cardAlignment switch
    {
        CardAlignment.Left => startSpacing + i * spacing,
        CardAlignment.Center => (width - spacing * (n - 1)) / 2f + i * spacing,
        CardAlignment.Right => width - startSpacing - i * spacing,
        CardAlignment.AdaptiveCenter when n == 1 => 0f,
        CardAlignment.AdaptiveCenter => _cardWidth / 2f - width / 2f + (width - _cardWidth) / (n - 1) * i,
        _ => throw new ArgumentOutOfRangeException(nameof(cardAlignment), cardAlignment, null),
    };
}
