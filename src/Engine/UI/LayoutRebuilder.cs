using Engine.Objects;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Runs the layouts: for the horizontal axis, then the vertical one, every layout element works out its
/// sizes children first, then every controller sets rectangles parents first (an object's own sizing before
/// the placing of its children). Widths are settled before heights, so wrapped text knows its width before
/// it reports its height. The event system rebuilds every layout at the start of each frame; call
/// <see cref="ForceRebuildLayoutImmediate"/> to read sizes that changed during the frame.
/// A layout is the tree under an object with a layout controller that has no controller above it: only a
/// controller reads the sizes of the elements, its own and its children's, and sets rectangles, its own and
/// its children's. So the frame's rebuild walks those trees alone, found among the controllers of the loaded
/// scenes, which are listed again only when components have been added since.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<Component> Controllers = new();
    private static readonly List<Transform> Roots = new();
    private static long listedAt = -1;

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
        if (listedAt != GameObject.ComponentsAttached)
        {
            ListControllers();
        }

        Roots.Clear();
        foreach (var controller in Controllers)
        {
            if (EngineObject.IsAlive(controller) && controller.GameObject.ActiveInHierarchy &&
                LayoutRoot(controller.Transform) is var root && !Roots.Contains(root))
            {
                Roots.Add(root);
            }
        }

        foreach (var root in Roots)
        {
            ForceRebuildLayoutImmediate(root);
        }
    }

    private static void ListControllers()
    {
        listedAt = GameObject.ComponentsAttached;
        Controllers.Clear();
        foreach (var scene in SceneLoader.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                Controllers.AddRange(root.GetComponentsInChildren<ILayoutController>(includeInactive: true).Cast<Component>());
            }
        }
    }

    /// <summary>The topmost object from this one up that holds a layout controller.</summary>
    private static Transform LayoutRoot(Transform node)
    {
        var root = node;
        for (var t = node.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ILayoutController>() != null)
            {
                root = t;
            }
        }

        return root;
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
