namespace Engine.UI;

/// <summary>
/// Children in one row or one column with spacing between them. Along the line each child gets its
/// preferred size, shrunk towards its minimum when there is too little room, and shares what is left over by
/// its flexible size; across the line it fills the room up to its preferred size, or all of it when
/// flexible. A layout that does not control a child's size along an axis keeps that size and only places
/// it. Forcing children to expand makes each at least flexible 1.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float totalMin;
    private float totalPreferred;
    private float totalFlexible;

    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>The axis the children follow one another along.</summary>
    protected abstract Axis MainAxis { get; }

    public override void CalculateLayoutInput(Axis axis)
    {
        var children = Children();
        var padding = Padding.Along(axis);
        var main = axis == MainAxis;
        float min = padding, preferred = padding, flexible = 0f;
        foreach (var child in children)
        {
            var (cMin, cPreferred, cFlexible) = ChildSizes(child, axis);
            if (main)
            {
                min += cMin + Spacing;
                preferred += cPreferred + Spacing;
                flexible += cFlexible;
            }
            else
            {
                min = MathF.Max(min, cMin + padding);
                preferred = MathF.Max(preferred, cPreferred + padding);
                flexible = MathF.Max(flexible, cFlexible);
            }
        }

        if (main && children.Count > 0)
        {
            min -= Spacing;
            preferred -= Spacing;
        }

        SetLayoutInput(axis, min, preferred, flexible);
        if (main)
        {
            totalMin = MinSize(axis);
            totalPreferred = PreferredSize(axis);
            totalFlexible = flexible;
        }
    }

    public override void SetLayout(Axis axis)
    {
        var size = Rect.Size.Along(axis);
        var control = ControlsSize(axis);
        if (axis != MainAxis)
        {
            var inner = size - Padding.Along(axis);
            foreach (var child in Children())
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                var required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                PlaceChild(child, axis, StartOffset(axis, required), required, control);
            }

            return;
        }

        var position = Padding.Start(axis);
        var multiplier = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                position = StartOffset(axis, totalPreferred - Padding.Along(axis));
            }
            else
            {
                multiplier = surplus / totalFlexible;
            }
        }

        var shrink = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        foreach (var child in Children())
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = min + (preferred - min) * shrink + flexible * multiplier;
            PlaceChild(child, axis, position, childSize, control);
            position += childSize + Spacing;
        }
    }

    private void PlaceChild(RectTransform child, Axis axis, float position, float cell, bool control)
    {
        if (control)
        {
            Place(child, axis, position, cell);
            return;
        }

        var own = child.Size.Along(axis);
        Place(child, axis, position + (cell - own) * ChildAlignment.Along(axis), own);
    }

    private bool ControlsSize(Axis axis) => axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, Axis axis)
    {
        float min, preferred, flexible;
        if (ControlsSize(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = child.Size.Along(axis);
            flexible = 0f;
        }

        if (axis == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight)
        {
            flexible = MathF.Max(flexible, 1f);
        }

        return (min, preferred, flexible);
    }
}
