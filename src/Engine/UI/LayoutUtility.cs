using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The sizes a layout reads from an object: for each of minimum, preferred and flexible, the value of the
/// highest-priority enabled element that has one (an object without any: 0). Preferred is never below minimum.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, Axis axis) => Read(rect, axis, static (e, a) => e.MinSize(a), 0f);

    public static float GetPreferredSize(RectTransform rect, Axis axis) =>
        MathF.Max(GetMinSize(rect, axis), Read(rect, axis, static (e, a) => e.PreferredSize(a), 0f));

    public static float GetFlexibleSize(RectTransform rect, Axis axis) => Read(rect, axis, static (e, a) => e.FlexibleSize(a), 0f);

    /// <summary>Whether a layout above places this object.</summary>
    public static bool IsLaidOut(RectTransform rect) =>
        rect.GameObject.ActiveSelf && rect.GetComponent<LayoutElement>() is not { IgnoreLayout: true, Enabled: true };

    private static float Read(RectTransform rect, Axis axis, Func<ILayoutElement, Axis, float> value, float fallback)
    {
        var best = fallback;
        var priority = int.MinValue;
        // An index loop over the components: the layouts read every size of every element each frame.
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || element is Behaviour { Enabled: false })
            {
                continue;
            }

            var v = value(element, axis);
            if (v >= 0f && element.LayoutPriority > priority)
            {
                best = v;
                priority = element.LayoutPriority;
            }
        }

        return best;
    }
}
