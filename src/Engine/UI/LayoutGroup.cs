using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The base of the layouts that place their children: padding, where the children sit when they take less
/// room than there is, and the sizes it reports itself. Children are placed from the top-left corner;
/// inactive children and those that ignore layout are left alone.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private readonly float[] min = new float[2];
    private readonly float[] preferred = new float[2];
    private readonly float[] flexible = new float[2];

    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public int LayoutPriority => 0;

    protected RectTransform Rect => RectTransform.Of(this);

    /// <summary>The children the layout places, in sibling order.</summary>
    protected List<RectTransform> Children()
    {
        var children = new List<RectTransform>();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect && LayoutUtility.IsLaidOut(rect))
            {
                children.Add(rect);
            }
        }

        return children;
    }

    public abstract void CalculateLayoutInput(Axis axis);

    public abstract void SetLayout(Axis axis);

    public float MinSize(Axis axis) => min[(int)axis];

    public float PreferredSize(Axis axis) => preferred[(int)axis];

    public float FlexibleSize(Axis axis) => flexible[(int)axis];

    protected internal override void Awake() => RectTransform.Of(this);

    protected void SetLayoutInput(Axis axis, float minimum, float preferredSize, float flexibleSize)
    {
        min[(int)axis] = minimum;
        preferred[(int)axis] = MathF.Max(minimum, preferredSize);
        flexible[(int)axis] = flexibleSize;
    }

    /// <summary>Where content of a size starts along an axis, by the child alignment, inside the padding.</summary>
    protected float StartOffset(Axis axis, float requiredSpace)
    {
        var available = Rect.Size.Along(axis) - Padding.Along(axis);
        return Padding.Start(axis) + (available - requiredSpace) * ChildAlignment.Along(axis);
    }

    /// <summary>Puts a child's rectangle at a position from the top-left corner along an axis, with a size.</summary>
    protected static void Place(RectTransform child, Axis axis, float position, float size)
    {
        var i = (int)axis;
        child.AnchorMin = With(child.AnchorMin, i, 0f);
        child.AnchorMax = With(child.AnchorMax, i, 0f);
        child.SizeDelta = With(child.SizeDelta, i, size);
        child.AnchoredPosition = With(child.AnchoredPosition, i, position + size * child.Pivot.Along(axis));
    }

    private static Vector2 With(Vector2 v, int i, float value) => i == 0 ? v with { X = value } : v with { Y = value };
}
