namespace Engine.UI;

/// <summary>Something that sets rectangles along an axis, parents before children, after the sizes are known.</summary>
public interface ILayoutController
{
    void SetLayout(Axis axis);
}
