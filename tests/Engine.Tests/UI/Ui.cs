using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Small builders for interface trees in tests.</summary>
public static class Ui
{
    /// <summary>A root canvas with pointer input.</summary>
    public static Canvas Canvas(string name, int order = 0)
    {
        var canvas = new GameObject(name, typeof(RectTransform)).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A nested canvas with its own pointer input, sorting on its own when asked.</summary>
    public static Canvas NestedCanvas(string name, Component parent, int? overrideOrder = null)
    {
        var rect = Rect(name, parent);
        rect.Stretch();
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = overrideOrder.HasValue;
        canvas.SortingOrder = overrideOrder ?? 0;
        rect.GameObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A rectangle under a parent, anchored at the parent's top-left, with its top-left at <paramref name="at"/>.</summary>
    public static RectTransform Rect(string name, Component parent, Vector2? at = null, Vector2? size = null)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent.Transform, keepWorldPosition: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size ?? new Vector2(100f);
        rect.AnchoredPosition = at ?? Vector2.Zero;
        return rect;
    }

    public static Image Image(string name, Component parent, Vector2? at = null, Vector2? size = null) =>
        Rect(name, parent, at, size).GameObject.AddComponent<Image>();

    /// <summary>An image covering its parent, as a dialog's backdrop does.</summary>
    public static Image Backdrop(string name, Component parent)
    {
        var image = Image(name, parent);
        image.RectTransform.Stretch();
        return image;
    }

    public static T Add<T>(this Component on) where T : Component => on.GameObject.AddComponent<T>();
}
