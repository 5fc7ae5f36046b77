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
        foreach (var scene in SceneLoader.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.ActiveSelf)
                {
                    ForceRebuildLayoutImmediate(root.Transform);
                }
            }
        }
    }

    private static void Calculate(Transform node, Axis axis)
    {
        if (!node.GameObject.ActiveSelf)
        {
            return;
        }

        foreach (var child in node.Children)
        {
            Calculate(child, axis);
        }

        foreach (var component in node.GameObject.Components)
        {
            if (component is ILayoutElement element and not Behaviour { Enabled: false })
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
        foreach (var component in components)
        {
            if (component is ILayoutSelfController self and not Behaviour { Enabled: false })
            {
                self.SetLayout(axis);
            }
        }

        foreach (var component in components)
        {
            if (component is ILayoutController controller and not ILayoutSelfController and not Behaviour { Enabled: false })
            {
                controller.SetLayout(axis);
            }
        }

        foreach (var child in node.Children)
        {
            Apply(child, axis);
        }
    }
}
