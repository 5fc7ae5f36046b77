namespace Engine.UI;

/// <summary>The fractions of an anchor: 0 is left or top, 0.5 the middle, 1 right or bottom.</summary>
public static class TextAnchors
{
    public static float Horizontal(this TextAnchor anchor) => (int)anchor % 3 / 2f;

    public static float Vertical(this TextAnchor anchor) => (int)anchor / 3 / 2f;

    public static float Along(this TextAnchor anchor, Axis axis) => axis == Axis.Horizontal ? anchor.Horizontal() : anchor.Vertical();
}
