namespace Engine.UI;

/// <summary>
/// Something that tells a layout how large it would like to be. Sizes below 0 mean "no opinion"; among
/// several elements on one object the one with the highest priority that has an opinion is heard.
/// <see cref="CalculateLayoutInput"/> runs for an axis, children before parents, before the sizes are read.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInput(Axis axis);

    float MinSize(Axis axis);

    float PreferredSize(Axis axis);

    /// <summary>How much of the space left over it takes, relative to its siblings.</summary>
    float FlexibleSize(Axis axis);

    int LayoutPriority { get; }
}
