using Engine.Objects;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Runs the layouts: for the horizontal axis, then the vertical one, every layout element works out its
/// sizes children first, then every controller sets rectangles parents first (an object's own sizing before
/// the placing of its children). Widths are settled before heights, so wrapped text knows its width before
/// it reports its height. The event system rebuilds every layout at the start of each frame; call
/// <see cref="ForceRebuildLayoutImmediate"/> to read sizes that changed during the frame.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<Transform> Roots = new();

    public static void ForceRebuildLayoutImmediate(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
        {
            Calculate(root, axis);
            Apply(root, axis);
        }
    }

    /// <summary>Rebuilds the layouts of every loaded scene.</summary>
    internal static void RebuildAll()
    {
        SceneLoader.ListActiveRoots(Roots);
        foreach (var root in Roots)
        {
            ForceRebuildLayoutImmediate(root);
        }
    }

    // The walks below use index loops: they run every frame and must not allocate enumerators.

    private static void Calculate(Transform node, Axis axis)
    {
        if (!node.GameObject.ActiveSelf)
        {
            return;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Calculate(node.GetChild(i), axis);
        }

        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element and not Behaviour { Enabled: false })
            {
                element.CalculateLayoutInput(axis);
            }
        }
    }

    private static void Apply(Transform node, Axis axis)
    {
        if (!node.GameObject.ActiveSelf)
        {
            return;
        }

        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutSelfController self and not Behaviour { Enabled: false })
            {
                self.SetLayout(axis);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController controller and not ILayoutSelfController and not Behaviour { Enabled: false })
            {
                controller.SetLayout(axis);
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Apply(node.GetChild(i), axis);
        }
    }
}
