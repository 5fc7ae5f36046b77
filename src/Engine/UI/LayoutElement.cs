using Engine.Objects;

namespace Engine.UI;

/// <summary>Sizes set by hand for a layout, heard before what the object's graphic would say; below 0 means no opinion.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>Whether the layouts above leave this object alone.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    public int LayoutPriority { get; set; } = 1;

    public void CalculateLayoutInput(Axis axis)
    {
    }

    public float MinSize(Axis axis) => axis == Axis.Horizontal ? MinWidth : MinHeight;

    public float PreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    public float FlexibleSize(Axis axis) => axis == Axis.Horizontal ? FlexibleWidth : FlexibleHeight;
}
