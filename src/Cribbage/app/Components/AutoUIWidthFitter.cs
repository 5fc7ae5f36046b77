using Engine.Objects;
using Engine.UI;

namespace Cribbage.App.Components;

/// <summary>Sets the width of a rectangle from a row's content, or from another fitter's width.</summary>
public sealed class AutoUIWidthFitter : Behaviour
{
    public RectTransform? rectT;
    public FitterType type = FitterType.Control;
    public AutoUIWidthFitter[] fitters = [];
    public HorizontalLayoutGroup? layout;

    public float Width => Rect.Size.X;

    private RectTransform Rect => rectT ?? RectTransform.Of(this);

    public void OnFitter(AutoUIWidthFitter fitter)
    {
        switch (type)
        {
            case FitterType.Control:
                foreach (var each in fitters)
                {
                    each.OnFitter(fitter);
                }

                break;
            case FitterType.Equal:
                Rect.SetSizeWithCurrentAnchors(Axis.Horizontal, fitter.Width);
                break;
            case FitterType.Content when layout != null:
                Rect.SetSizeWithCurrentAnchors(Axis.Horizontal, ContentWidth(layout));
                break;
        }
    }

    /// <summary>The padding, every child rectangle (shown or not) and the spacing between them.</summary>
    private float ContentWidth(HorizontalLayoutGroup row)
    {
        var widths = Rect.Children.OfType<RectTransform>().Select(c => c.Size.X).ToList();
        var spacing = widths.Count >= 2 ? row.Spacing * (widths.Count - 1) : 0f;
        return row.Padding.Left + row.Padding.Right + widths.Sum() + spacing;
    }
}
