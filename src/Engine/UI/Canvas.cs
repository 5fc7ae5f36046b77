using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// A layer of interface objects. Canvases are drawn in the order of their sorting order (ties in
/// hierarchy order), and within a canvas its objects are drawn depth first, parents before children. A
/// canvas inside another draws as part of it unless it overrides the sorting, in which case it takes a
/// place of its own by its own order. A root canvas covers the reference canvas. Pointer input reaches
/// the objects of a canvas only through its <see cref="GraphicRaycaster"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder { get; set; }

    /// <summary>Whether a nested canvas sorts by its own order instead of drawing inside its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The nearest enabled canvas above this one, if any.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } canvas)
                {
                    return canvas;
                }
            }

            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>Whether this canvas takes its own place in the drawing order.</summary>
    public bool SortsOnItsOwn => OverrideSorting || IsRootCanvas;

    /// <summary>The order this canvas is drawn at: its own, or that of the canvas it draws inside.</summary>
    public int EffectiveSortingOrder => SortsOnItsOwn ? SortingOrder : ParentCanvas!.EffectiveSortingOrder;

    protected internal override void Awake()
    {
        RectTransform.Of(this);
        EventSystem.EnsureExists();
    }
}
